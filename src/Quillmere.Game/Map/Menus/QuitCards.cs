using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

/// <summary>The card the quit confirmations share: the cat, the question, stay and quit.</summary>
static class QuitCards
{
    public const string Title = "Common.Leaving so soon?";
    public const string Question = "Common.Are you sure you want to quit the game?";

    /// <summary>
    /// The card, its stay button named "Close_Btn" beside "Quit_Btn". The stay button takes the place of the
    /// corner cross, so that the card asks one plain question with two answers.
    /// </summary>
    public static Node Card<TButton>() where TButton : Button, new()
    {
        var buttons = new Node("Buttons") { Size = new(740, 184) }.With(Stack.Row(40));
        var stay = Kit.Button<TButton>("Common.Cancel", Tone.Green, new(340, 170), "Close_Btn", textSize: 72);
        var quit = Kit.Button<TButton>("Common.Quit", Tone.Red, new(340, 170), "Quit_Btn", textSize: 72);
        buttons.Add(stay).Add(quit);
        if (stay.GetComponent<DelayButton>() is { } stayPress) stayPress.SoundType = SoundType.SFX_UI_close;
        if (quit.GetComponent<DelayButton>() is { } quitPress) quitPress.SoundType = SoundType.SFX_Click;
        var card = Kit.Popup<TButton>(Title, new(900, 900),
            Kit.Picture("Widgets[GuideCat]", new(260), "Cat"),
            Kit.Text(Question, Styles.Body, new(760, 150), "Question"),
            buttons);
        card.Find("Close_Btn")!.DestroyImmediate();
        return card;
    }
}
