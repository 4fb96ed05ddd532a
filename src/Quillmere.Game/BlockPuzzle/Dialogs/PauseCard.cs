using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Appearance;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>
/// The card that the classic and the level pause menus share: the switches, the theme and retry pair, the quit
/// button and the close cross, and the wiring that every pause menu gives them. Only the retry and quit words and
/// what those two buttons do are each menu's own.
/// </summary>
static class PauseCard
{
    /// <summary>The card's controls, for the menu that takes them as its fields.</summary>
    public sealed record Parts(
        Node Card,
        DelayButton Close,
        DelayButton Theme,
        DelayButton Retry,
        DelayButton Quit,
        SwitchButton Music,
        SwitchButton Audio,
        SwitchButton Shake,
        Picture Frame,
        LocalizedText? Title);

    public static Parts Build(string retryTerm, string quitTerm)
    {
        var well = PauseSwitches.Well(out var music, out var audio, out var shake);

        var pair = new Node("Buttons") { Size = new(780, 170) }.With(Stack.Row(20));
        var theme = Kit.Button<DelayButton>("Block.Theme", Tone.Blue, new(380, 170), "Theme_Btn", textSize: 72);
        var retry = Kit.Button<DelayButton>(retryTerm, Tone.Orange, new(380, 170), "Continue_Btn", textSize: 72);
        pair.Add(theme).Add(retry);
        var quit = Kit.Button<DelayButton>(quitTerm, Tone.Red, new(560, 170), "Quit_Btn", textSize: 72);

        var card = Kit.Popup<DelayButton>("Block.Paused", new(900, 1060), well, pair, quit);
        var buttons = new[] { theme, retry, quit }.Select(node => node.GetComponent<DelayButton>()!).ToArray();
        foreach (var button in buttons) button.SoundType = SoundType.SFX_Click;
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;

        return new Parts(card, close, buttons[0], buttons[1], buttons[2], music, audio, shake,
            card.GetComponent<Picture>()!, card.Find("Ribbon/Title")!.GetComponent<LocalizedText>());
    }

    /// <summary>
    /// Gives the buttons their clicks: the backdrop swallows a tap, the cross closes, the theme button opens the
    /// picker, and the switches flip their saved flags.
    /// </summary>
    public static void Wire(UIForm form, DelayButton? backdrop, DelayButton? close, DelayButton? theme,
        SwitchButton? music, SwitchButton? audio, SwitchButton? shake)
    {
        if (backdrop is not null) EngineUtility.SetBtnEvent(backdrop, () => { });
        if (close is not null) EngineUtility.SetBtnEvent(close, () => GameManager.UI.HideUIForm(form));
        if (theme is not null) EngineUtility.SetBtnEvent(theme, () => OpenTheme(form));
        PauseSwitches.Bind(music, audio, shake);
    }

    /// <summary>Lets every button take a click again the next time the menu shows.</summary>
    public static void Reset(params DelayButton?[] buttons)
    {
        foreach (var button in buttons) button?.OnReset();
    }

    /// <summary>
    /// The appearance picker over the game; the pause menu goes once the picker shows, unless it has gone already
    /// (with the game's form that the picker covers, or by the player's hand while the picker was on its way).
    /// </summary>
    static void OpenTheme(UIForm form) => GameManager.UI.ShowUIForm<ChangeImagePanel>(_ =>
    {
        if (form.Node.ActiveSelf) GameManager.UI.HideUIForm(form);
    });
}
