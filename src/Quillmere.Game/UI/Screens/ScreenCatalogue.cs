using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Account;
using Quillmere.Game.Data.Ads;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Map.Menus;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Ads;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Describe;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Rating;
using Quillmere.Game.UI.Rewards;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// Every screen that can be opened alone, by name, with sample data: for the workbench's pictures, for tests and for
/// opening the game straight at a screen.
/// </summary>
public static class ScreenCatalogue
{
    public sealed record Entry(string Name, Func<Node> Open)
    {
        /// <summary>The moment the game's clock starts at for this screen, when its sample needs one; else null.</summary>
        public DateTimeOffset? At { get; init; }

        /// <summary>
        /// Opens the screen's forms inside a game that is already running, through its services as the game opens
        /// them; null for a screen that needs a scene of its own.
        /// </summary>
        public Action? InGame { get; init; }
    }

    // Made on each call: the entries' openers close over their sample data, which no two games may share.
    public static IReadOnlyList<Entry> Entries =>
    [
        new("Kit", KitScreen.Open),
        Form<SplashLoadingMenuManager>(fill: splash => splash.SetTargetValue(0.6f)),
        Form<LoadingMenu>(),
        Form<GameLoadingPanel>(),
        Form<GameSplashBG>(),
        WithServices(nameof(WeakHintMenu), () => GameManager.UI.ShowWeakHint("Common.No connection, try again later", [])),
        Form<GlobalMaskPanel>(),
        WithServices(nameof(FuzzyBoundary), () =>
        {
            // The bands soften the backdrop's edges.
            AddBackdrop();
            GameManager.UI.ShowUIForm<FuzzyBoundary>();
        }),
        WithServices("PromptBoxes", PromptBoxesSample.Open),
        new("DebugConsole", Framework.Debugger.DebugConsoleSample.Open),
        WithServices("ScrollArea", ScrollAreaSample.Open),
        new("SmallWidgets", SmallWidgetsScreen.Open),
        WithServices(nameof(CommonGuideMenu), GuideSamples.Common),
        WithServices(nameof(FingerGuideMenu), GuideSamples.Finger),
        WithServices(nameof(MidSummerGuideMenu), GuideSamples.MidSummer),
        WithServices(nameof(GamePlayGuide), GuideSamples.GamePlay),
        Form<EvaluationMenu>(),
        Form<EvaluationMenu>(fill: menu => menu.OnStarButtonClick(4)) with { Name = "EvaluationMenu.FourStars" },
        WithServices(nameof(FlyReward2), () => Rewards.UI.ShowRewardUI(
            [Item(TotalItemType.CoinMore, 300), Item(TotalItemType.Prop_ChangePos, 2), Item(TotalItemType.Star, 5)],
            [Item(TotalItemType.Coin, 1250), Item(TotalItemType.Prop_ChangePos, 3), Item(TotalItemType.Star, 7)], null)),
        WithServices(nameof(Game.Rewards.DefaultRewardPanel), () => Game.Rewards.RewardSamples.Show(Game.Rewards.RewardPanelType.DefaultRewardPanel,
            null, (TotalItemType.Coin, 300), (TotalItemType.Star, 5), (TotalItemType.Prop_ChangePos, 2))),
        WithServices("DefaultRewardPanel.Titled", () => Game.Rewards.RewardSamples.Show(Game.Rewards.RewardPanelType.DefaultRewardPanel,
            new Game.Rewards.RewardPanel.InitData { TitleKey = "Rewards.Congratulations!", DescriptionKey = "Rewards.Tap to collect" },
            (TotalItemType.Prop_Absorb, 3))),
        Form<Game.Rewards.RewardMenu>(),
        Form<ElementDescribeMenu>(),
        // The same list scrolled half way and to its end, so that every row is seen.
        Form<ElementDescribeMenu>(fill: menu => Scroll(menu, 0.75f)) with { Name = "ElementDescribeMenu.Middle" },
        Form<ElementDescribeMenu>(fill: menu => Scroll(menu, 0)) with { Name = "ElementDescribeMenu.End" },
        Form<BoostDescriptionMenuManager>(),
        Form<RewardedAdCard>(new RewardedAdCard.Request(true, null), card => card.watched = 1.2f),
        Form<RewardedAdCard>(new RewardedAdCard.Request(true, null), card => card.watched = RewardedAdCard.WatchSeconds)
            with { Name = "RewardedAdCard.Watched" },
        // The strip behind a banner, with the placeholder banner that settings can turn on.
        WithServices(nameof(BannerBackground), () =>
        {
            AddBackdrop();
            GameManager.UI.ShowUIForm<BannerBackground>(form => ((BannerBackground)form).SetImageSize(154));
            new AdCardScreen().ShowBanner(true, 150f / 1920f);
        }),
        // Two popups on top of each other: Escape closes the upper one and the lower one pops in again.
        WithServices("PopupStack", () => GameManager.UI.ShowUIForm<BoostDescriptionMenuManager>(
            _ => GameManager.UI.ShowUIForm<EvaluationMenu>())),
        WithServices(nameof(FlyText), () => Rewards.UI.ShowFlyText("Block.All.Rewards.Tips", null)),
        // The chests open at speed up to the moment their icons are out.
        WithServices(nameof(ChestRewardPanel), () => ChestPanelSamples.Open(RewardPanelType.ChestRewardPanel, 2, 2)),
        WithServices(nameof(RoyalChestRewardPanel),
            () => ChestPanelSamples.Open(RewardPanelType.RoyalChestRewardPanel, 2, 2)),
        WithServices(nameof(NewPlayerPackageRewardPanel),
            () => ChestPanelSamples.Open(RewardPanelType.NewPlayerPackageRewardPanel, 2, 2)),
        WithServices(nameof(DecorationChestRewardPanel),
            () => ChestPanelSamples.Open(RewardPanelType.DecorationChestRewardPanel, 3, 3)),
        WithServices("DecorationChestRewardPanel.Shaking",
            () => ChestPanelSamples.Open(RewardPanelType.DecorationChestRewardPanel)),
        WithServices("DecorationChestRewardPanel.Classic", ChestPanelSamples.InClassicGame),
        WithServices(nameof(ClimbBeanstalkChestRewardPanel), ChestPanelSamples.LadderChest),
        WithServices(nameof(ClimbBeanstalkLevelChestRewardPanel), () => ChestPanelSamples.LevelChest(broken: false)),
        WithServices("ClimbBeanstalkLevelChestRewardPanel.Broken", () => ChestPanelSamples.LevelChest(broken: true)),
        WithServices(nameof(SkillUnlockRewardPanel), () => ChestPanelSamples.SkillUnlock(claim: false)),
        WithServices("SkillUnlockRewardPanel.Claim", () => ChestPanelSamples.SkillUnlock(claim: true)),
        // Only the icons, over the screen behind them.
        WithServices(nameof(TransparentRewardPanel), () =>
        {
            AddBackdrop();
            ChestPanelSamples.Transparent();
        }),
        // The deletion flow page by page: the warning, the word still to type, the word typed, and the farewell.
        Form<DeleteAccountMenu>(),
        Form<DeleteAccountMenu>(fill: menu => menu.OnOkButtonClick()) with { Name = "DeleteAccountMenu.Confirm" },
        Form<DeleteAccountMenu>(fill: menu => Confirm(menu, " confirm")) with { Name = "DeleteAccountMenu.Typed" },
        Form<DeleteAccountMenu>(fill: menu =>
        {
            Confirm(menu, "confirm");
            menu.OnOkButtonClick();
        }) with { Name = "DeleteAccountMenu.Deleted" },
        .. Decoration.Account.AccountSamples.Entries,
        ScreenCatalogue.Form<Framework.Saving.SaveTroublePanel>(Framework.Saving.SaveTrouble.NotSaved),
        ScreenCatalogue.Form<Framework.Saving.SaveTroublePanel>(Framework.Saving.SaveTrouble.NotRead)
            with { Name = "SaveTroublePanel.NotRead" },
        .. Game.Leagues.Weekly.PersonRankSamples.Entries,
        WithServices(nameof(LocalDataPanelManager), () => LocalDataPanels((48, 12850))),
        // The largest figures, at the smallest coin size.
        WithServices("LocalDataPanelManager.Rich", () => LocalDataPanels((950, 12345678))),
        Form<LanguageForm>(),
        WithServices(nameof(BlockPuzzle.Classic.BlockPuzzle), ClassicSample.Open),
        WithServices("BlockPuzzle.Hold", ClassicSample.OpenWithHold),
        WithServices("BlockPuzzle.AllClear", ClassicSample.OpenAllClear),
        WithServices(nameof(FullScreen), ClassicSample.OpenFullScreen),
        .. Enum.GetValues<GameOverSample.Moment>().Select(moment => WithServices(
            $"BlockPuzzle.{moment}", () => GameOverSample.Open(moment))),
        WithServices(nameof(ReviveForm), DialogSamples.Revive),
        WithServices(nameof(GameOverForm), () => DialogSamples.GameOver(DialogSamples.Score)),
        WithServices("GameOverForm.NewBest", () => DialogSamples.GameOver(5210)),
        WithServices(nameof(TipForm), DialogSamples.Tip),
        WithServices(nameof(LoadTipForm), LoadTipForm.Show),
        Form<GameSettingPanel>(),
        Form<SureQuitPanel>(),
        Form<TopSureQuitPanel>(),
        Form<QuitGameManager>(),
        Form<TurntableUnlockMenu>(),
        .. Game.Rewards.Turntable.TurntableSample.Entries,
        .. Game.Activities.Ladybug.LadybugSamples.Entries,
        .. Game.Activities.Ladder.LadderSamples.Entries,
        .. Game.Activities.FrogJump.FrogJumpSample.Entries,
        .. Game.Activities.WeeklyScore.WeeklyScoreSamples.Entries,
        WithServices(Game.Activities.Common.ScoreEntranceSample.Name, Game.Activities.Common.ScoreEntranceSample.Open),
        .. Game.Activities.HotBalloon.HotBalloonSample.Entries,
        .. Game.Activities.HighScore.HighScoreSample.Entries,
        .. Game.Activities.MapTasks.MapTaskSamples.Entries,
        .. Game.Merge.Screens.Offer.MergeOfferSamples.Entries,
        .. Game.Merge.Screens.Guide.MergeGuideSamples.Entries,
        .. Game.Leagues.TilePass.TilePassSamples.Entries,
        .. Game.Leagues.TilePass.TilePassHelpSamples.Entries,
        .. Game.Leagues.TilePass.TilePassMainSamples.Entries,
        .. Game.Merge.Screens.Board.MergeBoardSamples.Entries,
        .. Game.Merge.Screens.End.MergeEndSamples.Entries,
        .. Game.Leagues.Weekly.WeeklySamples.Entries,
        .. Game.Leagues.Leaderboard.LeaderBoardSamples.Entries,
        Form<WinningStreakTipMenu>(),
        Form<WinningStreakTipMenu>(fill: menu =>
        {
            // Something has started the clock: a streak round that ends in two hours.
            menu.clockBar?.Node.SetActive(true);
            menu.clockBar?.StartCountdown(Clock.Now.AddHours(2));
        }) with { Name = "WinningStreakTipMenu.Clock" },
        WithServices(nameof(CalendarChallengeMenu), CalendarSamples.Menu),
        WithServices("CalendarChallengeMenu.Progress", CalendarSamples.MenuWithProgress),
        WithServices(nameof(CalendarChallengeWin), CalendarSamples.Win),
        WithServices(nameof(CalendarRewardPanel), CalendarSamples.RewardPanel),
        Form<CalendarChallengeEntranceBtn>(),
        // The board's effects mid-play over a game in progress: line sweeps with the streak and the compliment,
        // the flash of a dropped piece, coins and collectibles in flight, the prop badges and items, the black fade.
        .. Enum.GetValues<BoardEffectsSample.Kind>().Select(kind => WithServices(
            kind == BoardEffectsSample.Kind.Fade ? nameof(FadeInOut) : $"BoardEffects.{kind}",
            () => BoardEffectsSample.Open(kind))),
        .. ArtSheet.Pages.Select(page => new Entry(page.Name, () => ArtSheet.Open(page.Folders, page.Columns, page.Cell))),
        new(BlockPuzzle.Art.SkeletonSheet.Name, BlockPuzzle.Art.SkeletonSheet.Open),
        WithServices("Tutorial", BlockPuzzle.Guide.TutorialSample.Open),
        WithServices("TreasureBox", BlockPuzzle.Treasure.TreasureBoxSample.Resting),
        WithServices("TreasureBox.Open", BlockPuzzle.Treasure.TreasureBoxSample.Opening),
        new(LevelMode.Obstacles.ObstacleSample.Name, LevelMode.Obstacles.ObstacleSample.Open),
        WithServices(Game.Merge.Board.MergePropSample.Name, Game.Merge.Board.MergePropSample.Show),
        Form<Map.Background.DefaultMapBg>(),
        // The chosen background, and the same form half way through dissolving into a newly used one.
        WithServices(nameof(Map.Background.MapMainBGPanel), () => GameManager.UI.ShowUIForm<Map.Background.MapMainBGPanel>()),
        WithServices("MapMainBGPanel.Dissolve", () => GameManager.UI.ShowUIForm<Map.Background.MapMainBGPanel>(
            form => GameManager.Task.AddDelayTriggerTask(0.3f, () => ((Map.Background.MapMainBGPanel)form).UseBG(7)))),
        WithServices(nameof(MapSettingMenuPanel), () =>
        {
            Map.Background.MapBackdrop.Show();
            GameManager.UI.ShowUIForm<MapSettingMenuPanel>();
        }),
        // The pickers of the settings: a player with the fourth avatar and the second track, in the language shown.
        WithServices(nameof(Decoration.Pickers.HeadPortraitPanel), () =>
        {
            GameManager.PlayerData.HeadPortrait = 4;
            GameManager.UI.ShowUIForm<Decoration.Pickers.HeadPortraitPanel>();
        }),
        WithServices(nameof(Decoration.Pickers.LanguageMenu), () =>
        {
            GameManager.PlayerData.Language = GameManager.Localization.Language.ToString();
            GameManager.UI.ShowUIForm<Decoration.Pickers.LanguageMenu>();
        }),
        WithServices(nameof(Decoration.Pickers.ChangeMusicPanel), () =>
        {
            GameManager.PlayerData.Music = 2;
            GameManager.UI.ShowUIForm<Decoration.Pickers.ChangeMusicPanel>();
        }),
        // The celebration of the third area over the map's backdrop.
        WithServices(nameof(Decoration.Complete.DecorationAreaCompleteMenu), () =>
        {
            Map.Background.MapBackdrop.Show();
            Data.Player.DecorationModel.Instance.SetDecorationAreaID(3);
            GameManager.UI.ShowUIForm<Decoration.Complete.DecorationAreaCompleteMenu>();
        }),
        // A background bought for coins, one bought with an advert, and one reached by level over the win's backdrop.
        Form<Map.Unlock.BuyBGPanel>(BuyBackground(5, 2500, 0)),
        Form<Map.Unlock.BuyBGPanel>(BuyBackground(8, 4, 1)) with { Name = "BuyBGPanel.Ad" },
        // A won background as it flips in, and a won tile skin as it bounces in, each from where its icon landed.
        WithServices(nameof(Map.Unlock.GetBGOrTileItemPanel),
            () => Game.Rewards.Fly.FlyRewardSamples.WonItem(new TotalItemData(101, 7, (int)TotalItemType.Item_BgID))),
        // The won background once it has flipped in, its buttons out.
        WithServices("GetBGOrTileItemPanel.Shown", () =>
        {
            Game.Rewards.Fly.FlyRewardSamples.WonItem(new TotalItemData(101, 7, (int)TotalItemType.Item_BgID));
            GameManager.Task.AddDelayTriggerTask(0.1f, () =>
            {
                var panel = GameManager.UI.GetUIForm<Map.Unlock.GetBGOrTileItemPanel>()!;
                panel.inputItemParent!.KillTweens(complete: true);
                panel.BG_Parent!.KillTweens(complete: true);
            });
        }),
        WithServices("GetBGOrTileItemPanel.Tiles",
            () => Game.Rewards.Fly.FlyRewardSamples.WonItem(new TotalItemData(201, 2, (int)TotalItemType.Item_TileID))),
        // Reward batches of one, three, seven and thirteen kinds laid out on the plain panel, and a win's coins
        // raining into the map's counter.
        .. Game.Rewards.Fly.FlyRewardSamples.BatchSizes.Select(kinds => WithServices(
            $"{nameof(Game.Rewards.RewardPanelType.DefaultRewardPanel)}.{kinds}", () => Game.Rewards.Fly.FlyRewardSamples.Batch(kinds))),
        WithServices("CoinFlyReward.Rain", Game.Rewards.Fly.FlyRewardSamples.CoinRain),
        // The chapter list of a player in chapter 2, as it opens, and of a new player in the first chapter.
        WithServices(nameof(Map.Chapters.MapChapterPanel), () =>
        {
            GameManager.PlayerData.NowLevel = 50;
            GameManager.UI.ShowUIForm<Map.Chapters.MapChapterPanel>();
        }),
        Form<Map.Chapters.MapChapterPanel>() with { Name = "MapChapterPanel.First" },
        // Chapter 1's opening story, its first line typing and typed out.
        WithServices(nameof(Decoration.Story.StoryPanel), Decoration.Story.StorySamples.Typing),
        .. Decoration.Home.HomeSamples.Entries(),
        WithServices("StoryPanel.Finished", Decoration.Story.StorySamples.Finished),
        .. Decoration.Chapters.ChapterSamples.Entries,
        // The tile skins as the appearance picker lists them, the chosen one lit.
        WithServices("TileImageCell", Decoration.Lists.TileImageListSample.Open),
        .. Decoration.Appearance.AppearanceSamples.Entries,
        .. Activities.Objectives.ObjectiveSamples.Entries,
        WithServices(nameof(Map.Unlock.GetBGPanel), () => GameManager.UI.ShowUIForm<Map.Background.MapMainBGPanel>(
            _ => GameManager.UI.ShowUIForm<Map.Unlock.GetBGPanel>(null, null, new Map.Unlock.GetBGPanel.Request(4)))),
        .. LevelMode.Cards.CardSamples.Entries,
        .. Game.Rewards.Shop.ShopSamples.Entries,
        .. Enum.GetValues<Map.Hud.MapHudSample.Moment>().Select(moment => WithServices(
            Map.Hud.MapHudSample.Name(moment), () => Map.Hud.MapHudSample.Open(moment)) with
        {
            At = Map.Hud.MapHudSample.At(moment),
        }),
        Form<Map.Queue.AllLevelPassTipForm>(),
        Form<Map.Queue.AllLevelPassPanel>(),
        WithServices("EntranceFlyIns", Map.Queue.EntranceFlyInSample.Open),
        new(LevelMode.Blocks.BlockSample.Name, LevelMode.Blocks.BlockSample.Open),
        .. LevelMode.Scene.LevelSceneSample.Entries,
        WithServices(LevelMode.Board.LevelBoardSample.Name, LevelMode.Board.LevelBoardSample.Open),
        .. TileMatch.Editor.TileMatchEditorSamples.Entries,
    ];

    /// <summary>A backdrop under every group, stretched over the whole screen as the map's background is.</summary>
    static void AddBackdrop()
    {
        var backdrop = new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" });
        GameManager.UI.Node.Add(backdrop);
        backdrop.SiblingIndex = 0;
    }

    /// <summary>The buy popup's open data for a row of the background table.</summary>
    static Map.Unlock.BuyBGPanel.BuyBGPanelInitData BuyBackground(int id, int price, int unit) => new()
    {
        Data = new Data.Tables.BGItemData { ID = id, BGPrice = price, PricingUnit = unit },
    };

    /// <summary>Moves the deletion flow on to the confirmation page and types the word there.</summary>
    static void Confirm(DeleteAccountMenu menu, string typed)
    {
        menu.OnOkButtonClick();
        menu.inputField!.Text = typed;
    }

    /// <summary>The local-data panel over the map's backdrop, filled from a player at that level with those coins.</summary>
    static void LocalDataPanels((int Level, int Coins) player)
    {
        LocalData.PlayerPassLevel = player.Level;
        ItemModel.Instance.AddItem(TotalItemType.Coin, player.Coins - GameManager.PlayerData.CoinNum, isSave: false);
        AddBackdrop();
        var panel = LocalDataPanelManager.Create();
        GameManager.UI.Node.Add(panel);
        panel.GetComponent<LocalDataPanelManager>()!.OnInit(true);
    }

    static void Scroll(UIForm form, float vertical)
        => form.Node.GetComponentInChildren<ScrollView>()!.ScrollTo(new Vector2(0, vertical), 0);

    static TotalItemData Item(TotalItemType kind, int count) => new TotalItemData((int)kind, 0, (int)kind).SetCount(count);


    /// <summary>
    /// A screen that needs the game's services: the root object without the start-up flow, and then, once its
    /// services have started, <paramref name="open"/>, which opens forms as the game would.
    /// </summary>
    public static Entry WithServices(string name, Action open) => new(name, () =>
    {
        var root = GameRoot.Create(runProcedures: false);
        root.AddComponent(new ServicesReady(open));
        return root;
    })
    {
        InGame = open,
    };

    /// <summary>A form opened by type as the game opens it, with its user data, and then filled by the sample.</summary>
    public static Entry Form<T>(object? userData = null, Action<T>? fill = null) where T : UIForm
        => WithServices(typeof(T).Name,
            () => GameManager.UI.ShowUIForm<T>(form => fill?.Invoke((T)form), null, userData));

    /// <summary>Runs its action once the UI component has started and taken its groups.</summary>
    sealed class ServicesReady(Action open) : Component
    {
        protected override void OnStart() => this.StartRoutine(Open());

        System.Collections.IEnumerator Open()
        {
            // The language is the saved one, else the device's, as at a launch, and its texts are in before a form
            // opens.
            var localization = GameManager.Localization;
            localization.Language = localization.ChooseLaunchLanguage(GameManager.PlayerData.Language);
            localization.Init();
            yield return Wait.Until(() => GameManager.UI.UIGroupCount > 0 && localization.CheckInitComplete());
            open();
        }
    }

    public static Entry? Find(string name)
    {
        foreach (var entry in Entries)
            if (string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase)) return entry;
        return null;
    }

    /// <summary>
    /// The classes that should have an entry: every form of the game, and every other component named "…Screen".
    /// </summary>
    public static IEnumerable<Type> ScreenTypes => typeof(ScreenCatalogue).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t)
            && (typeof(Forms.UIForm).IsAssignableFrom(t) || t.Name.EndsWith("Screen", StringComparison.Ordinal)));
}
