using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>The merge board as players meet it, for the screen catalogue.</summary>
public static class MergeBoardSamples
{
    /// <summary>
    /// A board some days into the event: a few chains on their way up, a chest and two coins, a bubbled item, a
    /// star, one item waiting in storage and a handful of energy boxes.
    /// </summary>
    public const string MidEventBoard =
        "0#0#10103#0#SID|1_ID|10103$0#1#10103#0#SID|2_ID|10103$0#3#20102#0#SID|3_ID|20102$"
        + "1#1#10101#0#SID|4_ID|10101$1#2#10104#0#SID|5_ID|10104$1#4#30101#0#SID|6_ID|30101$"
        + "2#0#10102#1#SID|7_ID|10102$2#2#10105#0#SID|8_ID|10105$2#3#10102#0#SID|9_ID|10102$"
        + "3#1#20101#0#SID|10_ID|20101$3#3#40101#0#SID|11_ID|40101$4#2#10101#0#SID|12_ID|10101";

    /// <summary>The moment the samples open at: a morning in the event's first week, its countdown running.</summary>
    public static readonly DateTimeOffset InTheEvent = new(2025, 3, 1, 11, 30, 0, TimeSpan.Zero);

    public static IEnumerable<ScreenCatalogue.Entry> Entries => Samples.Select(entry => entry with { At = InTheEvent });

    static IEnumerable<ScreenCatalogue.Entry> Samples =>
    [
        ScreenCatalogue.WithServices(nameof(MergeMainMenu), () => Open(MidEventBoard, stage: 4, boxes: 7, stored: [10102])),
        // The first visit: the one item of a new board and the ten boxes the event starts with.
        ScreenCatalogue.WithServices(nameof(MergeMainMenu) + ".First", () => Open("", stage: 0, boxes: 10, stored: [])),
        // The boxes have run out: the way to more boxes stands where the energy box was.
        ScreenCatalogue.WithServices(nameof(MergeMainMenu) + ".NoBoxes", () => Open(MidEventBoard, stage: 4, boxes: 0, stored: [])),
        // The chest on the right edge tapped once: what it holds shows above it, moved in from the edge.
        ScreenCatalogue.WithServices(nameof(MergeMainMenu) + ".Chest", () => Open(MidEventBoard, 4, 7, [], menu => Tap(menu, 1, 4))),
        // The bubbled snorkel mask tapped: the box offers to pop it, pay for it or watch an advert.
        ScreenCatalogue.WithServices(nameof(MergeMainMenu) + ".Bubble", () => Open(MidEventBoard, 4, 7, [], menu => Tap(menu, 2, 0,
            bubbled => menu.ShowBubbleOperationBox(bubbled.Rank, bubbled)))),
        // The final prize's button: what the next final prize holds.
        ScreenCatalogue.WithServices(nameof(MergeMainMenu) + ".FinalPrize", () => Open(MidEventBoard, 4, 7, [],
            menu => menu.OnFinalRewardButtonClick())),
        // A merge has just reached the sixth stage of the chain.
        ScreenCatalogue.WithServices(nameof(MergeMainMenu) + ".NewItem", () => Open(MidEventBoard, 4, 7, [], menu =>
        {
            if (menu.m_NewPropMergedBoard is { } popup) popup.Init("Prop_1_6", null, popup.Show, menu);
        })),
    ];

    /// <summary>Taps the item on a square, as a finger does: the press selects it, the release a frame later picks it.</summary>
    /// <summary>
    /// Taps the item on a square, as a finger does: the press selects it and the release a frame later picks it,
    /// or, when given, does <paramref name="picked"/> with it instead.
    /// </summary>
    static void Tap(MergeMainMenu menu, int row, int col, Action<PropLogic>? picked = null)
    {
        if (MergeManager.Merge?.GetSquare(row, col)?.FilledProp is not { } prop) return;
        MergeManager.Merge.SelectedProp = prop;
        menu.StartRoutine(Release(prop, picked ?? (p => p.OnSelected())));
    }

    static System.Collections.IEnumerator Release(PropLogic prop, Action<PropLogic> picked)
    {
        yield return null;
        yield return null;
        picked(prop);
    }

    /// <summary>A level-30 player in the event with that board, highest stage, boxes and storage, then the board.</summary>
    public static void Open(string board, int stage, int boxes, int[] stored, Action<MergeMainMenu>? then = null)
        => WithMergeTables(() =>
    {
        LocalData.PlayerPassLevel = 30;
        if (MergeManager.PlayerData is not { } player) return;
        player.ResetData();
        player.SetIsActivityStart(true);
        player.SetSavedPropDistributedMap(board);
        player.SetCurrentMaxMergeStage(stage);
        player.AddMergeEnergyBoxNum(boxes);
        foreach (var id in stored) player.AddStorePropId(id, 1, false);
        GameManager.UI.ShowUIForm<MergeMainMenu>(form =>
        {
            if (then is not null && form is MergeMainMenu menu) menu.StartRoutine(Then(menu, then));
        });
    });

    /// <summary>Once the board has settled, what the sample does on it.</summary>
    static System.Collections.IEnumerator Then(MergeMainMenu menu, Action<MergeMainMenu> then)
    {
        yield return Wait.Seconds(0.5f);
        then(menu);
    }

    /// <summary>Loads the event's tables, as the start-up does, and opens once they have all answered.</summary>
    public static void WithMergeTables(Action open)
    {
        if (MergeManager.Instance is not { } manager) return;
        manager.Initialize();
        manager.StartRoutine(WaitFor(manager, open));
    }

    static System.Collections.IEnumerator WaitFor(MergeManager manager, Action open)
    {
        yield return Wait.Until(manager.CheckInitializeComplete);
        open();
    }
}
