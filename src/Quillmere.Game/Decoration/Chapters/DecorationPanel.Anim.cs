using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// The card's parts of the finish-and-unlock animation: the finished chapter wipes from its "before" picture to
/// its "after" one, and the next chapter sheds its lock and takes its colours back.
/// </summary>
public sealed partial class DecorationPanel
{
    /// <summary>Half the sweep's travel across the picture, which it crosses in <see cref="WipeSeconds"/>.</summary>
    public const float SweepReach = 416;
    public const float WipeSeconds = 1;

    /// <summary>From the start of the wipe to the punch of the finished card.</summary>
    public const float FinishDelay = 1.2f;

    /// <summary>From the punch's end to the list's next step.</summary>
    public const float AfterPunch = 0.5f;

    const float PunchSeconds = 0.4f;

    /// <summary>
    /// Starts the wipe when this card shows <paramref name="areaID"/> and has its mask; false, and nothing done,
    /// otherwise. <paramref name="onFinished"/> runs once the card has settled.
    /// </summary>
    public bool PlayLastChapterFinishAnim(int areaID, Action? onFinished)
    {
        if (areaID != currentAreaId || backgroundImageOldVersionMask is not { } mask) return false;
        InitializePanel(currentAreaId);
        unlockEffect?.SetActive(true);
        mask.Node.SetActive(true);
        mask.KillTweens();
        mask.FillAmount = 1;
        mask.FillTo(0, WipeSeconds).SetEase(Ease.Linear);
        if (unlockEffect is { } sweep)
        {
            sweep.KillTweens();
            sweep.Position = new(-SweepReach, 0);
            sweep.MoveXTo(SweepReach, WipeSeconds).SetEase(Ease.Linear);
        }
        GameManager.Sound?.PlayAudio("SFX_DecorateFinished");

        var task = GameManager.Task;
        task.AddDelayTriggerTask(FinishDelay, () =>
        {
            if (IsDestroyed) return;
            unlockEffect?.SetActive(false);
            panelFinishEffect?.SetActive(true);
            task.AddDelayTriggerTask(1, () =>
            {
                if (!IsDestroyed) panelFinishEffect?.SetActive(false);
            });
            if (bodyScaleTrans is { } body)
            {
                body.KillTweens();
                body.Scale = Vector2.One;
                body.PunchScale(new(0.1f, 0.1f), PunchSeconds, 2, 0.1f)
                    .OnComplete(() => task.AddDelayTriggerTask(AfterPunch, () => onFinished?.Invoke()));
            }
            else task.AddDelayTriggerTask(PunchSeconds + AfterPunch, () => onFinished?.Invoke());
            if (finishedRootScaleTrans is { } root)
            {
                root.KillTweens();
                root.Scale = Vector2.One;
                root.PunchScale(new(0.05f, 0), PunchSeconds, 2, 0.1f);
            }
            SetDate(DecorationModel.Instance.GetTargetAreaGetRewardTime(currentAreaId));
        });
        return true;
    }

    /// <summary>The lock of chapter <paramref name="areaID"/> opens and the card's colours come back.</summary>
    public void PlayRecentChapterUnlockAnim(int areaID)
    {
        if (areaID != currentAreaId || backgroundImageOldVersionMask is null) return;
        InitializePanel(currentAreaId);
        foreach (var effect in EffectToControlList) effect.Set(ColourEffectMode.Grayscale, 1);
        var description = chapterDescriptionText?.Target;
        if (description is not null) description.TextColor = LockedDescription;
        helpBtnText?.SetMaterialPreset(MaterialPresetName.Btn_Grey);
        if (unlockLockSkeleton is { } lockView)
        {
            lockView.Node.SetActive(true);
            if (lockView.Has("active_lock")) lockView.Play("active_lock", false);
        }
        unlockLockSkeletonBackEffect?.SetActive(true);
        GameManager.Sound?.PlayAudio("SFX_Help_Chapter_Unlock");

        var task = GameManager.Task;
        task.AddDelayTriggerTask(0.6f, () =>
        {
            if (IsDestroyed) return;
            unlockLockSkeletonBackEffect?.SetActive(false);
            foreach (var effect in EffectToControlList)
                Tweens.To(() => effect.Factor, v => effect.Factor = v, 0, 0.3f).From(1).SetEase(Ease.Linear).SetTarget(this);
            if (description is null) return;
            Tweens.To(() => description.TextColor, c => description.TextColor = c, OpenDescription, 0.3f)
                .From(LockedDescription).SetEase(Ease.Linear).SetTarget(this);
            helpBtnText?.SetMaterialPreset(MaterialPresetName.Btn_Green);
            task.AddDelayTriggerTask(0.5f, () =>
            {
                if (!IsDestroyed) ShowArrowGO();
            });
        });
    }
}
