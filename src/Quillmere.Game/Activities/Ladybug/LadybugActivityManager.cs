using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Activities.Ladybug;

/// <summary>
/// The ladybug of the tile-matching game: after a few matches it settles on a random tile position, filling that
/// position collects it, and a win with a ladybug still waiting lets it fly away. The activity stays shut; the
/// manager counts nothing through the task feed itself.
/// </summary>
public sealed class LadybugActivityManager : TaskManagerBase
{
    /// <summary>The chosen position while no ladybug waits.</summary>
    public const int chooseDefaultIndex = -10;

    LadybugParent? ladybugParent;
    int chooseIndex = chooseDefaultIndex;
    int recordMatchTime;
    LadybugConfig? config;

    public override bool IsOpen => false;

    public bool ActivityIsOpen => true;

    /// <summary>The view the ladybug shows in; none until a tile-matching screen hands one over.</summary>
    public LadybugParent? LadybugParent { get => ladybugParent; set => ladybugParent = value; }

    /// <summary>The tile position, from 0, the waiting ladybug sits on; <see cref="chooseDefaultIndex"/> when none.</summary>
    public int ChooseIndex => chooseIndex;

    public int RecordMatchTime => recordMatchTime;

    public LadybugConfig? Config { get => config; set => config = value; }

    public override void OnInit()
    {
        var events = GameManager.Event;
        events.Subscribe(CommonEventArgs.EventId, OnEnterTileMatchPanel);
        events.Subscribe(CommonEventArgs.EventId, OnTilePosFill);
        events.Subscribe(CommonEventArgs.EventId, OnTileMatchDestroy);
        events.Subscribe(CommonEventArgs.EventId, OnGameWin);
        config ??= LadybugConfig.Load();
    }

    public override void OnReset()
    {
        var events = GameManager.Event;
        events.Unsubscribe(CommonEventArgs.EventId, OnEnterTileMatchPanel);
        events.Unsubscribe(CommonEventArgs.EventId, OnTilePosFill);
        events.Unsubscribe(CommonEventArgs.EventId, OnTileMatchDestroy);
        events.Unsubscribe(CommonEventArgs.EventId, OnGameWin);
    }

    public override void ConfirmTargetCollection(TaskTargetCollection collection) { }

    public override TaskTarget GetTaskTarget() => TaskTarget.CollectLadybug;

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

    void OnEnterTileMatchPanel(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.EnterTileMatchPanel }) ShowLadybugInGame(false);
    }

    void OnTilePosFill(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.TilePosFill, UserDatas: [int position, ..] }) return;
        if (position != chooseIndex + 1) return;
        chooseIndex = chooseDefaultIndex;
        ladybugParent?.ShowLadybugCollect();
    }

    void OnTileMatchDestroy(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.TileMatch, UserDatas: [int tilesLeft, ..] }) return;
        if (chooseIndex != chooseDefaultIndex) return;
        var tuning = config ??= new LadybugConfig();
        if (recordMatchTime < tuning.showNewBugNeedMatch - 1)
        {
            recordMatchTime++;
            return;
        }
        if (ladybugParent is null || tilesLeft >= tuning.showNewBugLeftTile) return;
        recordMatchTime = 0;
        chooseIndex = Runtime.Current.Rules.Next(tuning.showNewBugRange[0] - 1, tuning.showNewBugRange[1]);
    }

    void OnGameWin(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.GameWin } || chooseIndex == chooseDefaultIndex) return;
        chooseIndex = chooseDefaultIndex;
        ladybugParent?.ShowLadybugFlyOut();
    }
}
