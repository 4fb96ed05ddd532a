using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>Where the season's rewards fly to on this screen, and what the targets do as they land.</summary>
public sealed partial class TilePassMainMenu
{
    public ReceiverType ReceiverType => ReceiverType.Common;

    public Node GetReceiverSceneObject() => Node;

    public Vector2 GetItemTargetPos(TotalItemData item)
        => item.TotalItemType == TotalItemType.Gasoline && sliderTarget is { } target ? target.WorldPosition
            : claimAllButton?.Node.WorldPosition ?? Node.WorldPosition;

    public void OnFlyHit(TotalItemData item)
    {
        if (item.TotalItemType != TotalItemType.Gasoline || sliderTarget is not { } target) return;
        GameManager.Sound?.PlayAudio(HitSound);
        Hit(target, sliderEffect, () =>
        {
            if (!startSliderAnim || Pass.CurrentIndex >= Tiers.Count) return;
            startSliderAnim = false;
            SliderAnim();
        });
    }

    public void OnFlyEnd(TotalItemData item)
    {
        if (item.TotalItemType != TotalItemType.Gasoline)
        {
            if (claimAllButton is { } claim) Hit(claim.Node, claimEffect, null);
            return;
        }
        if (sliderTarget is not { } target) return;
        GameManager.Sound?.PlayAudio(HitSound);
        Hit(target, sliderEffect, () =>
        {
            if (Pass.CurrentIndex < Tiers.Count)
            {
                if (slider is not { } bar) return;
                bar.OnReset();
                bar.TweenValue(1, (1 - bar.Value) * SliderFillSeconds, () =>
                {
                    bar.Value = 0;
                    OnShow(null, null);
                });
                return;
            }
            foreach (var column in Columns) column.RefreshRewardStatus();
            RefreshClaimAll();
        });
    }

    /// <summary>Seconds a full bar takes to fill while targets land.</summary>
    const float SliderFillSeconds = 0.2f;

    /// <summary>
    /// The target's punch and burst. Only a landing drum rings here: other items ring as their flight ends.
    /// </summary>
    void Hit(Node target, Particles? effect, Action? then)
    {
        target.KillTweens();
        target.Scale = Vector2.One;
        target.PunchScale(new(-0.1f, -0.1f), 0.1f, 1, 1).OnComplete(() =>
        {
            target.Scale = Vector2.One;
            if (effect is not null)
            {
                effect.Node.SetActive(true);
                effect.Play();
            }
            then?.Invoke();
        });
    }

    /// <summary>While targets land the bar fills over and over, without its numbers.</summary>
    public void SliderAnim()
    {
        if (slider is not { } bar) return;
        sliderIndex?.Node.SetActive(false);
        bar.sliderText?.Node.SetActive(false);
        void Fill()
        {
            if (IsDestroyed || !bar.Node.ActiveInHierarchy) return;
            bar.TweenValue(1, (1 - bar.Value) * SliderFillSeconds, () =>
            {
                bar.Value = 0;
                Fill();
            });
        }
        Fill();
    }
}
