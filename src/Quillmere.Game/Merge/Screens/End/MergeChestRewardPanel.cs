using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>
/// The panel of a final prize claimed on the merge board: the chest opens with a magic pop, the title stands over
/// it, and a moment later the icons burst out of it into the chest's own area; the tip follows them.
/// </summary>
public sealed partial class MergeChestRewardPanel : OpeningChestPanel
{
    public const string OpenClip = "open";
    public const string OpenSound = "SFX_magic_pop_open_02";
    public const float SoundDelay = 0.4f;
    public const float BurstDelay = 0.62f;

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        BeginOpening(OpenClip, loop: false);
        Later(SoundDelay, () => GameManager.Sound?.PlayAudio(OpenSound));
        if (Title is { } title)
        {
            title.KillTweens();
            title.Scale = Vector2.One;
            title.SetActive(true);
        }
        Later(BurstDelay, () =>
        {
            if (Tip is { } tip) tip.Scale = Vector2.Zero;
            ShowIcons(rewardArea, onShowComplete);
        });
    }

    /// <summary>Chest and title go at once; the tip swells and shrinks away unless the hide is quick.</summary>
    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        Title?.SetActive(false);
        CloseChest(quickHide, withTitle: false, onHideComplete);
    }
}
