using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// Entered after the loading and after every game: it empties the arrival queue, starts the activity managers on
/// its first visit and, after the loading, writes the splash's last percentages, then opens the map.
/// </summary>
public sealed class ProcedureMapPreload : ProcedureBase
{
    bool preloadComplete;
    int preloadCount;
    int IsSet;
    SplashLoadingMenuManager? splashLoadingMenuManager;

    public override string ProcedureName => nameof(ProcedureMapPreload);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        GameManager.Process.UnregisterAll();
        preloadCount = 0;
        GameManager.Task.OnInit();
        preloadComplete = false;
        if (fsm.HasData(ProcedureSkipTypeKey)
            && fsm.GetData<ProcedureSkipType>(ProcedureSkipTypeKey) == ProcedureSkipType.MenuToMap)
            splashLoadingMenuManager = GameManager.UI.GetUIForm<SplashLoadingMenuManager>();
        GameManager.Download.DownloadAreaByBackGround();
        base.OnEnter(fsm);
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (preloadComplete || preloadCount > 0) return;
        if (splashLoadingMenuManager is { IsDestroyed: false } splash && IsSet <= 34)
        {
            splash.SetLoadingText(IsSet <= 4 ? "96" : IsSet <= 14 ? "98" : "100");
            IsSet++;
            return;
        }
        preloadComplete = true;
        // A first-time player goes straight into a classic game, where the tutorial waits.
        if (LocalData.ClassicBestScore <= 0 && LocalData.NeedGuide) ChangeState<ProcedureGame>(fsm);
        else ChangeState<ProcedureMap>(fsm);
    }
}
