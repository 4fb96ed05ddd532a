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

    protected bool _isToMap;
    protected object? _operate;

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        GameManager.Resource.Clear();
        GameManager.ObjectPool.ReleaseAllUnused();
        GameManager.Task.ClearAllDelayTriggerTasks();
        Runtime.Current.Tweens.KillAll(complete: false);
        GameManager.Process.UnregisterAll();
        GameManager.DataNode.SetData(NowLevelKey, GameManager.PlayerData.NowLevel);
        GameManager.PlayerData.WinLastGame = false;
        base.OnEnter(fsm);
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (_isToMap)
        {
            _isToMap = false;
            fsm.SetData(ProcedureSkipTypeKey, ProcedureSkipType.GameToMap);
            fsm.SetData(OperateKey, _operate);
            ChangeState<ProcedureMapPreload>(fsm);
        }
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
    }
}

/// <summary>The classic game.</summary>
public sealed class ProcedureGame : GameModeProcedure
{
    public override string ProcedureName => nameof(ProcedureGame);
}

/// <summary>The level game.</summary>
public sealed class ProcedureLevelGame : GameModeProcedure
{
    public override string ProcedureName => nameof(ProcedureLevelGame);
}
