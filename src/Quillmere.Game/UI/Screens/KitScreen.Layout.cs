/*
 * Builds the demonstration screen's tree: a row of counters, the level card, a well with sample
 * scripts and sound switches, and two buttons at the bottom. Layout also fills the screen's
 * _coinValue, _barFill and _card and wires its handlers, so KitScreen.Open runs it before
 * attaching the component, whose OnStart reads the coin label and the card.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Screens;

public sealed partial class KitScreen
{
    static Node Layout(KitScreen screen)
    {
        var root = new Node("KitScreen").Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());

        var top = new Node("Top").With(Stack.Row(22));
        top.Anchor = new(0.5f, 1);
        top.Size = new(1000, 100);
        top.Position = new(0, -90);
        // The 1250 is only a first text; OnStart writes the saved count over it.
        var coins = Kit.Counter("Coin", "1250", "CoinBar");
        screen._coinValue = coins.Find("Value")!;
        var settings = Kit.IconButton("Settings", name: "Settings_Btn", size: 112);
        var badge = Kit.Badge("1");
        badge.Anchor = new(1, 1);
        badge.Position = new(-2, -4);
        settings.Add(badge);
        top.Add(Kit.Counter("Life", "Full", "LifeBar", 230))
            .Add(coins)
            .Add(Kit.Counter("Star", "7", "StarBar", 200))
            .Add(settings);
        root.Add(top);

        // Two goals of 180 and the gap of 120 take 480 of the well's 680 width.
        var goals = Kit.Well(new(680, 300), "Goals").With(Stack.Row(120));
        goals.Add(Goal("Gem", "12")).Add(Goal("Jar", "6"));
        // The bar starts at 0.4, and OnPlay moves it on from there. The chest is anchored to the
        // bar's right end, not to the fill, so it stays put while the fill moves.
        var bar = Kit.Bar(0.4f, Tone.Green, new(560, 40));
        screen._barFill = bar.Find("Fill")!.GetComponent<Picture>()!;
        var chest = Kit.Picture("Chest", new(104, 96));
        chest.Anchor = new(1, 0.5f);
        chest.Position = new(20, 8);
        bar.Add(chest);
        var play = Kit.Button("Common.Play", Tone.Green, new(520, 184), "Play_Btn");
        play.GetComponent<Button>()!.Clicked += screen.OnPlay;

        screen._card = Kit.Popup("Quillmere.Level 12", new(860, 1000),
            Kit.Text("Common.Goal", Styles.Heading, new(680, 84)), goals, bar, play);
        screen._card.Position = new(0, 170);
        // The popup brings its own close button, found here by name; a missing one would raise
        // while the screen is being built.
        screen._card.Find("Close_Btn")!.GetComponent<Button>()!.Clicked += screen.OnClose;
        root.Add(screen._card);

        // Two lines of 84, the switch row of 100 and two gaps of 6 need 280 of the 300 height.
        var scripts = Kit.Well(new(980, 300), "Scripts").With(Stack.Column(6));
        scripts.Position = new(0, -500);
        foreach (var line in (string[])["Привет · مرحبا بك · สวัสดี", "नमस्ते · こんにちは · 안녕하세요"])
            scripts.Add(Kit.PlainText(line, Styles.Body with { Size = 52 }, new(940, 84)));
        var switches = new Node("Switches") { Size = new(940, 100) }.With(Stack.Row(24));
        // The switches say on where the audio properties say muted, hence the negation. The
        // handlers read Runtime only when a switch changes, as the screen is not yet attached to a
        // node during Layout.
        switches.Add(Kit.Text("Common.Music", Styles.Counter, new(170, 80)))
            .Add(screen.Bind(Kit.Switch(true, "Music_Switch"), on => screen.Runtime.Audio.MusicMuted = !on))
            .Add(new Node("Gap") { Size = new(60, 10) })
            .Add(Kit.Text("Common.Sound", Styles.Counter, new(170, 80)))
            .Add(screen.Bind(Kit.Switch(true, "Sound_Switch"), on => screen.Runtime.Audio.EffectsMuted = !on));
        scripts.Add(switches);
        root.Add(scripts);

        var bottom = new Node("Bottom").With(Stack.Row(36));
        bottom.Anchor = new(0.5f, 0);
        bottom.Size = new(1000, 200);
        bottom.Position = new(0, 170);
        var classic = Kit.Button("Common.Classic", Tone.Orange, new(400, 184), "Classic_Btn", 76);
        classic.GetComponent<Button>()!.Clicked += screen.OnShowCard;
        bottom.Add(classic).Add(Kit.Button("Quillmere.Level 12", Tone.Green, new(440, 184), "Level_Btn", 76));
        root.Add(bottom);
        return root;
    }

    /// <summary>
    /// Goal("Gem", "12") yields a node named GemGoal. The shadow is added first so that the picture
    /// and the count lie over it.
    /// </summary>
    static Node Goal(string icon, string count)
    {
        var node = new Node(icon + "Goal") { Size = new(180, 220) };
        var shadow = new Node("Shadow").With(new Box { Color = Palette.Cocoa.WithOpacity(0.18f), CornerRadius = 14 });
        shadow.Size = new(140, 28);
        shadow.Position = new(0, -70);
        var picture = Kit.Picture(icon, new(170));
        picture.Position = new(0, 10);
        var number = Kit.PlainText(count, Styles.OnScene(72), new(160, 124), "Count");
        number.Position = new(70, -70);
        return node.Add(shadow).Add(picture).Add(number);
    }
}
