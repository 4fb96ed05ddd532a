using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>
/// The music, sound and vibration switches that the classic and the level pause menus share, and the toggles that
/// the map's settings menu uses too. A switch is on while its saved "muted" flag is off, and it flips between its
/// looks at once.
/// </summary>
static class PauseSwitches
{
    /// <summary>The recess holding the three switch rows, each a setting's name beside its switch.</summary>
    public static Node Well(out SwitchButton music, out SwitchButton audio, out SwitchButton shake)
    {
        var well = Kit.Well(new(760, 400), "Switches");
        var rows = new Node("Rows").Fill(top: 20, bottom: 20).With(Stack.Column(14));
        music = Row(rows, "Common.Music", "Music_Btn");
        audio = Row(rows, "Common.Sound", "Audio_Btn");
        shake = Row(rows, "Block.Vibration", "Shake_Btn");
        well.Add(rows);
        return well;
    }

    /// <summary>A setting's name on the left and its switch on the right.</summary>
    static SwitchButton Row(Node rows, string term, string name)
    {
        var row = new Node(name + "_Row") { Size = new(680, 110) };
        var label = Kit.Text(term, Styles.Heading, new(420, 100), "Name");
        label.Anchor = new(0, 0.5f);
        label.Pivot = new(0, 0.5f);
        label.GetComponent<Label>()!.Align = TextAlign.Left;
        var toggle = SwitchButton.Create(true, name);
        toggle.Anchor = new(1, 0.5f);
        toggle.Pivot = new(1, 0.5f);
        row.Add(label).Add(toggle);
        rows.Add(row);
        var button = toggle.GetComponent<SwitchButton>()!;
        button.SoundType = SoundType.SFX_Click;
        return button;
    }

    /// <summary>Sets the switches from the saved flags at once and gives each its toggle as its only click.</summary>
    public static void Bind(SwitchButton? music, SwitchButton? audio, SwitchButton? shake)
    {
        var player = GameManager.PlayerData;
        music?.SetStatus(!player.MusicMuted, false);
        audio?.SetStatus(!player.AudioMuted, false);
        shake?.SetStatus(!player.ShakeMuted, false);
        OnClick(music, () => ToggleMusic(music));
        OnClick(audio, () => ToggleAudio(audio));
        OnClick(shake, () => ToggleShake(shake));
    }

    static void OnClick(SwitchButton? button, Action action)
    {
        if (button is null) return;
        button.ClearClicks();
        button.Clicked += action;
    }

    /// <summary>Flips the saved music flag, starts or stops the music, and shows the switch's new state.</summary>
    public static void ToggleMusic(SwitchButton? button)
    {
        var player = GameManager.PlayerData;
        var muted = !player.MusicMuted;
        player.MusicMuted = muted;
        if (GameManager.Sound is { } sound)
        {
            sound.MuteMusic(muted);
            if (muted) sound.StopMusic(0);
            else sound.PlayMusic(player.BGMusicName);
        }
        button?.ShowStatusChangeAnim(!muted, false);
    }

    /// <summary>Flips the saved sound flag, mutes or unmutes the sounds, and shows the switch's new state.</summary>
    public static void ToggleAudio(SwitchButton? button)
    {
        var player = GameManager.PlayerData;
        var muted = !player.AudioMuted;
        player.AudioMuted = muted;
        GameManager.Sound?.MuteAudio(muted);
        button?.ShowStatusChangeAnim(!muted, false);
    }

    static void ToggleShake(SwitchButton? button)
    {
        var player = GameManager.PlayerData;
        var muted = !player.ShakeMuted;
        player.ShakeMuted = muted;
        button?.ShowStatusChangeAnim(!muted, false);
    }
}
