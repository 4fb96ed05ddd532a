using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// The two game modes share their way in and out: clear what the map left behind, open the game's form, and go
/// back to the map's preparation when the game asks for it.
/// </summary>
public abstract class GameModeProcedure : ProcedureBase
{
    /// <summary>The data node that holds the player's level as the game began.</summary>
    public const string NowLevelKey = "NowLevel";

    /// <summary>The data node that holds the objectives not yet complete as the game began: (daily, all-time).</summary>
    public const string NoCompleteObjectiveIdsKey = "NoCompleteObjectiveIds";

    protected bool _isToMap;
    protected object? _operate;

    /// <summary>The common event by which this game asks to go back to the map.</summary>
    protected abstract CommonEventType ToMapEvent { get; }

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        GameManager.Resource.Clear();
        GameManager.ObjectPool.ReleaseAllUnused();
        GameManager.Task.ClearAllDelayTriggerTasks();
        Runtime.Current.Tweens.KillAll(complete: false);
        Rewards.RewardManager.Instance?.OnRelease();
        GameManager.Process.UnregisterAll();
        OpenGameForm();
        GameManager.DataNode.SetData(NowLevelKey, GameManager.PlayerData.NowLevel);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnCommonEvent);
        GameManager.PlayerData.WinLastGame = false;
        // What is still open as the game begins, so that the win can tell which objectives this game finished.
        if (GameManager.Objective is { } objective)
            GameManager.DataNode.SetData(NoCompleteObjectiveIdsKey, objective.GetObjectiveStatusIdByLevel(false));
        base.OnEnter(fsm);
    }

    /// <summary>Opens the mode's own form; once it shows, every other form is hidden.</summary>
    protected virtual void OpenGameForm()
    {
    }

    /// <summary>Keeps the whole argument array, an empty one too, as the operation the map runs on arrival.</summary>
    void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs args || args.Type != ToMapEvent) return;
        _operate = args.UserDatas;
        _isToMap = true;
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (_isToMap)
        {
            _isToMap = false;
            GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
            fsm.SetData(ProcedureSkipTypeKey, ProcedureSkipType.GameToMap);
            fsm.SetData(OperateKey, _operate);
            ChangeState<ProcedureMapPreload>(fsm);
        }
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
    }

    /// <summary>However the game is left, its handler stops listening.</summary>
    protected internal override void OnLeave(IFsm<ProcedureManager> fsm, bool isShutdown)
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
        base.OnLeave(fsm, isShutdown);
    }
}

/// <summary>The classic game.</summary>
public sealed class ProcedureGame : GameModeProcedure
{
    public override string ProcedureName => nameof(ProcedureGame);

    protected override CommonEventType ToMapEvent => CommonEventType.GameToMap;

    protected override void OpenGameForm()
        => GameManager.UI.ShowUIForm<BlockPuzzle.Classic.BlockPuzzle>(
            _ => GameManager.UI.HideAllUIForm([nameof(BlockPuzzle.Classic.BlockPuzzle)]));
}

/// <summary>The level game.</summary>
public sealed class ProcedureLevelGame : GameModeProcedure
{
    public override string ProcedureName => nameof(ProcedureLevelGame);

    protected override CommonEventType ToMapEvent => CommonEventType.LevelGameToMap;

    protected override void OpenGameForm()
        => GameManager.UI.ShowUIForm<LevelMode.Scene.LevelBlockPuzzle>(
            _ => GameManager.UI.HideAllUIForm([nameof(LevelMode.Scene.LevelBlockPuzzle)]));
}
