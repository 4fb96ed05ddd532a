using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.TileMatch;

/// <summary>The state of one tile-match game: its level, dealt, the tray, the props and the screen's flags.</summary>
public sealed class TileMatchPanelData
{
    public int LevelNum;
    public int TileCellNum = 7;
    public bool IsUseAddSkill;
    public bool IsHaveRecord;
    public bool IsWatchLevelAds;
    public bool IsOldLevelData;
    public bool IsWatchDaliyAds;
    public bool IsHaveContinue;
    public List<TotalItemData> SkillItemList =
        [TotalItemData.PropBack, TotalItemData.PropChangePos, TotalItemData.PropAbsorb, TotalItemData.PropGrab];
    public TileMatch_LevelData? RealLevelData;
    public TileMatch_LevelData? TileMatchData;
    public Dictionary<int, Dictionary<int, TileMoveDirectionType>> RecordRandomMoveDict = [];
    public float LastInputTime;
    public int ClickTileCount;
    public int CombCount;

    /// <summary>
    /// The record of the next game: the day's challenge level during a calendar challenge, else the player's
    /// level, loaded and dealt. A level that does not load leaves both level fields null.
    /// </summary>
    public static TileMatchPanelData InitData()
    {
        var data = new TileMatchPanelData();
        TileMatch_LevelData? level;
        if (GameManager.Task.CalendarChallengeManager is { IsPlayingCalendarChallenge: true } challenge)
        {
            data.LevelNum = challenge.GetRandomLevel();
            level = TileMatch_LevelData.GetTileMatchCalendarChallengeLevelTypeData(data.LevelNum, true);
        }
        else
        {
            var player = GameManager.PlayerData;
            data.LevelNum = player.NowLevel;
            level = TileMatch_LevelData.GetTileMtachLevelTypeData(player.RealLevel(0), true);
        }
        data.RealLevelData = level;
        TileMatchUtil.GetNewData(level, ref data.RecordRandomMoveDict);
        data.TileMatchData = level;
        data.LastInputTime = (float)Runtime.Current.Time.Elapsed;
        return data;
    }

    public void SetIsHaveContinue() => IsHaveContinue = true;
}
