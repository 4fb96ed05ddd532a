using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Activities.Common;

/// <summary>
/// The small floating tip of a reward just earned: the item in its slot pops up where it was earned, drifts up and
/// fades away, then gives itself back. The activities share it for their rewards paid without a panel.
/// </summary>
public static class ObjectiveRewardGetTip
{
    public const string Template = "ObjectiveRewardGetTip";

    /// <summary>How far the tip rises, in world units, and in how long; the fade's delay and length.</summary>
    public const float Rise = 0.22f, RiseSeconds = 1f, FadeDelay = 0.6f, FadeSeconds = 0.4f, PopSeconds = 0.2f;

    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(Template, Create);

    /// <summary>The template: a prompt slot with nothing of its own to hit, faded as one.</summary>
    public static Node Create()
    {
        var tip = PromptItemSlot.Create();
        tip.Name = Template;
        tip.BlocksInput = false;
        return tip;
    }

    /// <summary>
    /// Fills the tip with the item and plays it from <paramref name="worldPosition"/>; <paramref name="started"/>
    /// runs once the tip is on its way.
    /// </summary>
    public static void Play(Node tip, TotalItemData item, int count, Vector2 worldPosition, Action? started = null)
    {
        var slot = tip.GetComponent<ItemSlot>();
        slot?.OnInit(item, count);
        tip.Alpha = 1;
        tip.Scale = Vector2.Zero;
        tip.SetActive(true);
        tip.WorldPosition = worldPosition;
        var to = tip.Position + new Vector2(0, Units.OnScreen(Rise));
        Tweens.Sequence(tip)
            .Append(tip.ScaleTo(0f, 0))
            .AppendCallback(() =>
            {
                tip.ScaleTo(1f, PopSeconds);
                tip.MoveTo(to, RiseSeconds).SetEase(Ease.InSine);
                started?.Invoke();
            });
        Tweens.Sequence(tip)
            .AppendInterval(FadeDelay)
            .Append(tip.FadeTo(0, FadeSeconds))
            .AppendCallback(() =>
            {
                slot?.OnRelease();
                GameManager.Resource.ReleaseInstance(tip);
                if (!tip.IsDestroyed) tip.Destroy();
            });
    }
}
