using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>The end of the merge event and its small popups as players meet them, for the screen catalogue.</summary>
public static class MergeEndSamples
{
    /// <summary>What a player leaves at the end: coins and stars of several ranks, a chest, a bubbled chain item.</summary>
    public const string LeftBoard =
        "0#1#20103#0#SID|1_ID|20103$1#3#40102#0#SID|2_ID|40102$2#0#20101#0#SID|3_ID|20101$"
        + "2#2#10106#1#SID|4_ID|10106$3#4#40101#0#SID|5_ID|40101$4#1#20104#0#SID|6_ID|20104";

    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(MergeLastChanceMenu), () => AfterTheEnd("", 3, [], () => GameManager.UI.ShowUIForm<MergeLastChanceMenu>())),
        ScreenCatalogue.WithServices(nameof(MergeGiveUpMenu), () => AfterTheEnd("", 3, [], () => GameManager.UI.ShowUIForm<MergeGiveUpMenu>())),
        // One row of rewards, coins, stars and boxes, summed from the board and a final prize left in storage.
        ScreenCatalogue.WithServices(nameof(MergeEndMenu), () => AfterTheEnd(LeftBoard, 0, [10111], () => GameManager.UI.ShowUIForm<MergeEndMenu>())),
        ScreenCatalogue.WithServices(nameof(MergeEndMenu) + ".Nothing", () => AfterTheEnd("", 0, [], () => GameManager.UI.ShowUIForm<MergeEndMenu>())),
        // The first final prize claimed on the board, its chest open and the rewards out.
        ScreenCatalogue.WithServices(nameof(MergeChestRewardPanel), () => MergeBoardSamples.WithMergeTables(ShowFinalPrize)),
        ScreenCatalogue.WithServices(nameof(MergeGetBoxMenu), () => During(0, () => GameManager.UI.ShowUIForm<MergeGetBoxMenu>())),
        // The ad watched three minutes ago, and the offer ladder climbed to its end.
        ScreenCatalogue.WithServices(nameof(MergeGetBoxMenu) + ".Waiting", () => During(3, () =>
        {
            MergeManager.PlayerData?.SetCurMergeOfferLevel(99);
            GameManager.UI.ShowUIForm<MergeGetBoxMenu>();
        })),
        // The question about the bubbled item of the board some days in, to pay for it or to pop it.
        ScreenCatalogue.WithServices(nameof(MergeConfirmMenu), () => AskAboutBubble(pop: false)) with { At = MergeBoardSamples.InTheEvent },
        ScreenCatalogue.WithServices(nameof(MergeConfirmMenu) + ".Pop", () => AskAboutBubble(pop: true)) with { At = MergeBoardSamples.InTheEvent },
        ScreenCatalogue.WithServices(nameof(MergeHowToPlayMenu), () => During(0, () => GameManager.UI.ShowUIForm<MergeHowToPlayMenu>())),
        ScreenCatalogue.WithServices(nameof(MergeWeakHintMenu), () => During(0, () =>
            GameManager.UI.ShowUIForm<MergeWeakHintMenu>(form =>
            {
                var hint = (MergeWeakHintMenu)form;
                hint.SetHintText("Merge.Board is full!", Vector3.Zero, []);
                hint.OnShow(null, null);
            }))),
        ScreenCatalogue.WithServices(nameof(MergeLevelLoseMenu), () => During(0, () =>
        {
            var card = MergeLevelLoseMenu.Create();
            card.Position = new(0, 120);
            GameManager.UI.Node.Add(card);
            card.GetComponent<MergeLevelLoseMenu>()!.ShowFailPanel(null);
        })),
    ];

    /// <summary>
    /// A player still in the event, which ended long before the catalogue's date, with that board, boxes and storage;
    /// then <paramref name="open"/>.
    /// </summary>
    static void AfterTheEnd(string board, int boxes, int[] stored, Action open) => MergeBoardSamples.WithMergeTables(() =>
    {
        Enter(board, boxes, stored);
        open();
    });

    /// <summary>A player some days into the event, whose last box ad was <paramref name="adMinutesAgo"/> minutes ago, if any.</summary>
    static void During(int adMinutesAgo, Action open) => MergeBoardSamples.WithMergeTables(() =>
    {
        Enter(MergeBoardSamples.MidEventBoard, 5, []);
        if (adMinutesAgo > 0)
            MergeManager.PlayerData?.SetGetBoxNextAdsReadyTime(Clock.Now + MergeGetBoxMenu.AdCooldown - TimeSpan.FromMinutes(adMinutesAgo));
        open();
    });

    /// <summary>The board some days in, its bubbled item selected once the board is up, and the question over it.</summary>
    static void AskAboutBubble(bool pop)
    {
        MergeBoardSamples.Open(MergeBoardSamples.MidEventBoard, stage: 4, boxes: 5, stored: []);
        GameManager.Task.AddDelayTriggerTask(0.5f, () =>
        {
            if (MergeManager.Merge is not { } merge || merge.GetSquare(2, 0)?.FilledProp is not { } bubbled) return;
            merge.SelectedProp = bubbled;
            GameManager.UI.ShowUIForm<MergeConfirmMenu>(null, null, pop);
        });
    }

    static void Enter(string board, int boxes, int[] stored)
    {
        BlockPuzzle.Foundation.LocalData.PlayerPassLevel = 30;
        if (MergeManager.PlayerData is not { } player) return;
        player.ResetData();
        player.SetIsActivityStart(true);
        player.SetSavedPropDistributedMap(board);
        player.AddMergeEnergyBoxNum(boxes);
        foreach (var id in stored) player.AddStorePropId(id, 1, false);
    }

    /// <summary>The claim of a final prize as the board makes it: the first row of the final prize's table.</summary>
    static void ShowFinalPrize()
    {
        if (RewardManager.Instance is not { } rewards) return;
        var row = MergeManager.DataTable?.GetDataTable<DRMergeFinalChestReward>()?.GetDataRow(1);
        foreach (var (item, count) in row?.Rewards() ?? [])
            rewards.AddNeedGetReward(item, count, true);
        rewards.ShowNeedGetRewards(RewardPanelType.MergeChestRewardPanel);
        // Played fast for its first moments, so that a picture taken a second in shows the icons out.
        var time = Runtime.Current.Time;
        time.Scale = 2.5f;
        GameManager.Task.AddDelayTriggerTask(2.5f, () => time.Scale = 1);
    }
}
