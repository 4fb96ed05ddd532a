namespace Quillmere.Game.Framework.Procedure;

/// <summary>The procedure module: one machine of procedures, made once, stepped by the state-machine module.</summary>
public interface IProcedureManager
{
    ProcedureBase? CurrentProcedure { get; }
    float CurrentProcedureTime { get; }
    void Initialize(Fsm.IFsmManager fsmManager, params ProcedureBase[] procedures);
    void StartProcedure<T>() where T : ProcedureBase;
    void StartProcedure(Type procedureType);
    bool HasProcedure<T>() where T : ProcedureBase;
    bool HasProcedure(Type procedureType);
    ProcedureBase? GetProcedure<T>() where T : ProcedureBase;
    ProcedureBase? GetProcedure(Type procedureType);
}
