namespace Quillmere.Game.Framework.Fsm;

/// <summary>
/// The state-machine module: keeps every machine by its owner's class and name and steps them each frame. The
/// forms without a name use the empty name.
/// </summary>
public interface IFsmManager
{
    int Count { get; }
    bool HasFsm<T>() where T : class;
    bool HasFsm(Type ownerType);
    bool HasFsm<T>(string name) where T : class;
    bool HasFsm(Type ownerType, string name);
    IFsm<T>? GetFsm<T>() where T : class;
    FsmBase? GetFsm(Type ownerType);
    IFsm<T>? GetFsm<T>(string name) where T : class;
    FsmBase? GetFsm(Type ownerType, string name);
    FsmBase[] GetAllFsms();
    void GetAllFsms(List<FsmBase> results);
    IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class;
    IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class;
    IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states) where T : class;
    IFsm<T> CreateFsm<T>(string name, T owner, List<FsmState<T>> states) where T : class;
    bool DestroyFsm<T>() where T : class;
    bool DestroyFsm(Type ownerType);
    bool DestroyFsm<T>(string name) where T : class;
    bool DestroyFsm(Type ownerType, string name);
    bool DestroyFsm<T>(IFsm<T> fsm) where T : class;
    bool DestroyFsm(FsmBase fsm);
}
