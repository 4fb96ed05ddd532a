using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Decoration.Pickers;

/// <summary>One row of the language list: its language, named in that language, and the toggle that picks it.</summary>
public sealed class LanguageItem : Component
{
    public Language language;
    public Toggle? Toggle;

    Action<bool>? changed;

    /// <summary>Lit when the saved language is this row's, and bound once to choosing it.</summary>
    public void OnInit()
    {
        if (Toggle is not { } toggle) return;
        toggle.SetSilently(GameManager.PlayerData.Language == language.ToString());
        EngineUtility.SetBtnEvent(toggle, changed ??= on =>
        {
            if (on) OnButtonClick();
        });
    }

    /// <summary>Switches the game to this row's language at once and saves its name; the current one does nothing.</summary>
    public void OnButtonClick()
    {
        var localization = GameManager.Localization;
        if (localization.Language == language) return;
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
        localization.Language = language;
        GameManager.PlayerData.Language = language.ToString();
    }
}
