using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// Asks before a level is left or started over. In quit mode its button goes back to the map; in retry mode it
/// opens the level card to play the level again. Either way the life the level took stays spent.
/// </summary>
public sealed partial class LevelQuitForm : PopupMenuForm
{
    public const string QuitTitleTerm = "Quillmere.Quit.title";
    public const string QuitTerm = "Quillmere.Quit";
    public const string RetryTerm = "Quillmere.Retry";

    public Button? Close_Btn;
    public Button? Continue_Btn;
    public Button? Quit_Btn;
    public Picture? BgImage;
    public Sprite[] BgSprites = [];
    public LocalizedText? Tittle_Text;
    public LocalizedText? Btn_Text;

    bool m_IsReplay;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // A card from the recycler may have been in retry mode: each opening starts in quit mode.
        m_IsReplay = false;
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, Hide);
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, OnQuit);
        LevelCardLook.Apply(Tittle_Text, BgImage, BgSprites);
        Tittle_Text?.SetTerm(QuitTitleTerm);
        Btn_Text?.SetTerm(QuitTerm);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>Switches the card to retry mode.</summary>
    public void SetIsReplay()
    {
        m_IsReplay = true;
        Tittle_Text?.SetTerm(RetryTerm);
        Btn_Text?.SetTerm(RetryTerm);
    }

    void Hide() => GameManager.UI.HideUIForm(this);

    void OnQuit()
    {
        Hide();
        LevelAnalytics.Record("event_3");
        LevelCardLook.InterstitialWhenDue();
        if (m_IsReplay)
        {
            GameManager.UI.ShowUIForm<LevelRetryForm>(form => ((LevelRetryForm)form).SetIsReplay());
            return;
        }
        ProcedureUtil.ProcedureLevelGameToMap();
        LevelAnalytics.Record("event_4");
    }
}
