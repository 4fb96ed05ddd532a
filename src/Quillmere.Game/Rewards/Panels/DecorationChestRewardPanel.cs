using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The chest of the home's rewards and of the classic game's treasure box. On the map it drops in from above as it
/// opens and bursts with light two seconds in; in a classic game it stands raised above the board for the panel's
/// whole life and pops open at once.
/// </summary>
public sealed partial class DecorationChestRewardPanel : OpeningChestPanel
{
    public const string ClassicClip = "open";
    public const string MapClip = "active";
    public const string OpenSound = "SFX_magic_pop_open_02";

    /// <summary>How far above its place the chest stands while raised.</summary>
    public const float Raise = 200;
    public const float ClassicEffectDelay = 0.4f;
    public const float MapTitleDelay = 0.8f;
    public const float MapBurstDelay = 2f;
    public const float DropSeconds = 0.2f;

    /// <summary>The burst of light as the chest opens.</summary>
    public Node? chestOpenEffect;

    /// <summary>The chest's height in the template, which raising and dropping are measured from.</summary>
    float? restY;

    /// <summary>The chest has been raised for the classic game.</summary>
    public bool IsAdd { get; private set; }

    static bool InClassicGame => GameScene.Instance is not null;

    float RestY => restY ??= chest?.Node.Position.Y ?? 0;

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        chestOpenEffect?.SetActive(false);
        if (InClassicGame)
        {
            if (!IsAdd) SetChestY(RestY + Raise);
            IsAdd = true;
            BeginOpening(ClassicClip, loop: false);
            BounceTitle(null);
            ShowIcons(rewardArea, onShowComplete);
            Later(ClassicEffectDelay, Burst);
            return;
        }
        BeginOpening(MapClip, loop: false);
        Later(MapTitleDelay, () => RevealTitle(rewardArea, onShowComplete));
        Later(MapBurstDelay, () =>
        {
            Burst();
            chest?.Node.MoveYTo(RestY, DropSeconds);
        });
    }

    void Burst()
    {
        GameManager.Sound?.PlayAudio(OpenSound);
        chestOpenEffect?.SetActive(true);
    }

    /// <summary>On the map the chest goes back up at every close, to drop in again at the next show.</summary>
    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        if (!InClassicGame) SetChestY(RestY + Raise);
        CloseChest(quickHide, withTitle: true, onHideComplete);
    }

    void SetChestY(float y)
    {
        if (chest?.Node is not { } node) return;
        node.KillTweens();
        node.Position = node.Position with { Y = y };
    }
}
