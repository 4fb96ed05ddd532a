using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// Loads the scene named by the machine's "NextSceneName" in place of the current one and, for the map, goes on
/// to the map. It is not one of the app's procedures, so the running game never enters it.
/// </summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    string nextSceneName = "";
    bool isChangeSceneStart;
    bool isChangeSceneComplete;

    public override string ProcedureName => nameof(ProcedureChangeScene);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        isChangeSceneStart = false;
        isChangeSceneComplete = false;
        GameManager.Sound?.StopAllLoadedSound();
        GameManager.Process.UnregisterAll();
        GameManager.ObjectPool.DestroyAllObjectPool();
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!isChangeSceneStart)
        {
            isChangeSceneStart = true;
            GameManager.Resource.Clear();
            nextSceneName = fsm.HasData(NextSceneNameKey) ? fsm.GetData<string>(NextSceneNameKey) : "";
            GameManager.Scene.LoadSceneAsync(nextSceneName, () => isChangeSceneComplete = true);
            return;
        }
        if (isChangeSceneComplete && nextSceneName == "map") ChangeState<ProcedureMap>(fsm);
    }
}
