using System.Globalization;
using Quillmere.Game.Activities.FrogJump;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Appearance;
using Quillmere.Game.Decoration.Chapters;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Decoration.Pickers;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.Map.Chapters;
using Quillmere.Game.Map.Menus;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.Rewards.Turntable;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// The map screen's heads-up display: the bars around the map with the level button, the classic game's button,
/// the counters and the entrances. It decides what each button opens and when it refuses, and is where rewarded
/// items land on the map: lives on the life bar, everything else on the level button.
/// </summary>
public sealed partial class MapTopPanelManager : CenterForm, IItemFlyReceiver
{
    /// <summary>Seconds without a touch after which the finger points at the level button.</summary>
    public const float IDLE_TIME_THRESHOLD = 5.0f;

    /// <summary>Frames after a level-button tap that opened a card during which further taps are ignored.</summary>
    const int ClickLockFrames = 101;

    static readonly Vector2 TopParked = new(0, 400), RightParked = new(300, 0), LeftParked = new(-300, 0),
        BottomParked = new(0, -800);

    public Node? TopTrans;
    public Node? LeftTrans;
    public Node? RightTrans;
    public Node? BottomTrans;

    public Button? Chapter_Btn;
    public DelayButton? Help_Btn;
    public DelayButton? NewStory_Btn;
    public Data.Localization.LocalizedText? NewStory_Btn_Localize;
    public Node? redPointRoot;
    public Label? redPointNumText;
    public Engine.Motion.Clips.ClipPlayer? storyHeadSkeleton;
    public Button? Setting_Btn;
    public DelayButton? ChangeHeadPortrait_Btn;
    public DelayButton? ChangeBG_Btn;
    public DelayButton? Classic_Btn;
    public DelayButton? LevelBtn;

    public MapLevelBtn? MapLevelBtn;
    public LifeBarManager? LifeBarManager;
    public TurntableEntrance? turntableEntrance;
    public HotBallEntranceBtn? hotBallEntranceBtn;
    public WeeklyScoreEntranceBtn? weeklyScoreEntranceBtn;
    public HighScoreEntranceBtn? highScoreEnranceBtn;

    /// <summary>The weekly league's button; child forms of the map's, initialised, stepped and released with it.</summary>
    public PersonRankEntrance? personRankEntrance;

    /// <summary>The league's button that starts a classic game; the map keeps it hidden.</summary>
    public PersonRankGameEntrance? personRankGameEntrance;

    /// <summary>Counts down to the next look at the score activities' periods.</summary>
    float _checkInterval;
    public FrogJumpEntranceBtn? frogJumpEntrance;
    public Activities.Objectives.ObjectiveEntrance? objectiveEntrance;

    /// <summary>A child form of the map's: initialised, stepped and released with it.</summary>
    public Activities.Ladder.ClimbBeanstalkLevelEntrance? climbBeanstalkLevelEntrance;

    /// <summary>The tile pass's button, a child form of the map's like the ladder's.</summary>
    public Leagues.TilePass.TilePassEntrance? tilePassEntrance;

    /// <summary>The merge event's button, a child form of the map's like the tile pass's.</summary>
    public Merge.Screens.Entrance.MergeEntrance? mergeEntrance;

    public Node? changeImgRedPoint;
    public Node? SettingRedPoint_Obj;
    public Node? HeadPortraitRedPoint_Obj;
    public Picture? Player_Image;
    public Node? bestScoreNode;
    public Label? bestScoreNumText;
    public Node[] Btn_ShinnyAnims = [];
    public Node? guideArrow;

    public bool IsClick;
    public int ClickInterverl;
    bool isError;
    Sequence? sequence;
    AssetHandle textureAssetHandle;

    Node? LevelButtonNode => MapLevelBtn?.Node;

    /// <summary>The bars and buttons that slide and grow in as the map shows.</summary>
    Node?[] Animated
        => [TopTrans, RightTrans, LeftTrans, BottomTrans, LevelButtonNode, Classic_Btn?.Node, Chapter_Btn?.Node];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (userData is Action callback) callback();
        foreach (var node in Animated) node?.KillTweens();
        if (TopTrans is not null) TopTrans.Position = TopParked;
        if (RightTrans is not null) RightTrans.Position = RightParked;
        if (LeftTrans is not null) LeftTrans.Position = LeftParked;
        if (BottomTrans is not null) BottomTrans.Position = BottomParked;
        foreach (var node in (Node?[])[LevelButtonNode, Classic_Btn?.Node, Chapter_Btn?.Node])
            if (node is not null) node.Scale = new Vector2(0.4f);
        Rewards.RewardManager.Instance?.RegisterItemFlyReceiver(this);

        MapLevelBtn?.Init();
        BtnEvent();
        guideArrow?.SetActive(false);
        ShowBtnShinnyAnim(!MapLevelBtn.IsClassicFirstLocked);
        changeImgRedPoint?.SetActive(GameManager.PlayerData.NowLevel > 0 && GameManager.PlayerData.IsShowChangeImageRedPoint);
        SettingRedPoint_Obj?.SetActive(GameManager.PlayerData.IsShowSettingRedPoint);
        HeadPortraitRedPoint_Obj?.SetActive(GameManager.PlayerData.IsShowHeadPortraitRedPoint);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, CommonEventCallBack);
        GameManager.Event.Subscribe(ChangeDecorationAreaEventArgs.EventId, OnDecorationAreaChange);
        SetHeadPortrait();
        turntableEntrance?.Node.SetActive(true);
        SetLeaderBoardBtnState();
        hotBallEntranceBtn?.CheckVisible();
        weeklyScoreEntranceBtn?.CheckVisible();
        highScoreEnranceBtn?.CheckVisible();
        objectiveEntrance?.RefreshWarningIcon();
        if (bestScoreNumText is not null)
            bestScoreNumText.Text = LocalData.ClassicBestScore.ToString(CultureInfo.InvariantCulture);
        bestScoreNode?.SetActive(LocalData.ClassicBestScore > 0);
        UpdateHelpBtn();
        SetFrogJumpEntrance();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        foreach (var node in (Node?[])[Classic_Btn?.Node, LevelButtonNode, TopTrans, RightTrans, LeftTrans])
            node?.SetActive(true);
        TopTrans?.MoveTo(Vector2.Zero, 0.4f).SetEase(Ease.OutBack);
        RightTrans?.MoveTo(Vector2.Zero, 0.3f).SetDelay(0.15f).SetEase(Ease.OutBack);
        LeftTrans?.MoveTo(Vector2.Zero, 0.3f).SetDelay(0.15f).SetEase(Ease.OutBack);
        BottomTrans?.MoveTo(Vector2.Zero, 0.4f).SetEase(Ease.OutBack);
        LevelButtonNode?.ScaleTo(Vector2.One, 0.5f).SetEase(Ease.OutBack).OnComplete(CheckLevelGuide);
        Classic_Btn?.Node.ScaleTo(Vector2.One, 0.5f).SetEase(Ease.OutBack);
        Chapter_Btn?.Node.ScaleTo(Vector2.One, 0.5f).SetEase(Ease.OutBack);
        Help_Btn?.Node.ScaleTo(Vector2.One, 1.2f).SetEase(Ease.OutBack).OnComplete(CheckHelpGuide);
        turntableEntrance?.StartRotate();
        BtnEvent();
        base.OnShow(showSuccessAction, userData);
        FeedWeekScore();
    }

    /// <summary>A new best classic game of the week, once the week holds 100 points, counts for the weekly league.</summary>
    static void FeedWeekScore()
    {
        var best = LocalData.ClassicBestScoreWeek;
        var league = PersonRankModel.Instance;
        if (best <= league.ScoreInGame || LocalData.ClassicGetScoreWeek < GameScene.LeagueOpenScore) return;
        GameManager.Task.AddTargetCollection(TaskTarget.LevelPass, 1);
        league.ScoreInGame = best;
        GameManager.Task.ConfirmTargetCollection();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        foreach (var node in Animated) node?.KillTweens();
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>
    /// Once a second, after the help guide: the score activities' buttons hide, then each settles a day or week
    /// that has ended and pays what it left unclaimed.
    /// </summary>
    void IdleCheck()
    {
        _checkInterval -= Runtime.FixedStep;
        if (_checkInterval >= 0) return;
        _checkInterval = 1;
        if (!Data.Player.PlayerBehaviorModel.Instance.HasShownHelpFirstGuide()) return;
        hotBallEntranceBtn?.CheckVisible();
        weeklyScoreEntranceBtn?.CheckVisible();
        highScoreEnranceBtn?.CheckVisible();
        highScoreEnranceBtn?.CheckIsNewDay();
        weeklyScoreEntranceBtn?.CheckIsNewWeek();
        hotBallEntranceBtn?.CheckIsNewWeek();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (isError) return;
        try
        {
            CheckIdleTimeForGuideFinger();
            IdleCheck();
        }
        catch (Exception error)
        {
            isError = true;
            Runtime.Log.Error($"The map's idle check failed: {error}");
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!IsClick) return;
        ClickInterverl++;
        if (ClickInterverl < ClickLockFrames) return;
        IsClick = false;
        ClickInterverl = 0;
    }

    public override void OnRelease()
    {
        Rewards.RewardManager.Instance?.UnregisterItemFlyReceiver(this);
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, CommonEventCallBack);
        GameManager.Event.Unsubscribe(ChangeDecorationAreaEventArgs.EventId, OnDecorationAreaChange);
        if (textureAssetHandle.IsValid()) GameManager.Resource.Release(textureAssetHandle);
        textureAssetHandle = default;
        if (Player_Image is { } image) image.Sprite = null;
        isError = false;
        try
        {
            ShowBtnShinnyAnim(false);
            ReleaseGuideFinger();
        }
        catch (Exception) { } // what is left of the last visit must not keep the form from being released
        base.OnRelease();
    }

    /// <summary>The all-levels-passed moment is still to be played: most buttons wait for it.</summary>
    public bool IsNeedShowAllPass() => MapLevelBtn?.NeedShowAllLevelPass == true;

    public Vector2 GetMapLevelBtnPos() => LevelButtonNode?.WorldPosition ?? Vector2.Zero;

    public Node? GetLevelBtnTrans() => LevelButtonNode;

    public void ShowLevelBtnAnim(Action? finishAction) => MapLevelBtn?.PlayLevelAnim(finishAction);

    /// <summary>The map shows no guide to the win-streak ladder's entrance; asking for one changes nothing.</summary>
    public void ShowClimbBeanEntranceGuide() { }

    /// <summary>Task targets land without an animation of the map's own; asking for one changes nothing.</summary>
    public void ShowTaskTargetGetAnim() { }

    // The receiving side of rewards flown to the map.

    public ReceiverType ReceiverType => ReceiverType.Common;

    public Node GetReceiverSceneObject() => Node;

    static bool IsLife(TotalItemData item)
        => item.TotalItemType is TotalItemType.Prop_Grab or TotalItemType.Prop_AddOneStep;

    public Vector2 GetItemTargetPos(TotalItemData type)
        => IsLife(type) && LifeBarManager is { } life ? life.Node.WorldPosition : GetMapLevelBtnPos();

    public void OnFlyHit(TotalItemData type) => HudMotion.Punch(LevelButtonNode);

    public void OnFlyEnd(TotalItemData type)
    {
        if (IsLife(type))
        {
            if (LifeBarManager is { } life) HudMotion.Punch(life.Node, landed: life.SetNowText);
            return;
        }
        HudMotion.Punch(LevelButtonNode);
        MapLevelBtn?.PlayLevelBtnEffect();
    }

    void BtnEvent()
    {
        MapLevelBtn?.SetLevelBtnEvent(OnLevelBtnClick);
        if (Classic_Btn is not null) EngineUtility.SetBtnEvent(Classic_Btn, OnClassicClick);
        if (Chapter_Btn is not null) EngineUtility.SetBtnEvent(Chapter_Btn, OnChapterClick);
        if (NewStory_Btn is not null) EngineUtility.SetBtnEvent(NewStory_Btn, OnNewStoryClick);
        if (Setting_Btn is not null) EngineUtility.SetBtnEvent(Setting_Btn, OnSettingClick);
        if (ChangeHeadPortrait_Btn is not null) EngineUtility.SetBtnEvent(ChangeHeadPortrait_Btn, OnHeadPortraitClick);
        if (ChangeBG_Btn is not null) EngineUtility.SetBtnEvent(ChangeBG_Btn, OnChangeBGClick);
        if (Help_Btn is not null) EngineUtility.SetBtnEvent(Help_Btn, OnHelpClick);
    }

    void OnDecorationAreaChange(object? sender, GameEventArgs e) => UpdateHelpBtn();

    /// <summary>The home's decoration screen, unless the all-levels-passed moment is still to come.</summary>
    void OnHelpClick()
    {
        if (IsNeedShowAllPass()) return;
        GameManager.UI.ShowUIForm<DecorationOperationPanel>();
    }

    /// <summary>What a game asks of the map as it hands over: 1 goes straight on to the decoration screen.</summary>
    public void DoSomething(int operate)
    {
        if (operate != 1) return;
        foreach (var node in (Node?[])[LevelButtonNode, Help_Btn?.Node, TopTrans, RightTrans, LeftTrans])
            node?.SetActive(false);
        GameManager.UI.ShowUIForm<DecorationOperationPanel>();
    }

    public void ShowHelpByGame() => GameManager.UI.ShowUIForm<DecorationOperationPanel>();

    /// <summary>
    /// The help button while the area has things to restore, else the next chapter's button; the red point counts
    /// the things the player's stars can restore one after another.
    /// </summary>
    public void UpdateHelpBtn()
    {
        var model = DecorationModel.Instance;
        var area = model.GetDecorationOperatingAreaID();
        var finished = model.GetTargetAreaFinishedDecorationCount(area);
        var total = model.GetTargetAreaMaxDecorationCount(area);
        var helpShown = finished < total && GameManager.Download.IsCurAreaHaveAsset();
        Help_Btn?.Node.SetActive(helpShown);
        NewStory_Btn?.Node.SetActive(!helpShown);
        NewStory_Btn_Localize?.SetTerm(model.Data.DecorationAreaID == DecorationModel.MaxAreaID
            ? "Story.ComingSoon" : "Help.NewStory");
        var affordable = model.GetOperatingAreaCanDecorateObjectNum();
        redPointRoot?.SetActive(affordable > 0);
        if (redPointNumText is not null) redPointNumText.Text = affordable.ToString(CultureInfo.InvariantCulture);
        storyHeadSkeleton?.Play(affordable > 0 ? "idle" : "help", loop: true);
    }

    /// <summary>The league's map button shows and its game button hides; both take the league's state afresh.</summary>
    public void SetLeaderBoardBtnState()
    {
        personRankEntrance?.Node.SetActive(true);
        personRankGameEntrance?.Node.SetActive(false);
        personRankEntrance?.InitEntrance();
        personRankGameEntrance?.InitEntrance();
    }

    /// <summary>
    /// The frog jump's button from the level that unlocks it on, while today's ladder has leaves left to jump.
    /// </summary>
    public void SetFrogJumpEntrance()
    {
        var player = GameManager.PlayerData;
        var open = LocalData.PlayerPassLevel >= Constant.GameConfig.UnlockFrogJumpLevel
            && player.CurFrogJumpLevel < player.MaxFrogJumpLevel;
        frogJumpEntrance?.Node.SetActive(open);
    }

    /// <summary>The HUD's change-background button, where collected backgrounds and skins fly to.</summary>
    public Node? GetChangeBGBtnTrans() => ChangeBG_Btn?.Node;

    /// <summary>The appearance picker; its red dot has done its job once the picker shows.</summary>
    void OnChangeBGClick()
    {
        if (IsNeedShowAllPass()) return;
        GameManager.UI.ShowUIForm<ChangeImagePanel>(_ =>
        {
            if (changeImgRedPoint is not { ActiveSelf: true } red) return;
            red.SetActive(false);
            GameManager.PlayerData.IsShowChangeImageRedPoint = false;
        });
    }

    void CommonEventCallBack(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.ChangeHeadPortrait }) SetHeadPortrait();
    }

    /// <summary>Shows the player's avatar on its button, loading it only when it changed.</summary>
    public void SetHeadPortrait()
    {
        if (Player_Image is { } image) textureAssetHandle = AvatarImage.Show(image, textureAssetHandle);
    }

    /// <summary>The avatar picker; the avatar's red dot has done its job once the player has looked.</summary>
    void OnHeadPortraitClick()
    {
        GameManager.UI.ShowUIForm<HeadPortraitPanel>();
        HeadPortraitRedPoint_Obj?.SetActive(false);
        GameManager.PlayerData.IsShowHeadPortraitRedPoint = false;
    }

    /// <summary>
    /// Under the classic-first lock a hint says how many classic games are still to play; otherwise the lives popup
    /// when no life is left, or the level's start card.
    /// </summary>
    void OnLevelBtnClick()
    {
        if (MapLevelBtn.IsClassicFirstLocked)
        {
            var left = (3 - LocalData.RoundClassic).ToString(CultureInfo.InvariantCulture);
            GameManager.UI.ShowWeakHint("Quillmere.Play games of Classic Mode to unlock", Vector3.Zero, [left]);
            return;
        }
        if (IsClick || IsNeedShowAllPass()) return;
        IsClick = true;
        if (LocalData.TotalLifeNum <= 0) GameManager.UI.ShowUIForm<AddLifeForm>();
        else GameManager.UI.ShowUIForm<LevelRetryForm>(form => ((LevelRetryForm)form).SetIsHome());
    }

    void OnClassicClick()
    {
        GameManager.Process.UnregisterAll();
        ProcedureUtil.ProcedureMapToGame();
    }

    /// <summary>The chapter list, unless the arrivals still have something to show.</summary>
    void OnNewStoryClick()
    {
        if (IsNeedShowAllPass() || GameManager.Process.Count > 0) return;
        var last = DecorationModel.Instance.GetDecorationOperatingAreaID() == DecorationModel.MaxAreaID;
        GameManager.UI.ShowUIForm<DecorationViewPanel>(null, null, last);
    }

    void OnChapterClick()
    {
        if (IsNeedShowAllPass()) return;
        GameManager.UI.ShowUIForm<MapChapterPanel>();
    }

    void OnSettingClick()
    {
        if (IsNeedShowAllPass()) return;
        GameManager.PlayerData.IsShowSettingRedPoint = false;
        SettingRedPoint_Obj?.SetActive(false);
        GameManager.UI.ShowUIForm<MapSettingMenuPanel>();
    }

    /// <summary>
    /// The shine over the level button: a second's wait, the shine for 3.5 s, two seconds without, and again, for as
    /// long as the level mode is open.
    /// </summary>
    public void ShowBtnShinnyAnim(bool isShow)
    {
        if (!isShow)
        {
            sequence?.Kill();
            foreach (var shine in Btn_ShinnyAnims) shine.SetActive(false);
            return;
        }
        if (sequence is not null) return;
        foreach (var shine in Btn_ShinnyAnims) shine.SetActive(false);
        if (Btn_ShinnyAnims.Length == 0) return;
        var first = Btn_ShinnyAnims[0];
        var loop = Tweens.Sequence(this)
            .AppendInterval(1)
            .AppendCallback(() => first.SetActive(true))
            .AppendInterval(3.5f)
            .AppendCallback(() => first.SetActive(false))
            .AppendInterval(2)
            .SetLoops(-1);
        sequence = loop;
        loop.OnKill(() => Forget(loop)).OnComplete(() => Forget(loop));
    }

    void Forget(Sequence loop)
    {
        if (sequence == loop) sequence = null;
    }
}
