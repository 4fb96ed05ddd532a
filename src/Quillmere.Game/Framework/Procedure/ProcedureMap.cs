using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>The map: it waits for a game to be started, or for the arrival procedure to be needed.</summary>
public sealed class ProcedureMap : ProcedureBase
{
    bool isToGame;
    bool IsToLevelGame;

    public override string ProcedureName => nameof(ProcedureMap);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        fsm.SetData(IsToGameKey, false);
        base.OnEnter(fsm);
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (isToGame) ChangeState<ProcedureGame>(fsm);
        else if (IsToLevelGame) ChangeState<ProcedureLevelGame>(fsm);
    }

    protected internal override void OnLeave(IFsm<ProcedureManager> fsm, bool isShutdown)
    {
        isToGame = false;
        IsToLevelGame = false;
        base.OnLeave(fsm, isShutdown);
    }
}
