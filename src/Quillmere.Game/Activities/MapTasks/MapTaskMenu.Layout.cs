/*
 * Builds the node tree of the task list card and hands its parts to a new MapTaskMenu component,
 * whose other half fills them with data. Create only lays things out: texts, progress and rows
 * stay empty until OnInit runs. The behaviour relies on some of the nesting built here, notably
 * the bar's parent and the scroll area's parent.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.MapTasks;

public sealed partial class MapTaskMenu
{
    const float ListWidth = 880, ListHeight = 1110;

    /// <summary>
    /// The card over a dimmed screen: the title ribbon with the period's clock under it, the task being played with
    /// its clover, progress bar and reward, and the list of all tasks in a well below. The help button opens the
    /// card that explains the tasks.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(MapTaskMenu)).Fill();
        form.Add(Kit.Dim());
        var card = Kit.Popup(MapTaskTerms.Title, new(1000, 1700));
        form.Add(card);

        var tip = Kit.IconButton("MapTask[Info]", Tone.Blue, "TipButton", 110);
        tip.Anchor = new(0, 1);
        tip.Position = new(86, -128);
        card.Add(tip);

        var clock = ClockBar.Create("ClockBar", 380);
        clock.Anchor = new(0.5f, 1);
        clock.Position = new(0, -214);
        card.Add(clock);

        // Holds the clover, bar and reward together. SetCurrentTask reaches this node as the
        // slider's parent and hides it to hide all three, so the bar has to stay its direct child.
        var current = new Node("CurrentTask") { Size = new(880, 200), Anchor = new(0.5f, 1), Position = new(0, -376) };
        current.Add(Kit.Frame("Bg", "Widgets[ListRowLit]", new(880, 200)));
        var clover = Kit.Picture("MapTask[Clover]", new(124, 133), "TaskTargetImage");
        clover.Position = new(-360, 4);
        var bar = Kit.Bar(0, Tone.Green, new(480, 66), "Slider");
        bar.Position = new(-40, 0);
        // The bar must have a child named "Fill" that carries a Picture, or building the form
        // fails here.
        var fill = bar.Find("Fill")!.GetComponent<Picture>()!;
        // Not interactable, as the bar only displays progress and must not be dragged.
        var sliderControl = bar.AddComponent(new Slider { Fill = fill, Interactable = false });
        var barText = new Node("Num").With(new Label("", Styles.OnScene(36)) { Wrap = false, ShrinkToFit = true })
            .Fill(left: 16, right: 16, bottom: 4, top: 4);
        bar.Add(barText);
        var simple = bar.AddComponent(new SimpleSlider { slider = sliderControl, sliderText = barText.GetComponent<Label>(), minValue = 0.06f });
        var reward = TaskFlyReward.Create();
        reward.Name = "TaskReward";
        reward.Scale = new(0.62f);
        reward.Position = new(330, 10);
        var rewardButton = reward.AddComponent(new Button());
        current.Add(clover).Add(bar).Add(reward);
        card.Add(current);

        // The height offset is 1110 / 2 + 70 = 625, so a centred list spans 70 to 1180 above the
        // card's bottom. The current task's row, centred 376 below the top of the 1700-high card,
        // ends at 1224, which leaves a gap of 44. Change these sizes together.
        var list = new Node("TaskList") { Size = new(ListWidth, ListHeight), Anchor = new(0.5f, 0), Position = new(0, ListHeight / 2 + 70) };
        var well = Kit.Well(new(ListWidth + 24, ListHeight + 24));
        // The well is a backdrop only, so it is kept out of hit testing and input.
        well.GetComponent<Picture>()!.HitTarget = false;
        well.BlocksInput = false;
        // Cuts off rows that scroll past the edge. MapTaskMenu passes this node, the scroll area's
        // parent, to the area's OnInit.
        var window = new Node("Window") { Size = new(ListWidth, ListHeight - 20), ClipChildren = true };
        var area = ScrollArea.Create(MapTaskColumn.Height);
        window.Add(area);
        list.Add(well).Add(window);
        card.Add(list);

        // Added to the form after the card, so that they draw over it, and outside the clipping
        // window, so that a prompt is not cut off at the list's edge.
        var text = TextPromptBox.Create();
        var items = ItemPromptBox.Create();
        text.SetActive(false);
        items.SetActive(false);
        form.Add(text).Add(items);

        var scroll = area.GetComponent<ScrollArea>()!;
        scroll.columnCountDelta = 2;
        // The close button is required and a missing one throws, while a missing "Title" node only
        // leaves titleText null.
        return form.With(new MapTaskMenu
        {
            cachedTransform = card,
            closeButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            rewardButton = rewardButton,
            tipButton = tip.GetComponent<Button>(),
            clockBar = clock.GetComponent<ClockBar>(),
            scrollArea = scroll,
            slider = simple,
            taskTargetImage = clover.GetComponent<Picture>(),
            taskReward = reward.GetComponent<TaskFlyReward>(),
            titleText = card.FindDeep("Title")?.GetComponent<LocalizedText>(),
            textPromptBox = text.GetComponent<TextPromptBox>(),
            itemPromptBox = items.GetComponent<ItemPromptBox>(),
        });
    }
}
