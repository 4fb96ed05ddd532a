/*
 * Builds the chapter screen's node tree and hands its parts to a new MapChapterPanel, which works
 * on them through its fields. The list, ribbon and button row hang under one filling node, added
 * to the form after the background. No player data is read here: OnInit later fills the list,
 * jumps to the current chapter and wires the buttons.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Chapters;

public sealed partial class MapChapterPanel
{
    /// <summary>
    /// SetIndex fills {0} with the index plus one, so index 0 gives 1.
    /// </summary>
    public const string TitleTerm = "Quillmere.Chapter {0}";

    public static Node Create()
    {
        var form = new Node(nameof(MapChapterPanel)).Fill();
        var background = new Node("BG_RawImage") { Size = new(1080, 1920) }.With(new Picture());
        form.Add(background);

        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(640, 154));
        ribbon.Anchor = new(0.5f, 1);
        ribbon.Position = new(0, -150);
        var title = Kit.Text(TitleTerm, Styles.Title, new(440, 120), "Chapter_Text");
        title.GetComponent<Label>()!.ShrinkToFit = true;
        title.Position = new(0, 14);
        ribbon.Add(title);

        // The view is exactly one cell tall, so without spacing or padding one chapter fills it,
        // and three chapters scroll at most two cell heights.
        var list = new Node("LoopScrollView") { Size = new(1000, ChapterCell.Height) };
        list.Position = new(0, -10);
        var scroll = list.AddComponent(new LoopScrollView { cellSize = ChapterCell.Height, cellTemplate = ChapterCell.Create });

        var home = Kit.Button<DelayButton>("Common.Home", Tone.Orange, new(340, 150), "Home_Btn", textSize: 64);
        home.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var shop = Kit.Button<DelayButton>("Shop.Shop", Tone.Green, new(340, 150), "Shop_Btn", textSize: 64);
        // The buttons share the row, so that one alone stands in the middle.
        var buttons = new Node("Buttons") { Size = new(780, 150) }.With(Stack.Row(100));
        // The row's 780 is two buttons of 340 plus the 100 between them.
        buttons.Anchor = new(0.5f, 0);
        buttons.Position = new(0, 150);
        buttons.Add(home).Add(shop);
        var chapters = new Node("ChapterBtnParent").Fill();
        chapters.Add(list).Add(ribbon).Add(buttons);
        form.Add(chapters);

        return form.With(new MapChapterPanel
        {
            LoopScrollView = scroll,
            Home_Btn = home.GetComponent<DelayButton>(),
            Shop_Btn = shop.GetComponent<DelayButton>(),
            ChapterBtnParent = chapters,
            Chapter_Text = title.GetComponent<LocalizedText>(),
            BG_RawImage = background.GetComponent<Picture>(),
        });
    }
}
