using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

public sealed partial class GameSettingPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GameSettingPanel)).Fill();
        var dim = Kit.Dim("BG_Btn");
        dim.AddComponent<DelayButton>();
        form.Add(dim);

        var well = PauseSwitches.Well(out var music, out var audio, out var shake);

        var pair = new Node("Buttons") { Size = new(780, 170) }.With(Stack.Row(20));
        var theme = Kit.Button<DelayButton>("Block.Theme", Tone.Blue, new(380, 170), "Theme_Btn", textSize: 72);
        var retry = Kit.Button<DelayButton>("Block.Retry", Tone.Orange, new(380, 170), "Continue_Btn", textSize: 72);
        pair.Add(theme).Add(retry);
        var quit = Kit.Button<DelayButton>("Block.Quit", Tone.Red, new(560, 170), "Quit_Btn", textSize: 72);

        var card = Kit.Popup<DelayButton>("Block.Paused", new(900, 1060), well, pair, quit);
        form.Add(card);
        foreach (var name in new[] { "Theme_Btn", "Continue_Btn", "Quit_Btn" })
            card.FindDeep(name)!.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;

        var frame = card.GetComponent<Picture>()!;
        return form.With(new GameSettingPanel
        {
            cachedTransform = card,
            BG_Btn = dim.GetComponent<DelayButton>(),
            Close_Btn = close,
            Continue_Btn = retry.GetComponent<DelayButton>(),
            Theme_Btn = theme.GetComponent<DelayButton>(),
            Quit_Btn = quit.GetComponent<DelayButton>(),
            Music_Btn = music,
            Audio_Btn = audio,
            Shake_Btn = shake,
            BgImage = frame,
            BgSprites = frame.Sprite is { } sprite ? [sprite] : [],
            Tittle_Text = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
        });
    }
}
