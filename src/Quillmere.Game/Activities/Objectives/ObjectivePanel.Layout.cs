/*
 * Builds the objective panel's node tree in code and hands back the root with an ObjectivePanel
 * whose fields already point into it. Create makes the popup card, takes the tab row from Tabs and
 * two lists from List, then lays the coin bar and the avatar over the card. The toggles, warning
 * signs and scroll views go out as arrays in one shared order, 0 daily and 1 all-time, which the
 * panel's logic uses as its tab index. Reordering one array means reordering the others.
 */
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Objectives;

public sealed partial class ObjectivePanel
{
    public const string TitleTerm = "Objective.Tasks", DailyTabTerm = "Objective.Daily", AllTimeTabTerm = "Objective.All time";

    const float CardWidth = 1000, CardHeight = 1560, TabsTop = 160, ListTop = 330;

    /// <summary>
    /// The card with its ribbon and close button, the two tabs under the ribbon with their warning signs, and the
    /// two lists of rows; the coin bar and the avatar stand over the card, hidden until a reward flies to them.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(ObjectivePanel)).Fill();
        form.Add(Kit.Dim());
        var card = Kit.Popup<DelayButton>(TitleTerm, new(CardWidth, CardHeight));
        card.Position = new(0, -60);
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;

        var (tabs, toggles, warnings) = Tabs();
        card.Add(tabs);
        var daily = List("Daily_LoopScrollView");
        var allTime = List("AllTime_LoopScrollView");
        // The daily list is the one showing at first, until SetLoopScrollViews activates the list
        // of the chosen tab.
        allTime.Node.SetActive(false);
        card.Add(daily.Node).Add(allTime.Node);
        form.Add(card);

        var coins = CoinBarManager.Create();
        coins.Anchor = new(0.5f, 1);
        coins.Position = new(-120, -110);
        // ShowCoinBar initialises the bar only when it finds this node inactive, so the bar has to
        // start hidden. The avatar below follows the same rule with ShowHeadPortrait.
        coins.SetActive(false);
        var avatar = Kit.Picture("Widgets[Portrait]", new(150), "HeadPortrait");
        avatar.Anchor = new(0.5f, 1);
        avatar.Position = new(380, -110);
        var portrait = new Node("Portrait") { Size = new(124) }.With(new Picture { PreserveAspect = true });
        avatar.Add(portrait);
        var head = avatar.AddComponent(new HeadPortrait { m_PortraitImage = portrait.GetComponent<Picture>() });
        avatar.SetActive(false);
        form.Add(coins).Add(avatar);

        return form.With(new ObjectivePanel
        {
            m_CloseButton = close,
            m_DailyScrollView = daily,
            m_AllTimeScrollViews = allTime,
            m_CoinBar = coins.GetComponent<CoinBarManager>(),
            m_HeadPortrait = head,
            m_AllToggles = toggles,
            m_Scrollbars = [daily, allTime],
            m_WarningIcons = warnings,
        });
    }

    static LoopScrollView List(string name)
    {
        var node = new Node(name).Fill(left: 20, bottom: 60, right: 20, top: ListTop);
        var list = node.AddComponent(new LoopScrollView
        {
            cellSize = ObjectiveColumn.Height,
            cellTemplate = ObjectiveColumn.Create,
        });
        // The gap counts towards the distance rows travel when one folds: FoldRow moves them by
        // CellSize plus Spacing.
        list.Spacing = 14;
        list.PaddingTop = 10;
        list.PaddingBottom = 20;
        return list;
    }

    /// <summary>The two tabs side by side, one on at a time, each with its warning sign.</summary>
    static (Node Row, Toggle[] Toggles, Node[] Warnings) Tabs()
    {
        var row = new Node("Tabs") { Size = new(800, 140), Anchor = new(0.5f, 1) }.With(Stack.Row(30));
        // The row is 140 tall, so a centre 230 below the card's top makes it span 160 to 300 and
        // leaves 30 free above the lists at ListTop.
        row.Position = new(0, -TabsTop - 70);
        // Tapping the lit tab can't switch it off, so one list stays chosen.
        var group = row.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        var toggles = new Toggle[2];
        var warnings = new Node[2];
        foreach (var (index, term) in new[] { (0, DailyTabTerm), (1, AllTimeTabTerm) })
        {
            // The transparent box takes the taps, since the pictures drawn by TabLook have their
            // hit target off.
            var tab = new Node(index == 0 ? "Daily_Toggle" : "AllTime_Toggle") { Size = new(380, 130) }
                .With(new Box { Color = SKColors.Transparent, HitTarget = true });
            var off = TabLook("Off", Tone.Blue, term);
            var on = TabLook("On", Tone.Orange, term);
            tab.Add(off).Add(on);
            // ClickSound is null because OnTab plays the click itself; a sound here would double
            // it.
            toggles[index] = tab.AddComponent(new Toggle { OnMark = on, OffMark = off, Group = group, ClickSound = null });
            var sign = Kit.Picture("Widgets[WarningSign]", new(64), "WarningIcon");
            // With a tab half-size of 190 by 65, the sign's centre lies 18 inside the right edge
            // and 15 below the top, so its 64-unit picture overhangs the corner.
            sign.Position = new(172, 50);
            sign.SetActive(false);
            tab.Add(sign);
            warnings[index] = sign;
            row.Add(tab);
        }
        return (row, toggles, warnings);
    }

    static Node TabLook(string name, Tone tone, string term)
    {
        var look = Kit.Frame(name, $"Kit[Button@{Palette.Name(tone)}]", new(380, 130));
        var picture = look.GetComponent<Picture>()!;
        picture.HitTarget = false;
        picture.SliceScale = 130f / 184;
        // The larger bottom inset lifts the text's centre by (26 - 8) / 2 = 9 units above the
        // middle of the picture.
        var label = Kit.Text(term, Styles.OnColor(tone, 52), Vector2.Zero, "Label").Fill(left: 24, bottom: 26, right: 24, top: 8);
        label.GetComponent<Label>()!.ShrinkToFit = true;
        look.Add(label);
        return look;
    }
}
