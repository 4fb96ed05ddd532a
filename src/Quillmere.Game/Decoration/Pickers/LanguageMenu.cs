using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Pickers;

/// <summary>
/// The list of the languages the game speaks, each in its own words, the current one lit. A tap on another one
/// switches the whole game to it at once.
/// </summary>
public sealed partial class LanguageMenu : PopupMenuForm
{
    public LanguageItem[] LanguageItems = [];
    public DelayButton? CloseButton;
    public ScrollView? ScrollRect;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (CloseButton is not null) EngineUtility.SetBtnEvent(CloseButton, Close);
        foreach (var item in LanguageItems) item.OnInit();
        Refresh(true);
        base.OnInit(uiGroup, completeAction, userData);
    }


    /// <summary>With <paramref name="correctScroll"/>, scrolls the list so that the current language is in view.</summary>
    public void Refresh(bool correctScroll)
    {
        if (!correctScroll || ScrollRect is not { } scroll) return;
        var current = GameManager.Localization.Language;
        var count = LanguageItems.Length;
        for (var i = 0; i < count; i++)
        {
            if (LanguageItems[i].language != current) continue;
            scroll.VerticalPosition = (float)(count - i) / count;
            return;
        }
    }

    void Close() => GameManager.UI.HideUIForm(this);
}
