using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The league's button on the map: the tier's cup on its plate, the place, and the time left. Before the player
/// has joined it says how many of the week's classic points are still missing; while the term runs it opens the
/// league, and once the term is over the screen that closes it.
/// </summary>
public sealed partial class PersonRankEntrance : PersonRankEntranceBase
{
    public const string Atlas = "LeaderBoard1";
    public const string ConnectionTerm = "PersonRank.Please check your internet connection";
    public const string OnePointTerm = "Block.New.Tournament.Tip1";
    public const string PointsTerm = "Block.New.Tournament.Tip2";

    /// <summary>The week's classic points that open the league.</summary>
    public const int OpenScore = 100;

    public Picture? cupImage;
    public Picture? bgImage;

    /// <summary>The mark that the term is over and its rewards wait.</summary>
    public Node? warningSign;

    AssetRequest? cupHandle, bgHandle;

    public override void InitEntrance()
    {
        base.InitEntrance();
        if (League is not { } league) return;
        var tier = (int)league.RankLevel;
        EngineUtility.UnloadAssetAsync(cupHandle);
        cupHandle = Load(cupImage, "Cup" + (tier + 1).ToString(CultureInfo.InvariantCulture));
        EngineUtility.UnloadAssetAsync(bgHandle);
        bgHandle = Load(bgImage, league.RankLevel == PersonRankLevel.Supreme ? "personRankBg2" : "personRankBg1");
    }

    static AssetRequest? Load(Picture? image, string key)
    {
        if (image is null) return null;
        return EngineUtility.LoadSpriteAsync(key, Atlas, sprite =>
        {
            if (sprite is not null && !image.IsDestroyed) image.Sprite = sprite;
        });
    }

    protected override void ShowOver(bool over)
    {
        base.ShowOver(over);
        warningSign?.SetActive(over);
    }

    /// <summary>
    /// Offline, or not joined with the week's points already reached, the connection hint; not joined yet, the
    /// points still missing; joined, the league; over, the closing screen. A settling league takes no tap.
    /// </summary>
    public override void OnEntranceBtnClick()
    {
        if (League is not { } league) return;
        var state = league.TaskState;
        var week = LocalData.ClassicGetScoreWeek;
        if (!GameServices.IsReachable || (state == PersonRankState.None && week >= OpenScore))
        {
            Hint(ConnectionTerm, []);
            return;
        }
        switch (state)
        {
            case PersonRankState.None when week == OpenScore - 1:
                Hint(OnePointTerm, ["1"]);
                return;
            case PersonRankState.None:
                Hint(PointsTerm, [(OpenScore - week).ToString(CultureInfo.InvariantCulture)]);
                return;
            case PersonRankState.End or PersonRankState.SendingReward:
                return;
            case PersonRankState.Playing:
                GameManager.UI.ShowUIForm<PersonRankMenu>();
                return;
            case PersonRankState.Finished:
                GameManager.UI.ShowUIForm<PersonRankFinishedMenu>();
                return;
        }
        GameManager.UI.GetUIForm<MapTopPanelManager>()?.SetLeaderBoardBtnState();
    }

    static void Hint(string term, string[] args) => GameManager.UI.ShowWeakHint(term, Vector3.Zero, args);

    protected override void OnDestroyed()
    {
        EngineUtility.UnloadAssetAsync(cupHandle);
        EngineUtility.UnloadAssetAsync(bgHandle);
        cupHandle = bgHandle = null;
        base.OnDestroyed();
    }
}
