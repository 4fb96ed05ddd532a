using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>Opens the splash once and moves on to the loading when its logo has come in and its bar may run.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    bool startShowSplash;
    bool loadingShowComplete;
    SplashLoadingMenuManager? loadingMenuManager;

    public override string ProcedureName => nameof(ProcedureMenu);

    /// <summary>The saved background track fades in with the splash.</summary>
    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!startShowSplash)
        {
            startShowSplash = true;
            GameManager.UI.ShowUIForm<SplashLoadingMenuManager>(form =>
            {
                loadingMenuManager = (SplashLoadingMenuManager)form;
                loadingShowComplete = true;
            });
        }
        if (loadingShowComplete && loadingMenuManager is { logoShowAnimComplete: true })
            ChangeState<ProcedureResourcesPreload>(fsm);
    }

    protected internal override void OnLeave(IFsm<ProcedureManager> fsm, bool isShutdown)
    {
        loadingShowComplete = false;
        base.OnLeave(fsm, isShutdown);
    }
}
