/*
 * Builds the level editor's screen in code as one tree of nodes and connects it to the panel
 * component that runs it. Register hands the asset catalogue the factory, and Create then lays out
 * the rows, board, palette and confirmation box with the small private helpers, whose nodes it
 * keeps in locals. Near its end it copies the controls from those locals into the panel's fields
 * and attaches the panel last. Nothing is kept between calls, so each call to Create yields a
 * separate tree.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Editor;

/// <summary>
/// The scene that carries the level editor: the level and layer steppers, the grid, the tile palette with its
/// counts, the kind buttons, the number of kinds and the hardness, the tool buttons and the confirmation box.
/// </summary>
public static class TileMatchEditorScene
{
    /// <summary>The editor scene's address.</summary>
    public const string Address = "TileMatchLevelEditor";

    /// <summary>
    /// Width of a placed tile. It is just under two grid steps (2 * 60 = 120), so tiles two places
    /// apart sit side by side with a gap of 4. The outermost of the 15 centres are 14 * 60 = 840
    /// apart, and 840 + 116 = 956 still fits the 960 wide grid.
    /// </summary>
    const float TileSize = 116;

    /// <summary>
    /// Passes Create itself rather than a built node, so registering builds nothing. The samples
    /// ask HasTemplate first and register only when the address is absent.
    /// </summary>
    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(Address, Create);

    public static Node Create()
    {
        var root = new Node(Address).Fill();
        root.Add(new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" }));
        var panel = new TileMatch_LevelTypePanel();

        // The level row: previous, the level number, next, the level folder and the jump to the next level.
        var levelRow = Row("LevelRow", new(0, 860), 110);
        var levelLeft = Tool("LevelTypeLeft_Btn", "<", Tone.Blue, 100);
        var levelField = Field("LevelNum_InputField", 180);
        var levelRight = Tool("LevelTypeRight_Btn", ">", Tone.Blue, 100);
        var path = Kit.Frame("PathBtn", "Kit[Pill]", new(260, 100));
        var pathButton = path.AddComponent<DelayButton>();
        var pathText = Kit.PlainText("", Styles.Counter, new(230, 80), "PathBtn_Text");
        path.Add(pathText);
        var jump = Tool("InterpositionRightLevelBtn", ">>", Tone.Orange, 120);
        levelRow.Add(Caption("Level", 120)).Add(levelLeft).Add(levelField).Add(levelRight).Add(path).Add(jump);

        // The layer row: down, the layer, up, the total and the placement mode.
        var layerRow = Row("LayerRow", new(0, 750), 110);
        var layerLeft = Tool("LayerNumLeft_Btn", "-", Tone.Blue, 100);
        var layerText = Kit.PlainText("1", Styles.Heading with { Color = SKColors.White }, new(90, 90), "LayerNum_Text");
        var layerRight = Tool("LayerNumRight_Btn", "+", Tone.Blue, 100);
        var total = Kit.PlainText("", Styles.Heading with { Color = SKColors.White }, new(240, 90), "TotalTileNum_Text");
        var modes = new Node("TileControlsGroup") { Size = new(300, 100) }.With(Stack.Row(10));
        var modeGroup = modes.AddComponent<ToggleGroup>();
        modes.Add(ModeToggle("1", "Layer", modeGroup)).Add(ModeToggle("2", "Stack", modeGroup));
        layerRow.Add(Caption("Layer", 120)).Add(layerLeft).Add(layerText).Add(layerRight).Add(total).Add(modes);

        // The grid: the pointer area under the layer containers, 15 places a side 60 pixels apart.
        var board = Kit.Well(new(1000, 1000), "Board");
        // Rows are placed by hand from the centre of the screen with y upwards, so a change of
        // height here means moving the neighbours. The board spans 670 down to -330, which leaves
        // 25 below the layer row (bottom edge 695) and 25 above the palette (top edge -355).
        board.Position = new(0, 170);
        var pointArea = new Node("TileMap_Point") { Size = new(960, 960) }
            .With(new Picture { Address = "TileMatchEditor[Grid]", HitTarget = true });
        // The relay finds the pointer by a hit test that climbs from the node it strikes, so it
        // needs the picture on this node to be a hit target. Its SetEnable switches that same
        // flag.
        var pointer = pointArea.AddComponent<OnPointEvent>();
        var allTileMap = new Node("AllTileMap") { Size = new(960, 960) };
        allTileMap.BlocksInput = true;
        board.Add(pointArea).Add(allTileMap);

        // The height keeps a 120 by 128 proportion: 116 * 128 / 120 is about 123.7. The constant
        // is a float and is multiplied first, so no integer division cuts the result.
        var template = new Node("TileTemplate") { Size = new(TileSize, TileSize * 128 / 120) }
            .With(new Picture { HitTarget = true, PreserveAspect = true });
        var templateRelay = template.AddComponent<OnPointEvent>();
        template.SetActive(false);
        // An inactive parent, so whatever is put under it is neither drawn nor reached by the
        // pointer.
        var spares = new Node("TilePoolObject");
        spares.SetActive(false);

        // The palette of tiles with their counts, placeholders first.
        var palette = new Node("TileGroup") { Size = new(1040, 230), Position = new(0, -470) }
            .With(new Grid { CellSize = new(104, 112), Columns = 9, Spacing = new(10, 6) });
        var paletteGroup = palette.AddComponent<ToggleGroup>();
        // One cell is built here, already tied to the palette's toggle group. The area holds two
        // rows of nine: 9 * 104 + 8 * 10 = 1016 of 1040 across, and 2 * 112 + 6 = 230 down, which
        // is its full height.
        palette.Add(PaletteCell(paletteGroup));

        // The kinds of the player's skin: lit when they are in the level's palette.
        var kinds = new Node("ChooseAllTileItems") { Size = new(1040, 90), Position = new(0, -640) }
            .With(new Grid { CellSize = new(76, 82), Columns = 13, Spacing = new(4, 0) });
        // Thirteen columns take 13 * 76 + 12 * 4 = 1036 of the 1040 width, so a wider cell or gap
        // needs fewer columns.
        kinds.Add(KindCell());

        var settings = Row("SettingsRow", new(0, -760), 100);
        var kindsField = Field("TileTypeNum_InputField", 140);
        var hardness = Kit.Frame("HardType_Dropdown", "Kit[Button@purple]", new(260, 96));
        hardness.GetComponent<Picture>()!.SliceScale = 0.5f;
        // ChoiceDropdown looks for a button on its own node when it starts and opens on its click;
        // without this one the box would never open.
        hardness.AddComponent<Button>();
        var hardnessCaption = Kit.PlainText("", Styles.OnColor(Tone.Purple, 40), new(240, 80), "Label");
        hardness.Add(hardnessCaption);
        // The dropdown reports an index into these names, which Enum.GetNames returns in order of
        // value. An index equals the enum's value only while the values run from 0 without gaps.
        var dropdown = hardness.AddComponent(new ChoiceDropdown
        {
            Options = [.. Enum.GetNames<TileLevelHardType>()],
            Caption = hardnessCaption.GetComponent<Label>(),
        });
        settings.Add(Caption("Kinds", 140)).Add(kindsField).Add(Caption("Hardness", 200)).Add(hardness);

        var tools = Row("ToolRow", new(0, -880), 110);
        var upDown = Tool("UpDownBtn", "Mirror ↕", Tone.Blue, 190);
        var leftRight = Tool("LeftRightBtn", "Mirror ↔", Tone.Blue, 190);
        var clear = Tool("ClearLevelBtn", "Clear", Tone.Red, 160);
        var save = Tool("SaveLevelBtn", "Save", Tone.Green, 160);
        var play = Tool("PlayLevel_Btn", "Play", Tone.Orange, 160);
        tools.Add(upDown).Add(leftRight).Add(clear).Add(save).Add(play);

        var confirm = ConfirmBox(out var confirmBox);

        // Later siblings lie over earlier ones, so the confirmation box goes last to cover the
        // controls with its dimmed backdrop.
        root.Add(levelRow).Add(layerRow).Add(board).Add(palette).Add(kinds).Add(settings).Add(tools)
            .Add(template).Add(spares).Add(confirm);

        // The panel gets its controls by reference, not by searching for node names. A control
        // added above has to be assigned here as well, and the ! marks only silence the compiler:
        // a missing component would leave a null in the field.
        panel.LevelTypeLeft_Btn = levelLeft.GetComponent<Button>()!;
        panel.LevelTypeRight_Btn = levelRight.GetComponent<Button>()!;
        panel.InterpositionRightLevelBtn = jump.GetComponent<Button>()!;
        panel.LevelNum_InputField = levelField.GetComponent<TextField>()!;
        panel.PathBtn = pathButton;
        panel.PathBtn_Text = pathText.GetComponent<Label>()!;
        panel.LayerNumLeft_Btn = layerLeft.GetComponent<Button>()!;
        panel.LayerNumRight_Btn = layerRight.GetComponent<Button>()!;
        panel.LayerNum_Text = layerText.GetComponent<Label>()!;
        panel.TotalTileNum_Text = total.GetComponent<Label>()!;
        panel.TileControlsGroup = modeGroup;
        panel.TileMap_Point = pointer;
        panel.AllTileMap = allTileMap;
        panel.TileTemplate = templateRelay;
        panel.TilePoolObject = spares;
        panel.TileGroup = paletteGroup;
        panel.ChooseAllTileItems = kinds;
        panel.TileTypeNum_InputField = kindsField.GetComponent<TextField>()!;
        panel.HardType_Dropdown = dropdown;
        panel.UpDownBtn = upDown.GetComponent<Button>()!;
        panel.LeftRightBtn = leftRight.GetComponent<Button>()!;
        panel.ClearLevelBtn = clear.GetComponent<Button>()!;
        panel.SaveLevelBtn = save.GetComponent<Button>()!;
        panel.PlayLevel_Btn = play.GetComponent<Button>()!;
        panel.UICommonController = confirmBox;
        // Attached only once every field above is set, so no callback of the panel can run against
        // a half-connected screen.
        root.AddComponent(panel);
        return root;
    }

    /// <summary>
    /// Children are laid out in the order they are added, 12 apart. Their widths plus the gaps
    /// should stay within 1060; the layer row is the fullest, at 950 + 5 * 12 = 1010.
    /// </summary>
    static Node Row(string name, Vector2 position, float height)
        => new Node(name) { Size = new(1060, height), Position = position }.With(Stack.Row(12));

    static Node Caption(string text, float width)
        => Kit.PlainText(text, Styles.Caption with { Size = 38 }, new(width, 80), text + "_Caption");

    /// <summary>
    /// Takes the node name before the text, while Kit.PlainButton takes the text first. Both are
    /// strings, so a swap would compile unnoticed.
    /// </summary>
    static Node Tool(string name, string text, Tone tone, float width)
        => Kit.PlainButton(text, tone, new(width, 96), name, 38);

    static Node Field(string name, float width)
    {
        var box = Kit.Frame(name, "Kit[Pill]", new(width, 96));
        box.AddComponent(new TextField { Style = Styles.Counter with { Size = 44 } });
        return box;
    }

    /// <summary>
    /// The mode string becomes the node's name, and the mode "1" starts switched on. The lit frame
    /// covers the grey one but is no hit target, so a tap goes to the node that carries the toggle.
    /// </summary>
    static Node ModeToggle(string mode, string text, ToggleGroup group)
    {
        var node = Kit.Frame(mode, "Kit[Button@grey]", new(140, 90));
        node.GetComponent<Picture>()!.SliceScale = 0.5f;
        var lit = Kit.Frame("On", "Kit[Button@green]", new(140, 90));
        lit.GetComponent<Picture>()!.SliceScale = 0.5f;
        lit.GetComponent<Picture>()!.HitTarget = false;
        node.Add(lit);
        node.Add(Kit.PlainText(text, Styles.OnColor(Tone.Green, 34), new(120, 70), "Label"));
        node.AddComponent(new Toggle { Group = group, OnMark = lit, IsOn = mode == "1", ClickSound = null });
        return node;
    }

    /// <summary>A palette cell: the tile picture twice (plain and chosen), its count, and a toggle.</summary>
    static Node PaletteCell(ToggleGroup group)
    {
        var cell = new Node("Cell") { Size = new(104, 112) }.With(new Picture { Address = "Kit[Well]", Mode = PictureMode.Sliced, HitTarget = true });
        var plain = new Node("Image") { Size = new(84, 90) }.With(new Picture { PreserveAspect = true });
        var chosen = new Node("Chosen") { Size = new(104, 112) };
        chosen.Add(new Node("Frame").Fill().With(new Picture { Address = "TileMatchEditor[Chosen]", Mode = PictureMode.Sliced }));
        var chosenImage = new Node("ChosenImage") { Size = new(92, 98) }.With(new Picture { PreserveAspect = true });
        chosen.Add(chosenImage);
        var count = Kit.PlainText("", Styles.Caption with { Size = 30, OutlineWidth = 4, OutlineColor = SKColors.Black },
            new(70, 54), "Count");
        // Moves the count to the lower right: its 70 by 54 box reaches x 51 and y -55, just inside
        // the cell's corner at 52 and -56.
        count.Position = new(16, -28);
        count.GetComponent<Label>()!.ShrinkToFit = true;
        cell.Add(plain).Add(chosen).Add(count);
        // The two marks swap with the toggle's state, so the plain and the framed picture take
        // turns. Both are listed in Images below, since a cell's tile has to be set on each.
        var toggle = new Toggle { Group = group, OnMark = chosen, OffMark = plain, ClickSound = null };
        cell.AddComponent(toggle);
        cell.AddComponent(new UICommonController
        {
            Images = [plain, chosenImage],
            Texts = [count.GetComponent<Label>()!],
            Toggle = toggle,
        });
        return cell;
    }

    static Node KindCell()
    {
        var cell = new Node("Kind") { Size = new(76, 82) }.With(new Picture { PreserveAspect = true, HitTarget = true });
        var button = cell.AddComponent<Button>();
        button.ClickSound = null;
        // The cell's own node is its image, so picture, tap area and button share one node.
        cell.AddComponent(new UICommonController { Images = [cell], Btns = [button] });
        return cell;
    }

    /// <summary>The box that asks before clearing or saving: its message, dismiss and go ahead.</summary>
    static Node ConfirmBox(out UICommonController box)
    {
        var node = new Node("UICommonController").Fill();
        node.Add(Kit.Dim());
        var card = Kit.Frame("Card", "Kit[Popup]", new(820, 460));
        var message = Kit.PlainText("", Styles.Heading, new(720, 200), "Message");
        message.Position = new(0, 75);
        var dismiss = Tool("Dismiss_Btn", "Cancel", Tone.Red, 260);
        dismiss.Position = new(-170, -105);
        var goAhead = Tool("Confirm_Btn", "OK", Tone.Green, 260);
        goAhead.Position = new(170, -105);
        card.Add(message).Add(dismiss).Add(goAhead);
        node.Add(card);
        // The buttons are told apart only by position in the list: 0 dismisses and 1 goes ahead.
        // Reordering them would swap their meaning for code that reads them by index.
        box = node.AddComponent(new UICommonController
        {
            Texts = [message.GetComponent<Label>()!],
            Btns = [dismiss.GetComponent<Button>()!, goAhead.GetComponent<Button>()!],
        });
        // Starts hidden; otherwise the dimmed backdrop would cover the editor as soon as it
        // opened.
        node.SetActive(false);
        return node;
    }
}
