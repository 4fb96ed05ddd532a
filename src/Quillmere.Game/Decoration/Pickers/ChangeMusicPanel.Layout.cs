/*
 * Builds the music picker's popup around a single template row. ShowMusic later has the container
 * filled to TrackCount rows from that first child, and sets each row's name, term and toggle. The
 * container's height is worked out for the full count here, so the card already fits rows that
 * don't exist yet.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Pickers;

public sealed partial class ChangeMusicPanel
{
    const float RowWidth = 760, RowHeight = 140, RowGap = 26;

    /// <summary>
    /// A card with one row a track. The container holds one row, which the picker copies: a note, the track's name,
    /// and the lit look with a tick while it is the chosen one.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(ChangeMusicPanel)).Fill();
        form.Add(Kit.Dim());

        var group = new ToggleGroup { AllowSwitchOff = true };
        // Four rows of 140 with three gaps of 26 make 638; the last gap is taken off because
        // nothing follows it.
        var parent = new Node("Music_Parent") { Size = new(RowWidth, TrackCount * (RowHeight + RowGap) - RowGap) }
            .With(Stack.Column(RowGap));
        parent.AddComponent(group);
        parent.Add(TrackCell(group));

        var card = Kit.Popup<DelayButton>("Settings.Choose Music", new(900, parent.Size.Y + 260), parent);
        form.Add(card);
        return form.With(new ChangeMusicPanel
        {
            cachedTransform = card,
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            Music_Parent = parent,
        });
    }

    /// <summary>
    /// The clear box under the row takes the taps, so the two frames give up theirs. The note hangs
    /// on the row itself and not on a frame, which keeps it visible whether the row is lit or
    /// plain.
    /// </summary>
    static Node TrackCell(ToggleGroup group)
    {
        var row = new Node("1") { Size = new(RowWidth, RowHeight) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var plain = Kit.Frame("Off", "Widgets[ListRow]", new(RowWidth, RowHeight));
        var lit = Kit.Frame("On", "Widgets[ListRowLit]", new(RowWidth, RowHeight));
        plain.GetComponent<Picture>()!.HitTarget = lit.GetComponent<Picture>()!.HitTarget = false;
        var note = Kit.Picture("Map[SettingMusic]", new(96), "Icon");
        note.Anchor = new(0, 0.5f);
        note.Position = new(80, 0);
        // The name twice: cocoa on the plain row, white on the lit one.
        var name = TrackName(Styles.Heading with { Size = 52 });
        var litName = TrackName(Styles.OnColor(Tone.Blue, 52));
        plain.Add(name);
        lit.Add(litName);
        var tick = Kit.Picture("LevelCards[Tick]", new(72, 76), "Tick");
        tick.Anchor = new(1, 0.5f);
        tick.Position = new(-70, 0);
        lit.Add(tick);
        row.Add(plain).Add(lit).Add(note);
        // The toggle has no click sound of its own because OnMusicToggle plays one when a track is
        // switched on.
        var toggle = new Toggle { OnMark = lit, OffMark = plain, Group = group, ClickSound = null };
        row.AddComponent(toggle);
        // ShowMusic reaches the row through this controller and sets the term on each label in
        // Texts, so both copies of the name have to be listed.
        return row.With(new UICommonController { Texts = [name.GetComponent<Label>()!, litName.GetComponent<Label>()!], Toggle = toggle });
    }

    static Node TrackName(TextStyle style)
    {
        var name = Kit.Text("Setting.Morning Bliss", style, new(440, RowHeight - 30), "Name");
        name.GetComponent<Label>()!.ShrinkToFit = true;
        name.Position = new(-10, 0);
        return name;
    }
}
