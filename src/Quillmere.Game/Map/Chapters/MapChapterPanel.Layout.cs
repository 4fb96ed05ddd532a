using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Chapters;

public sealed partial class MapChapterPanel
{
    public const string TitleTerm = "Quillmere.Chapter {0}";

    /// <summary>Levels a chapter holds: five across, nine down.</summary>
    const int Columns = 5, Rows = 9;
    const float Pitch = 154, ButtonSize = 136;
    const float CellHeight = Rows * Pitch;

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

        var list = new Node("LoopScrollView") { Size = new(1000, CellHeight) };
        list.Position = new(0, -10);
        var scroll = list.AddComponent(new LoopScrollView { cellSize = CellHeight, cellTemplate = Cell });

        var home = Kit.Button<DelayButton>("Common.Home", Tone.Orange, new(340, 150), "Home_Btn", textSize: 64);
        home.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var shop = Kit.Button<DelayButton>("Shop.Shop", Tone.Green, new(340, 150), "Shop_Btn", textSize: 64);
        // The buttons share the row, so that one alone stands in the middle.
        var buttons = new Node("Buttons") { Size = new(780, 150) }.With(Stack.Row(100));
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

    /// <summary>One chapter: its levels in rows, each passed (green), current (orange) or locked (grey).</summary>
    static Node Cell()
    {
        var cell = new Node("ChapterCell") { Size = new(1000, CellHeight) };
        var controllers = new UICommonController[Columns * Rows];
        for (var i = 0; i < controllers.Length; i++)
        {
            var button = new Node("Level") { Size = new(ButtonSize) };
            button.Position = new((i % Columns - (Columns - 1) / 2f) * 190, ((Rows - 1) / 2f - i / Columns) * Pitch);
            button.With(new Box { Color = SKColors.Transparent, HitTarget = true });
            var press = button.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click });
            var passed = Kit.Frame("Passed", "Kit[IconButton@green]", new(ButtonSize, ButtonSize * 124 / 120));
            var current = Kit.Frame("Current", "Kit[IconButton@orange]", new(ButtonSize, ButtonSize * 124 / 120));
            var locked = Kit.Frame("Locked", "Kit[IconButton@grey]", new(ButtonSize, ButtonSize * 124 / 120));
            var padlock = Kit.Picture("Widgets[LockPadlock]", new(54), "Padlock");
            padlock.Position = new(44, -40);
            locked.Add(padlock);
            foreach (var look in (Node[])[passed, current, locked]) look.GetComponent<Picture>()!.HitTarget = false;
            var number = new Node("Number").With(new Label("", Styles.OnColor(Tone.Blue, 52)) { Wrap = false, ShrinkToFit = true })
                .Fill(left: 14, right: 14, bottom: 16);
            button.Add(passed).Add(current).Add(locked).Add(number);
            controllers[i] = button.AddComponent(new UICommonController
            {
                Images = [passed, current, locked],
                Texts = [number.GetComponent<Label>()!],
                Btns = [press],
            });
            cell.Add(button);
        }
        return cell.With(new ChapterCell { AllLevelControllers = controllers });
    }
}
