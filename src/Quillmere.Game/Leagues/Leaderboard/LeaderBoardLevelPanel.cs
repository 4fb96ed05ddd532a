using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// One tier of the overview: a tick once the player has reached it, a gift for a tier still ahead, and the lit
/// background on the tier the player is saved in.
/// </summary>
public sealed class LeaderBoardLevelPanel : Component
{
    public const string CurrentBg = "Objective[BG2]";
    public const string OtherBg = "Objective[BG1]";

    public LeaderBoardLevel RankLevel;
    public Picture? BG;
    public Node? Tick;
    public DelayButton? GiftButton;
    public AssetHandle _assetHandle2;

    static LeaderBoardTaskManager? League => GameManager.Task.LeaderBoardManager;

    /// <summary>As the overview opens: reached up to the tier it shows first (the one below, while promoting).</summary>
    public void InitPanel()
    {
        if (GiftButton is not null) EngineUtility.SetBtnEvent(GiftButton, OnGiftButtonClick);
        Show(LeaderBoardMainMenu.ShownLevel());
    }

    /// <summary>After the promotion's climb: reached up to the saved tier.</summary>
    public void UpdatePanel() => Show(League?.CurLeaderBoardLevel ?? LeaderBoardLevel.Novice);

    void Show(LeaderBoardLevel reached)
    {
        Tick?.SetActive(reached >= RankLevel);
        GiftButton?.Node.SetActive(reached < RankLevel);
        SetBg();
    }

    public void SetBg()
    {
        var saved = League?.CurLeaderBoardLevel ?? LeaderBoardLevel.Novice;
        _assetHandle2 = LeaderBoardSprites.Load(BG, _assetHandle2, RankLevel == saved ? CurrentBg : OtherBg,
            () => _assetHandle2);
    }

    public void OnReset() => GiftButton?.OnReset();

    public void OnRelease()
    {
        LeaderBoardSprites.Release(_assetHandle2);
        _assetHandle2 = default;
    }

    /// <summary>The gift only shows that the tier pays; it does nothing when tapped.</summary>
    public void OnGiftButtonClick() { }
}
