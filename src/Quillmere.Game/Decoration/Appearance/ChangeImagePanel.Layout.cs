/*
 * Builds the appearance picker's node tree in code and wires the parts the running panel needs
 * into its fields. Create lays the preview, the board and a tap area behind a movable root, which
 * holds the tabs, the close button and two lists sharing the same space. Tabs and TabLook build
 * the tab row. Lists start with template cells or a cell factory; OnInit and OnShow later bind the
 * buttons, slide the root up and fill the list of the current tab.
 */
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Appearance;

public sealed partial class ChangeImagePanel
{
    public const string BackgroundsTabTerm = "Theme.Backgrounds", TilesTabTerm = "Theme.Tiles";

    /// <summary>
    /// TabsHeight is both the strip that centres the tabs and the close button and the top margin
    /// of the two lists, so changing it moves them together.
    /// </summary>
    const float PanelWidth = 1080, PanelHeight = 1700, TabsHeight = 200;

    /// <summary>
    /// The preview fills the screen: the chosen background and the board on it, a tap on it sliding the panel away
    /// or back. The panel holds the two tabs and the close button along its top, and under them the background list
    /// (story section, event section, theme cards) or the tile-skin list.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(ChangeImagePanel)).Fill();

        // The preview is drawn at two thirds and scaled up, as the board preview is laid out for that size.
        var preview = new Node("BgSize") { Size = new(720, 1280) };
        // ShowBG scales this node by PreviewScale, so 720 by 1280 is shown as 1080 by 1920.
        var background = new Node("BG_RawImage") { Size = new(720, 1280) }.With(new Picture());
        preview.Add(background);
        // The board is a child of the form and not of the scaled picture, so PreviewScale does not
        // enlarge its 900 units.
        var board = new Node("boardImage") { Size = new(900, 900) }.With(new Picture { PreserveAspect = true });
        board.Position = new(0, 200);
        var slide = new Node("BG_DelayBtn").Fill().With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var slideButton = slide.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click });

        // OnInit puts the root back at this lowered height before it slides up to PanelUpY, so the
        // panel enters from below.
        var root = new Node("Root_RectTrans") { Size = new(PanelWidth, PanelHeight), Anchor = new(0.5f, 1) };
        root.Position = new(0, PanelDownY);
        var frame = Kit.Frame("Panel", "Kit[Popup]", new(PanelWidth, PanelHeight));
        frame.Fill(left: -6, right: -6);

        var (tabs, toggles, red) = Tabs();
        var close = Kit.Close<DelayButton>();
        close.Anchor = new(1, 1);
        close.Position = new(-80, -TabsHeight / 2);
        var closeButton = close.GetComponent<DelayButton>()!;
        closeButton.SoundType = SoundType.SFX_UI_close;

        // One group spans the story, event and theme cells, so a choice in one section clears the
        // others. It must allow no toggle to be on: with chapter 8 chosen and the story section
        // folded to chapters 1 to 5, no story cell shown is the chosen one.
        var group = new ToggleGroup { AllowSwitchOff = true };
        var scroll = new Node("BG_Scroll").Fill(left: 0, bottom: 30, right: 0, top: TabsHeight);
        // The width is fixed and the height follows the stacked sections, growing downwards from
        // the top pivot. BGSection searches its parents for this SizeFit to lay the list out again
        // when a section opens or folds.
        var content = new Node("Content") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), Size = new(PanelWidth, 100) }
            .With(new Stack { Vertical = true, Spacing = 28, Padding = 20 })
            .With(new SizeFit { Width = false });
        content.AddComponent(group);
        var story = StoryBGItem.Create(group);
        var events = EventBGItem.Create(group);
        // The cards have their own stack, so that the fill copies the one template card without
        // touching the story and event sections beside it.
        var themes = new Node("NormalBG_Parent") { Size = new(BGThemeCell.Width, 100) }
            .With(new Stack { Vertical = true, Spacing = 28 })
            .With(new SizeFit { Width = false });
        themes.Add(BGThemeCell.Create(group));
        content.Add(story).Add(events).Add(themes);
        scroll.Add(content);
        var scrollView = scroll.AddComponent(new ScrollView { Content = content });

        // Fills the same area as the background list, so it starts hidden; ShowBGScroll and
        // ShowTileImageList show one and hide the other.
        var tiles = new Node("TileImage_LoopScrollViews").Fill(left: 80, bottom: 40, right: 80, top: TabsHeight);
        var list = tiles.AddComponent(new LoopScrollView { cellSize = TileImageCell.Height, cellTemplate = TileImageCell.Create });
        list.PaddingTop = 20;
        tiles.SetActive(false);

        frame.Add(tabs).Add(close).Add(scroll).Add(tiles);
        root.Add(frame);
        // The order matters: the tap area goes over the preview and board but under the root, so
        // the panel's own controls stay in reach.
        form.Add(preview).Add(board).Add(slide).Add(root);

        // The tile list fills two fields: TileImage_LoopScrollViews for its data and jumps, and
        // Scrollbar for its scroll sensitivity.
        return form.With(new ChangeImagePanel
        {
            Close_Btn = closeButton,
            BG_DelayBtn = slideButton,
            Root_RectTrans = root,
            AllToggles = toggles,
            RedPoint = red,
            BG_Scroll = scrollView,
            StoryBgItem = story.GetComponent<StoryBGItem>(),
            EventBgItem = events.GetComponent<EventBGItem>(),
            NormalBG_Parent = themes,
            TileImage_LoopScrollViews = list,
            Scrollbar = list,
            BG_RawImage = background.GetComponent<Picture>(),
            boardImage = board.GetComponent<Picture>(),
        });
    }

    /// <summary>The two tabs side by side, one on at a time, the tile tab with its red dot.</summary>
    static (Node Row, Toggle[] Toggles, Node Red) Tabs()
    {
        // Two tabs of 340 and a gap of 24 take 704 of the 720. The row sits 60 left of centre to
        // leave room for the close button.
        var row = new Node("Tabs") { Size = new(720, 150), Anchor = new(0.5f, 1) }.With(Stack.Row(24));
        row.Position = new(-60, -TabsHeight / 2);
        row.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        var group = row.GetComponent<ToggleGroup>();
        // The position in this array is the tab number that OnTab and ShowContent test: 0 for
        // backgrounds, 1 for tiles.
        var toggles = new Toggle[2];
        Node? red = null;
        foreach (var (index, term) in new[] { (0, BackgroundsTabTerm), (1, TilesTabTerm) })
        {
            var tab = new Node(index == 0 ? "BG_Toggle" : "Tile_Toggle") { Size = new(340, 136) }
                .With(new Box { Color = SKColors.Transparent, HitTarget = true });
            var off = TabLook("Off", Tone.Blue, term);
            var on = TabLook("On", Tone.Orange, term);
            tab.Add(off).Add(on);
            // The toggle has no click sound of its own because OnTab plays one; setting it here
            // would sound twice.
            toggles[index] = tab.AddComponent(new Toggle { OnMark = on, OffMark = off, Group = group, ClickSound = null });
            if (index == 1)
            {
                red = Kit.Badge("!", "RedPoint");
                red.Position = new(150, 54);
                tab.Add(red);
            }
            row.Add(tab);
        }
        // The loop always reaches index 1, which sets the red dot, so it cannot be null here.
        return (row, toggles, red!);
    }

    static Node TabLook(string name, Tone tone, string term)
    {
        var look = AppearanceLook.Unhit(Kit.Frame(name, $"Kit[Button@{Palette.Name(tone)}]", new(340, 136)));
        // About 0.74. The 136 is the tab's height, so it must change along with the frame's size.
        look.GetComponent<Picture>()!.SliceScale = 136f / 184;
        var label = Kit.Text(term, Styles.OnColor(tone, 54), Vector2.Zero, "Label").Fill(left: 24, bottom: 28, right: 24, top: 8);
        label.GetComponent<Label>()!.ShrinkToFit = true;
        look.Add(label);
        return look;
    }
}
