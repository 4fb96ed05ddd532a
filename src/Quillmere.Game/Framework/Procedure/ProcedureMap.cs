using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// The map: it waits for a game to be started, and hands over to the arrival procedure whenever the map has just
/// been reached.
/// </summary>
public sealed class ProcedureMap : ProcedureBase
{
    bool isToGame;
    bool IsToLevelGame;

    public override string ProcedureName => nameof(ProcedureMap);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnCommonEvent);
        fsm.SetData(IsToGameKey, false);
        base.OnEnter(fsm);
    }

    void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs args) return;
        if (args.Type == CommonEventType.MapToLevelGame) IsToLevelGame = true;
        else if (args.Type == CommonEventType.MapToGame) isToGame = true;
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // A game asked for in the map's first frames is started before the arrival, which a game's return redoes.
        if (isToGame) ChangeState<ProcedureGame>(fsm);
        else if (IsToLevelGame) ChangeState<ProcedureLevelGame>(fsm);
        else if (SkipTypeOf(fsm) != ProcedureSkipType.None)
            ChangeState<Map.Queue.ProcedureExecuteProcess>(fsm);
    }

    protected internal override void OnLeave(IFsm<ProcedureManager> fsm, bool isShutdown)
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
        isToGame = false;
        IsToLevelGame = false;
        base.OnLeave(fsm, isShutdown);
    }
}
