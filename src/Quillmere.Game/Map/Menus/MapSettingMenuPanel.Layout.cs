/*
 * Builds the settings popup as a node tree and hands its controls to a new MapSettingMenuPanel
 * through that class's fields. No click handler is bound and no saved state is read while
 * building. OnInit later binds the buttons and decides which links and account buttons show;
 * OnShow sets the switches, portrait, name and card height each time. Node names matter where a
 * child is looked up by name, such as "Label", "Close_Btn" and, in FitCard, "Content".
 */
using Quillmere.Game.Framework.Debugger;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

public sealed partial class MapSettingMenuPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(MapSettingMenuPanel)).Fill();
        var dim = Kit.Dim("BG_Btn");
        // OnInit binds this button to Close, so tapping the dimmed backdrop closes the menu just
        // as the close button does, but without a click sound.
        var backdrop = dim.AddComponent(new Button { ClickSound = null });
        form.Add(dim);

        // The player: avatar in its frame, the name to edit and the pencil that starts editing.
        var player = Kit.Well(new(800, 220), "Player");
        var frame = Kit.Picture("Widgets[Portrait]", new(180), "ChangeHeadPortrait_Btn");
        frame.Anchor = new(0, 0.5f);
        // Positions are offsets from the anchored edge to a node's centre. Across the 800-wide
        // well the avatar spans 20 to 200, the name box 210 to 570 and the pencil 585 to 785, so
        // widening one means moving its neighbours.
        frame.Position = new(110, 0);
        frame.GetComponent<Picture>()!.HitTarget = true;
        var avatarButton = frame.AddComponent<DelayButton>();
        var portrait = new Node("Player_Image") { Size = new(150) }.With(new Picture { PreserveAspect = true });
        frame.Add(portrait);
        var redPoint = Kit.Badge("!", "HeadPortraitRedPoint_Obj");
        redPoint.Position = new(66, 66);
        // Starts hidden; OnInit shows it from the saved flag, and opening the avatar picker clears
        // both.
        redPoint.SetActive(false);
        frame.Add(redPoint);
        var nameBox = Kit.Frame("PlayerName_Input", "Kit[Pill]", new(360, 100));
        nameBox.Anchor = new(0, 0.5f);
        nameBox.Position = new(390, 0);
        // SetPlayer gives the field its character limit and focus handler on each opening; the
        // name is saved when focus leaves the field.
        var input = nameBox.AddComponent(new TextField { Style = Styles.Counter with { Size = 44 } });
        // Wide enough for the word of every language ("Modifica", "Bearbeiten").
        var pencil = Kit.Button<DelayButton>("Settings.Edit", Tone.Blue, new(200, 100), "ChangeName_Btn", textSize: 40);
        pencil.Anchor = new(1, 0.5f);
        pencil.Position = new(-115, 0);
        pencil.Find("Label")!.GetComponent<Label>()!.MinSize = 24;
        player.Add(frame).Add(nameBox).Add(pencil);

        var music = SwitchRow("Music", "Map[SettingMusic]", "Common.Music", out var musicSwitch);
        var audio = SwitchRow("Audio", "Map[SettingSound]", "Common.Sound", out var audioSwitch);
        var shake = SwitchRow("Shake", "Map[SettingShake]", "Settings.Vibration", out var shakeSwitch);
        // Tapping this switch opens the rate dialog. SetBtnStatus skips it, so it keeps the state
        // SwitchRow created it with.
        var rate = SwitchRow("Notification", "Map[SettingRate]", "Settings.Rate Us", out var rateSwitch);

        // The pickers of the game's language, of the background track and of the game's look.
        var pickers = new Node("Pickers") { Size = new(800, 130) }.With(Stack.Row(10));
        // Three buttons of 260 and two gaps of 10 fill the 800 exactly; a fourth picker would need
        // narrower buttons.
        var language = Kit.Button<DelayButton>("Settings.Language", Tone.Green, new(260, 130), "Language_Btn",
            textSize: 42);
        var track = Kit.Button<DelayButton>("Settings.Songs", Tone.Green, new(260, 130), "ChangeMusic_Btn",
            textSize: 42);
        var theme = Kit.Button<DelayButton>("Block.Theme", Tone.Green, new(260, 130), "Theme_Btn", textSize: 42);
        pickers.Add(language).Add(track).Add(theme);
        musicSwitch.SoundType = audioSwitch.SoundType = shakeSwitch.SoundType = SoundType.SFX_Click;

        // The links of the build; each is hidden when its address is not set.
        var links = new Node("Links") { Size = new(800, 130) }.With(Stack.Row(20));
        // The three buttons must stay direct children of one row: SetBtnEvent reaches the row
        // through the terms button's parent and hides it when none of them is active.
        var terms = Kit.Button<DelayButton>("Settings.Terms", Tone.Blue, new(250, 120), "Service_Btn", textSize: 44);
        var privacy = Kit.Button<DelayButton>("Settings.Privacy", Tone.Blue, new(250, 120), "Policy_Btn", textSize: 44);
        var mail = Kit.Button<DelayButton>("Settings.Support", Tone.Blue, new(250, 120), "Email_Btn", textSize: 44);
        links.Add(terms).Add(privacy).Add(mail);

        var gdprCell = new Node("gdprButtonCell") { Size = new(800, 120) };
        var gdpr = Kit.Button<DelayButton>("Settings.Privacy Options", Tone.Blue, new(500, 120), "gdprButton",
            textSize: 44);
        gdprCell.Add(gdpr);
        // The whole cell is switched, not just its button, because FitCard counts active rows;
        // OnShow turns it on when the advert network requires privacy options.
        gdprCell.SetActive(false);

        // The account button that fits the saved login, beside quit.
        var saveData = Kit.Button<DelayButton>("Account.Save Progress", Tone.Green, new(420, 150), "SaveData_Btn",
            textSize: 56);
        // SetAccountButtons leaves exactly one of the three account buttons active, so the row
        // holds 420 + 40 + 340 = 800 with quit. Showing two at once would overflow it.
        var google = Kit.Button<DelayButton>("Google", Tone.Orange, new(420, 150), "GoogleSignOut_Btn",
            textSize: 56);
        var facebook = Kit.Button<DelayButton>("Facebook", Tone.Blue, new(420, 150), "FacebookSignOut_Btn",
            textSize: 56);
        var quit = Kit.Button<DelayButton>("Common.Quit", Tone.Red, new(340, 150), "Quit_Btn", textSize: 64);
        var actions = new Node("Actions") { Size = new(800, 150) }.With(Stack.Row(40));
        actions.Add(saveData).Add(google).Add(facebook).Add(quit);
        foreach (var button in new[] { saveData, google, facebook })
            button.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;

        // Empty until SetVersion writes the version in OnInit.
        var version = Kit.PlainText("", Styles.Body with { Size = 34 }, new(400, 60), "Version_Text");
        // The invisible box makes the label's 400 by 60 area respond to taps for the silent button
        // on the same node.
        version.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        version.AddComponent(new Button { ClickSound = null });
        version.AddComponent<DebuggerTrigger>();

        // The argument order is the order of the rows. The height of 1560 is only a starting
        // value, since FitCard recomputes it on each opening: all ten rows give 1290 + 9 × 36 +
        // 280 = 1894, and without the privacy options cell it is 1738.
        var card = Kit.Popup<DelayButton>("Settings.Settings", new(940, 1560),
            player, music, audio, shake, rate, pickers, links, gdprCell, actions, version);
        // Kit.Popup creates the close button, so it is fetched by name; a renamed node would fail
        // here with a null reference.
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;
        form.Add(card);

        // The card, not the full-screen form, becomes cachedTransform, because FitCard resizes
        // that node.
        return form.With(new MapSettingMenuPanel
        {
            cachedTransform = card,
            BG_Btn = backdrop,
            Close_Btn = close,
            Music_Btn = musicSwitch,
            Audio_Btn = audioSwitch,
            Shake_Btn = shakeSwitch,
            Notification_Btn = rateSwitch,
            Service_Btn = terms.GetComponent<DelayButton>(),
            Policy_Btn = privacy.GetComponent<DelayButton>(),
            Email_Btn = mail.GetComponent<DelayButton>(),
            Quit_Btn = quit.GetComponent<DelayButton>(),
            SaveData_Btn = saveData.GetComponent<DelayButton>(),
            GoogleSignOut_Btn = google.GetComponent<DelayButton>(),
            FacebookSignOut_Btn = facebook.GetComponent<DelayButton>(),
            ChangeName_Btn = pencil.GetComponent<DelayButton>(),
            ChangeHeadPortrait_Btn = avatarButton,
            Language_Btn = language.GetComponent<DelayButton>(),
            ChangeMusic_Btn = track.GetComponent<DelayButton>(),
            Theme_Btn = theme.GetComponent<DelayButton>(),
            gdprButton = gdpr.GetComponent<DelayButton>(),
            gdprButtonCell = gdprCell,
            PlayerName_Input = input,
            Player_Image = portrait.GetComponent<Picture>(),
            HeadPortraitRedPoint_Obj = redPoint,
            Version_Text = version.GetComponent<Label>(),
        });
    }

    /// <summary>A row of a switch: its picture, its name and the switch at the right end.</summary>
    static Node SwitchRow(string name, string icon, string term, out SwitchButton button)
    {
        var row = new Node(name + "Row") { Size = new(800, 120) };
        var picture = Kit.Picture(icon, new(100), "Icon");
        picture.Anchor = new(0, 0.5f);
        picture.Position = new(60, 0);
        // The icon spans 10 to 110 from the left and the text 130 to 550; a longer translation
        // shrinks to stay within its 420.
        var text = Kit.Text(term, Styles.Heading with { Size = 52 }, new(420, 100), "Name");
        text.GetComponent<Label>()!.ShrinkToFit = true;
        text.Anchor = new(0, 0.5f);
        text.Position = new(340, 0);
        var toggle = SwitchButton.Create(true, name + "_Btn");
        toggle.Anchor = new(1, 0.5f);
        toggle.Position = new(-134, 0);
        button = toggle.GetComponent<SwitchButton>()!;
        row.Add(picture).Add(text).Add(toggle);
        return row;
    }
}
