using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Activities.Ladybug;

/// <summary>
/// Where a ladybug of the tile-matching game waits: after a few matches it settles on a random tile position and
/// filling that position collects it. The managers that carry a ladybug keep one of these and feed it their events.
/// </summary>
public sealed class LadybugPlacement
{
    /// <summary>The chosen position while no ladybug waits.</summary>
    public const int chooseDefaultIndex = -10;

    /// <summary>The view the ladybug shows in; none until a tile-matching screen hands one over.</summary>
    public LadybugParent? ladybugParent { get; set; }

    /// <summary>The tile position, from 0, the waiting ladybug sits on; <see cref="chooseDefaultIndex"/> when none.</summary>
    public int chooseIndex { get; set; } = chooseDefaultIndex;

    /// <summary>Matches counted since the last ladybug.</summary>
    public int recordMatchTime { get; set; }

    public LadybugConfig? config { get; set; }

    /// <summary>No ladybug waits, the matches count from 0 and the ladybugs collected are forgotten.</summary>
    public void Clear()
    {
        chooseIndex = chooseDefaultIndex;
        recordMatchTime = 0;
        GameManager.Task.ClearTargetCollectNum(TaskTarget.CollectLadybug);
    }

    /// <summary>Takes the ladybug view off the screen.</summary>
    public void ShowLadybugInGame(bool skipAnim)
    {
        if (ladybugParent is null) return;
        ladybugParent.Node.Destroy();
        ladybugParent = null;
    }

    /// <summary>A filled tile position: the waiting ladybug's one collects it.</summary>
    public void OnTilePosFill(GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.TilePosFill, UserDatas: [int position, ..] }) return;
        if (position != chooseIndex + 1) return;
        chooseIndex = chooseDefaultIndex;
        ladybugParent?.ShowLadybugCollect();
    }

    /// <summary>A match while no ladybug waits counts towards the next; true when the match was counted.</summary>
    public bool OnTileMatchDestroy(GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.TileMatch, UserDatas: [int tilesLeft, ..] }) return false;
        if (chooseIndex != chooseDefaultIndex) return false;
        var tuning = config ??= new LadybugConfig();
        if (recordMatchTime < tuning.showNewBugNeedMatch - 1)
        {
            recordMatchTime++;
            return true;
        }
        if (ladybugParent is null || tilesLeft >= tuning.showNewBugLeftTile) return true;
        recordMatchTime = 0;
        chooseIndex = Runtime.Current.Rules.Next(tuning.showNewBugRange[0] - 1, tuning.showNewBugRange[1]);
        return true;
    }

    /// <summary>A win with a ladybug still waiting lets it fly away.</summary>
    public void OnGameWin(GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.GameWin } || chooseIndex == chooseDefaultIndex) return;
        chooseIndex = chooseDefaultIndex;
        ladybugParent?.ShowLadybugFlyOut();
    }
}
