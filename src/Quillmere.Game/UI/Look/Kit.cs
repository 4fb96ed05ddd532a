using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.UI.Look;

/// <summary>
/// The shared controls of every screen, built as node trees. A screen arranges these; it never picks its own
/// colours or draws its own button. Texts are terms, shown in the player's language.
/// </summary>
public static class Kit
{
    /// <summary>A raised, coloured button with a label. The label node is "Label".</summary>
    public static Node Button(string term, Tone tone = Tone.Green, Vector2? size = null, string? name = null,
        float textSize = 84) => Button<Button>(term, tone, size, name, textSize);

    /// <summary>The same button, pressed through a button class of the screen's choosing.</summary>
    public static Node Button<TButton>(string term, Tone tone = Tone.Green, Vector2? size = null, string? name = null,
        float textSize = 84) where TButton : Button, new()
        => LabelledButton<TButton>(Texts.Resolve(term), term, tone, size ?? new(520, 184), name, textSize, sliceScale: 1);

    /// <summary>
    /// A small raised button whose label is shown as given, tags read, for developer tools: its rim and shadow
    /// shrink with its height, so that it keeps the kit button's shape at any size.
    /// </summary>
    public static Node PlainButton(string text, Tone tone, Vector2 size, string? name = null, float textSize = 32)
        => LabelledButton<Button>(text, "", tone, size, name, textSize, sliceScale: Math.Min(1, size.Y / 184));

    /// <summary>A button whose label shows <paramref name="text"/>, following the language when it has a term.</summary>
    static Node LabelledButton<TButton>(string text, string term, Tone tone, Vector2 size, string? name, float textSize,
        float sliceScale) where TButton : Button, new()
    {
        var node = Frame(name ?? "Button", $"Kit[Button@{Palette.Name(tone)}]", size);
        node.GetComponent<Picture>()!.SliceScale = sliceScale;
        node.AddComponent<TButton>();
        var label = Localized(new Node("Label").With(
            new Label(text, Styles.OnColor(tone, textSize)) { Wrap = false, ShrinkToFit = true }), term);
        label.Fill(left: 36 * sliceScale, bottom: 36 * sliceScale, right: 36 * sliceScale, top: 12 * sliceScale);
        node.Add(label);
        return node;
    }

    /// <summary>A square raised button carrying a picture, as pause or settings.</summary>
    public static Node IconButton(string icon, Tone tone = Tone.Blue, string? name = null, float size = 120)
        => IconButton<Button>(icon, tone, name, size);

    /// <summary>The same button, pressed through a button class of the screen's choosing.</summary>
    public static Node IconButton<TButton>(string icon, Tone tone = Tone.Blue, string? name = null, float size = 120)
        where TButton : Button, new()
    {
        var node = Frame(name ?? icon + "_Btn", $"Kit[IconButton@{Palette.Name(tone)}]", new(size, size * 124 / 120));
        node.AddComponent<TButton>();
        var picture = Picture(icon, new(size * 0.55f));
        picture.Position = new(0, size * 0.08f);
        node.Add(picture);
        return node;
    }

    /// <summary>The red round close button of popups.</summary>
    public static Node Close(string name = "Close_Btn") => Close<Button>(name);

    /// <summary>The same close button, pressed through a button class of the screen's choosing.</summary>
    public static Node Close<TButton>(string name = "Close_Btn") where TButton : Button, new()
    {
        var node = Picture("Kit[Close]", new(116, 124), name);
        node.GetComponent<Picture>()!.HitTarget = true;
        var button = node.AddComponent<TButton>();
        // A class that plays its own sounds has said so by clearing the click sound.
        if (button.ClickSound is not null) button.ClickSound = "Close";
        return node;
    }

    /// <summary>
    /// A popup card: blue frame around a cream panel, a red ribbon with the title, a close button, and the content
    /// stacked top to bottom inside. The node is "Popup"; its children "Ribbon", "Close_Btn" and "Content".
    /// </summary>
    public static Node Popup(string titleTerm, Vector2 size, params Node[] content)
        => Popup<Button>(titleTerm, size, content);

    /// <summary>The same card, its close button pressed through a button class of the screen's choosing.</summary>
    public static Node Popup<TClose>(string titleTerm, Vector2 size, params Node[] content)
        where TClose : Button, new()
    {
        var popup = Frame("Popup", "Kit[Popup]", size);
        popup.GetComponent<Picture>()!.HitTarget = true; // the card itself swallows taps, so they do not close it
        var ribbon = Frame("Ribbon", "Kit[Ribbon]", new(Math.Min(size.X - 140, 620), 154));
        ribbon.Anchor = new(0.5f, 1);
        ribbon.Position = new(0, -4);
        ribbon.Add(Localized(new Node("Title")
            .With(new Label(Texts.Resolve(titleTerm), Styles.Title) { Wrap = false, ShrinkToFit = true })
            .Fill(left: 120, bottom: 22, right: 120, top: 0), titleTerm));
        var close = Close<TClose>();
        close.Anchor = new(1, 1);
        close.Position = new(-26, -128);
        var body = new Node("Content").With(Stack.Column(36));
        body.Fill(left: 60, bottom: 70, right: 60, top: 150);
        foreach (var node in content) body.Add(node);
        popup.Add(ribbon).Add(close).Add(body);
        return popup;
    }

    /// <summary>The full-screen ink veil behind a popup; it takes the taps that miss the popup.</summary>
    public static Node Dim(string name = "Dim")
    {
        var node = new Node(name).With(new Box { Color = Palette.Dim, HitTarget = true });
        return node.Fill();
    }

    /// <summary>A cream pill with an icon overlapping its left end and a value, as the coin counter.</summary>
    public static Node Counter(string icon, string text, string? name = null, float width = 250)
    {
        var node = Frame(name ?? icon + "Bar", "Kit[Pill]", new(width, 84));
        var picture = Picture(icon, new(96));
        picture.Anchor = new(0, 0.5f);
        picture.Position = new(14, 4);
        node.Add(picture);
        node.Add(new Node("Value").With(new Label(text, Styles.Counter) { Wrap = false, ShrinkToFit = true })
            .Fill(left: 70, right: 16, bottom: 6));
        return node;
    }

    /// <summary>A red badge with a number, for things waiting to be seen; it widens for long numbers.</summary>
    public static Node Badge(string text, string name = "Badge")
    {
        var node = Frame(name, "Kit[Badge]", new(64, 66));
        node.Add(new Node("Value").With(new Label(text, Styles.Badge) { Wrap = false }).Fill(bottom: 6));
        node.AddComponent(new SizeToLabel(node, minWidth: 64, padding: 22));
        return node;
    }

    /// <summary>A progress bar: a dark track and a coloured fill from the left. The fill node is "Fill".</summary>
    public static Node Bar(float fill, Tone tone = Tone.Green, Vector2? size = null, string name = "Bar")
    {
        var node = Frame(name, "Kit[BarTrack]", size ?? new(520, 40));
        var fillNode = Frame("Fill", $"Kit[BarFill@{Palette.Name(tone)}]", Vector2.Zero);
        fillNode.Fill();
        var picture = fillNode.GetComponent<Picture>()!;
        picture.Mode = PictureMode.Filled;
        picture.FillMethod = FillMethod.Horizontal;
        picture.FillAmount = fill;
        node.Add(fillNode);
        return node;
    }

    /// <summary>
    /// An on/off switch: a green track when on, a grey one when off, and a cream knob that slides across. The
    /// toggle component is on the node; its state is shown at once and moves when it changes.
    /// </summary>
    public static Node Switch(bool on, string name = "Switch")
    {
        var node = new Node(name) { Size = new(160, 88) };
        var toggle = new Toggle();
        node.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var onTrack = Kit.Picture("Kit[ToggleTrack@green]", new(160, 88), "On");
        var offTrack = Kit.Picture("Kit[ToggleTrack@grey]", new(160, 88), "Off");
        var knob = Kit.Picture("Kit[ToggleKnob]", new(72, 78), "Knob");
        knob.Position = new(on ? KnobTravel : -KnobTravel, 2);
        node.Add(onTrack).Add(offTrack).Add(knob);
        toggle.OnMark = onTrack;
        toggle.OffMark = offTrack;
        toggle.SetSilently(on);
        toggle.Changed += now =>
        {
            knob.KillTweens();
            knob.MoveXTo(now ? KnobTravel : -KnobTravel, 0.18f).SetEase(Ease.OutBack);
        };
        return node.With(toggle);
    }

    const float KnobTravel = 40;

    /// <summary>A sand-coloured recess in a panel, for goals and lists.</summary>
    public static Node Well(Vector2 size, string name = "Well") => Frame(name, "Kit[Well]", size);

    /// <summary>A picture by address at a size (its own size when none is given).</summary>
    public static Node Picture(string address, Vector2? size = null, string? name = null)
    {
        var picture = new Picture { Address = address, PreserveAspect = true };
        var node = new Node(name ?? address).With(picture);
        node.Size = size ?? picture.Sprite?.NativeSize ?? new(100);
        return node;
    }

    /// <summary>
    /// The plate with a map button's name that hangs under it, <paramref name="y"/> from its middle: one line, a
    /// little smaller where a language's word is long or its marks stand high.
    /// </summary>
    public static Node ButtonCaption(string term, float width, float y)
    {
        var caption = Frame("Caption", "MapHud[BestScore]", new(width, 54));
        caption.GetComponent<Picture>()!.HitTarget = false;
        caption.Position = new(0, y);
        var label = Text(term, Styles.Caption, Vector2.Zero, "Label").Fill(left: 12, right: 12, bottom: 4);
        var text = label.GetComponent<Label>()!;
        text.Wrap = false;
        text.ShrinkToFit = true;
        text.MinSize = 22;
        return caption.Add(label);
    }

    /// <summary>
    /// A text by term in a box of the given size; it follows the player's language. With an empty term it starts
    /// empty, for a screen that gives it a text of its own.
    /// </summary>
    public static Node Text(string term, TextStyle style, Vector2 size, string name = "Text")
    {
        var node = Localized(new Node(name).With(new Label(term.Length == 0 ? "" : Texts.Resolve(term), style)), term);
        node.Size = size;
        return node;
    }

    /// <summary>Makes the label of a node follow the player's language with a term; an empty term adds nothing.</summary>
    static Node Localized(Node node, string term)
        => term.Length == 0 ? node : node.With(new LocalizedText { m_Term = term });

    /// <summary>A text that a player or a peer typed: drawn exactly, tags and all.</summary>
    public static Node PlainText(string text, TextStyle style, Vector2 size, string name = "Text")
    {
        var node = new Node(name).With(new Label(text, style) { Markup = false });
        node.Size = size;
        return node;
    }

    /// <summary>A sliced picture at a size, its borders kept as drawn.</summary>
    public static Node Frame(string name, string address, Vector2 size)
    {
        var picture = new Picture { Address = address, Mode = PictureMode.Sliced, HitTarget = true };
        var node = new Node(name).With(picture);
        node.Size = size;
        return node;
    }

    /// <summary>Keeps a badge wide enough for its number.</summary>
    sealed class SizeToLabel(Node node, float minWidth, float padding) : LayoutRule
    {
        Label? _label;

        public override void Apply()
        {
            // Found once: layout runs every frame, and looking a path up cuts it into new strings.
            _label ??= node.Find("Value")?.GetComponent<Label>();
            if (_label is not { } label) return;
            var width = Math.Max(minWidth, (label.PreferredSize?.X ?? 0) + padding);
            node.Size = node.Size with { X = width };
        }
    }
}
