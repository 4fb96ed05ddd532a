using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// Entered after the loading and after every game: it empties the arrival queue, starts the activity managers on
/// its first visit, gets the map's HUD ready and, after the loading, writes the splash's last percentages, then
/// opens the map.
/// </summary>
public sealed class ProcedureMapPreload : ProcedureBase
{
    bool preloadComplete;
    bool hudPreloadWaits;
    float preloadWaited;

    /// <summary>Seconds the map waits for its forms' preload before it opens anyway.</summary>
    const float PreloadPatience = 3;
    int preloadCount;
    int IsSet;
    SplashLoadingMenuManager? splashLoadingMenuManager;

    /// <summary>The forms that stay when the map opens; every other one is hidden and released.</summary>
    static string[] MapForms => [nameof(MapTopPanelManager), nameof(MapDecorationBGPanel), "MidSummerGuideMenu"];

    public override string ProcedureName => nameof(ProcedureMapPreload);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        GameManager.Process.UnregisterAll();
        preloadCount = 0;
        preloadWaited = 0;
        GameManager.Task.OnInit();
        Preload<MapDecorationBGPanel>();
        // A request for the HUD while it is still loading goes unanswered, so one already under way is waited for
        // first (a tap on a Home button can start one just as the game hands over to the map).
        hudPreloadWaits = true;
        preloadComplete = false;
        if (SkipTypeOf(fsm) == ProcedureSkipType.MenuToMap)
            splashLoadingMenuManager = GameManager.UI.GetUIForm<SplashLoadingMenuManager>();
        GameManager.Download.DownloadAreaByBackGround();
        base.OnEnter(fsm);
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (hudPreloadWaits)
        {
            if (GameManager.UI.IsLoadingUIForm(nameof(MapTopPanelManager))) return;
            hudPreloadWaits = false;
            Preload<MapTopPanelManager>();
        }
        if (preloadComplete) return;
        if (preloadCount > 0)
        {
            // A preload whose form was reset before it finished never reports back; the map then opens without
            // waiting longer, and the HUD is made as it is shown.
            preloadWaited += realElapseSeconds;
            if (preloadWaited < PreloadPatience) return;
            Log.Warning("The map's forms did not report their preload in {0} s; the map opens without them.", PreloadPatience);
            preloadCount = 0;
        }
        if (splashLoadingMenuManager is { IsDestroyed: false } splash && IsSet <= 34)
        {
            splash.SetLoadingText(IsSet <= 4 ? "96" : IsSet <= 14 ? "98" : "100");
            IsSet++;
            return;
        }
        preloadComplete = true;
        // A first-time player goes straight into a classic game, where the tutorial waits.
        if (LocalData.ClassicBestScore <= 0 && LocalData.NeedGuide) ChangeState<ProcedureGame>(fsm);
        else OpenMap(fsm);
    }

    /// <summary>Creates the form without showing it and initialises it in its group, counting it until it is ready.
    /// </summary>
    void Preload<T>() where T : UIForm
    {
        preloadCount++;
        GameManager.UI.CreateUIForm<T>(form =>
        {
            var group = GameManager.UI.GetUIGroup(form.UIType);
            if (group is not null) form.SetGroup(group);
            group?.Refresh();
            form.OnInit(group, () => preloadCount--, null);
        }, () => preloadCount--);
    }

    void OpenMap(IFsm<ProcedureManager> fsm)
    {
        GameManager.UI.ShowUIForm<MapDecorationBGPanel>(_ =>
        {
            // A screen wider than the design's 9:16 gets soft bands over the home's edges.
            var screen = Runtime.Current.ScreenPixels;
            if (screen.Height * 1080L < screen.Width * 1920L) GameManager.UI.ShowUIForm<FuzzyBoundary>();
        });
        GameManager.UI.ShowUIForm<MapTopPanelManager>(form => OnMapShown(fsm, form));
        ChangeState<ProcedureMap>(fsm);
    }

    /// <summary>
    /// With the HUD up, the game's forms and everything else that is not the map's own go away, the splash among
    /// them.
    /// </summary>
    static void OnMapShown(IFsm<ProcedureManager> fsm, UIForm form)
    {
        // The operation a game handed over is taken once.
        if (fsm.GetData(OperateKey) is object[] { Length: > 0 } operate)
        {
            fsm.SetData(OperateKey, null);
            if (form is MapTopPanelManager hud && operate[0] is int value) hud.DoSomething(value);
        }
        GameManager.UI.HideUIForm<GameOverForm>();
        GameManager.UI.HideUIForm<BlockPuzzle.Classic.BlockPuzzle>();
        GameManager.UI.HideUIForm<LevelMode.Scene.LevelBlockPuzzle>();
        GameManager.UI.HideUIForm<LevelMode.Cards.GameWellDonePanel>();
        GameManager.UI.ReleaseAllUIForm(MapForms);
        GameManager.UI.HideAllUIForm(MapForms);
    }
}
