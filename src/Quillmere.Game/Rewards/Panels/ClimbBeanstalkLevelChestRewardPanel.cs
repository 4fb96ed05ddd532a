using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// A chest of the ladder's level variant: it jumps into the panel and waits, wobbling, for the player to tap the
/// claim button; a hammer then breaks it, and half a second later it bursts in the effect of its kind and the
/// icons come out.
/// </summary>
public sealed partial class ClimbBeanstalkLevelChestRewardPanel : LadderChestPanel
{
    public const string HammerClip = "idle";
    public const string BreakSound = "SFX_Easter_Egg";
    public const float BreakDelay = 0.5f;

    /// <summary>The hammer that breaks the chest.</summary>
    public ClipPlayer? hammer;

    /// <summary>The breaking effect of each kind of chest.</summary>
    public Node[] eggOpenEffect = [];

    public DelayButton? claimBtn;

    /// <summary>Which of <see cref="eggOpenEffect"/> this chest breaks with.</summary>
    public int effectIndex;

    protected override bool LoopChest => true;

    /// <summary>The chest's kind, its animation and where the ladder's chest stands on screen.</summary>
    public void SetChestTypeAndPosition(int index, string inputAnimName, Vector2 inputGlobalPosition)
    {
        TakeChest(inputAnimName, inputGlobalPosition);
        effectIndex = index;
    }

    protected override void Reveal(RewardArea? rewardArea, Action? onShowComplete)
    {
        if (Title is { } title) title.Scale = Vector2.Zero;
        if (Tip is { } tip)
        {
            tip.Scale = Vector2.Zero;
            tipText?.Node.SetActive(true);
            tipBg?.SetActive(true);
            tip.ScaleTo(Overgrow, PopSeconds);
        }
        if (Title is not { } shown)
        {
            OfferClaim(rewardArea, onShowComplete);
            return;
        }
        shown.SetActive(true);
        shown.ScaleTo(Overgrow, PopSeconds).OnComplete(() => Guarded(() => OfferClaim(rewardArea, onShowComplete)));
    }

    /// <summary>The claim button comes up; nothing breaks the chest but a tap on it.</summary>
    void OfferClaim(RewardArea? rewardArea, Action? onShowComplete)
    {
        if (claimBtn is null)
        {
            Break(rewardArea, onShowComplete);
            return;
        }
        claimBtn.Node.SetActive(true);
        EngineUtility.SetBtnEvent(claimBtn, () => Break(rewardArea, onShowComplete));
    }

    void Break(RewardArea? rewardArea, Action? onShowComplete)
    {
        claimBtn?.Node.SetActive(false);
        claimBtn?.ClearClicks();
        if (hammer is not null)
        {
            hammer.Node.SetActive(true);
            hammer.Clear();
            hammer.Play(HammerClip, loop: false);
        }
        Later(BreakDelay, () =>
        {
            chest?.Node.SetActive(false);
            chestOpenEffect?.SetActive(true);
            GameManager.Sound?.PlayAudio(BreakSound);
            if (effectIndex >= 0 && effectIndex < eggOpenEffect.Length) eggOpenEffect[effectIndex].SetActive(true);
            if (chestOpenEffect?.Parent?.GetComponent<Particles>() is { } sparks)
            {
                sparks.Clear();
                sparks.Play();
            }
            ShowIcons(rewardArea, onShowComplete);
            Title?.ScaleTo(1f, PopSeconds);
        });
    }
}
