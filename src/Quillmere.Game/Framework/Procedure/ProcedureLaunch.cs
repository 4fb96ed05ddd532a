using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// The first procedure: it picks the language and starts the localization, starts the UI module and marks the way
/// to the map, and at the next update hands over
/// to the menu. The engine already runs one update per 1/60 s and follows one pointer, so the frame rate and the
/// touch settings need no step here.
/// </summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    bool isLaunchFinish;

    public override string ProcedureName => nameof(ProcedureLaunch);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        var localization = GameManager.Localization;
        localization.Language = localization.ChooseLaunchLanguage(null);
        localization.Init();
        GameManager.UI.OnInit();
        if (isLaunchFinish) return;
        fsm.SetData(LauncherToMapKey, true);
        fsm.SetData(NextSceneNameKey, "map");
        isLaunchFinish = true;
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (isLaunchFinish) ChangeState<ProcedureMenu>(fsm);
    }
}
