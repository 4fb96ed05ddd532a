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
    public const int chooseDefaultIndex = LadybugPlacement.chooseDefaultIndex;

    readonly LadybugPlacement placement = new();

    public override bool IsOpen => false;

    public bool ActivityIsOpen => true;

    /// <summary>The view the ladybug shows in; none until a tile-matching screen hands one over.</summary>
    public LadybugParent? LadybugParent { get => placement.ladybugParent; set => placement.ladybugParent = value; }

    /// <summary>The tile position, from 0, the waiting ladybug sits on; <see cref="chooseDefaultIndex"/> when none.</summary>
    public int ChooseIndex => placement.chooseIndex;

    public int RecordMatchTime => placement.recordMatchTime;

    public LadybugConfig? Config { get => placement.config; set => placement.config = value; }

    public override void OnInit()
    {
        var events = GameManager.Event;
        events.Subscribe(CommonEventArgs.EventId, OnEnterTileMatchPanel);
        events.Subscribe(CommonEventArgs.EventId, OnTilePosFill);
        events.Subscribe(CommonEventArgs.EventId, OnTileMatchDestroy);
        events.Subscribe(CommonEventArgs.EventId, OnGameWin);
        placement.config ??= LadybugConfig.Load();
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
    public void Clear() => placement.Clear();

    /// <summary>Takes the ladybug view off the screen.</summary>
    public void ShowLadybugInGame(bool skipAnim) => placement.ShowLadybugInGame(skipAnim);

    void OnEnterTileMatchPanel(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.EnterTileMatchPanel }) ShowLadybugInGame(false);
    }

    void OnTilePosFill(object? sender, GameEventArgs e) => placement.OnTilePosFill(e);

    void OnTileMatchDestroy(object? sender, GameEventArgs e) => placement.OnTileMatchDestroy(e);

    void OnGameWin(object? sender, GameEventArgs e) => placement.OnGameWin(e);
}
