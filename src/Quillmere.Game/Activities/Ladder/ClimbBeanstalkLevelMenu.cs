using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The sky ladder: one rung per counted win, alternating left and right up a tall sky, with the player's avatar on
/// the rung last shown. Opening plays what happened since: the avatar rises to the streak while the rungs it
/// passes turn and their chests open, or it drops when the streak fell. The first visit of a phase tours the
/// ladder instead. Its play button starts a classic game.
/// </summary>
public sealed partial class ClimbBeanstalkLevelMenu : CenterForm, ICustomOnEscapeBtnClicked
{
    public const string NORMAL_COLUMN_TEMPLATE_NAME = "ClimbBeanstalkLevelGO";
    public const string LAST_COLUMN_TEMPLATE_NAME = "ClimbBeanstalkLevelDestinationGO";
    public const string PoolName = ClimbBeanstalkLevelScrollColumn.PoolName;

    /// <summary>How much taller the destination is than a rung.</summary>
    public const float DestinationExtra = 95;

    /// <summary>The height of the sky behind the ladder.</summary>
    public const float BackSceneHeight = 3520;

    /// <summary>How far below the foot of the list the avatar stands before the first win.</summary>
    public const float GroundDepth = 320, FirstOpeningLift = 150;

    /// <summary>How far the list may be pulled past its top before it is held there.</summary>
    public const float TopStretch = 1.04f;

    public DelayButton? closeBtn;
    public DelayButton? playButton;
    public ItemPromptBox? itemPromptBox;
    public ScrollArea? scrollArea;
    public SafeArea? safeArea;
    public Node? backScene;
    public Node? grassLand;
    public Node? myPortraitTransform;
    public Picture? myPortraitImage;
    public Node? stageTextEffect;
    public LocalizedText? phaseText;
    public Picture[] imagesNeedToRelease = [];
    public bool isShowGuide;
    public Node? treeTop;
    public Node? airship;
    public Node[] airshipImgList = [];

    /// <summary>Scene units the airship travels over the whole scroll.</summary>
    public float airshipRatio = 4;

    public float airshipOriginY;
    public float backSceneRatio = 0.7f;
    public float backSceneOriginY;

    static ClimbBeanstalkTaskManager? Ladder => GameManager.Task.ClimbBeanstalkTaskManager;

    static List<ClimbBeanstalkTaskDatas> Rows => Ladder?.DataTable?.RecentClimbBeanstalkTaskDatas ?? [];

    /// <summary>The nominal height of a rung.</summary>
    float RungHeight => scrollArea?.recycleWidth ?? 0;

    ScrollView? Scroll => scrollArea?.scrollRect;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeBtn is not null) EngineUtility.SetBtnEvent(closeBtn, OnCloseBtnClicked);
        if (playButton is not null) EngineUtility.SetBtnEvent(playButton, OnPlayBtnClicked);
        var ladder = Ladder;
        var rows = Rows;
        var n = rows.Count;
        var last = ladder?.LastWinStreakNum ?? 0;
        if (scrollArea is { } area)
        {
            for (var i = n - 1; i >= 0; i--)
            {
                var top = i == n - 1;
                area.AddColumnLast(new ClimbBeanstalkLevelScrollColumn(
                    top ? LAST_COLUMN_TEMPLATE_NAME : NORMAL_COLUMN_TEMPLATE_NAME, rows[i],
                    top ? RungHeight + DestinationExtra : RungHeight, this), false);
            }
            safeArea?.Refresh();
            area.currentIndex = n - last;
            area.OnSpawnAction += _ => RefreshLayout();
            area.centerVerticalDelta = n > 0 ? 0.2f / n : 0;
            area.OnInit(Node);
            if (Scroll is { } scroll)
            {
                scroll.ClearChanged();
                scroll.Changed += OnScrollViewChanged;
            }
            if (last == 1 && Scroll is { } bottom) bottom.VerticalPosition = 0;
        }
        ResetBackdrop();
        if (myPortraitTransform is { } avatar)
            avatar.Position = new(0, GetSliderY(last) + (last == 0 ? FirstOpeningLift : 0));
        if (myPortraitImage is { } image)
        {
            LoadAssetAsync<Sprite>(AvatarImage.Address(GameManager.PlayerData.HeadPortrait), sprite =>
            {
                if (image.IsDestroyed) return;
                image.Sprite = null;
                image.Sprite = sprite;
            });
        }
        phaseText?.SetParameterValue("0", (ladder?.CurrentPhaseID ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if ((ladder?.EverShowedIntro ?? true) || isShowGuide || (ladder?.CurrentWinStreak ?? 0) != 0) isShowGuide = false;
        else
        {
            isShowGuide = true;
            ShowClimbBeanstalkGuide();
        }
        FloatAirshipImages();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        ShowRiseOrDropAnim();
        PlaceBackdrop();
        base.OnShowInit(showInitSuccessAction, userData);
    }

    public override bool CheckInitComplete() => scrollArea?.CheckSpawnComplete() ?? true;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Runtime.Input.PointerDown) itemPromptBox?.HidePromptBox();
        if (Scroll is { } scroll)
        {
            var position = scroll.VerticalPosition;
            if (position > TopStretch && scroll.Content is { } content)
            {
                // Past its top the list is held by its content: the view's own position stops at 1.
                var over = content.RectSize.Y - scroll.Node.RectSize.Y;
                content.Position += new Vector2(0, (position - TopStretch) * over);
            }
            else if (position < 0) scroll.VerticalPosition = 0;
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        scrollArea?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        itemPromptBox?.OnRelease();
        GameManager.ObjectPool.DestroyObjectPool(PoolName);
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        foreach (var image in imagesNeedToRelease) image.Sprite = null;
    }

    public override void OnClose()
    {
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public void OnCloseBtnClicked()
    {
        GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        OnClose();
    }

    /// <summary>The back key closes the ladder while its close button stands and may be pressed.</summary>
    public void OnEscapeBtnClicked()
    {
        if (closeBtn is { } close && ((close.Node.ActiveInHierarchy && close.Enabled) || close.Interactable))
            OnCloseBtnClicked();
    }

    /// <summary>Starts a classic game, the way the streak grows.</summary>
    public void OnPlayBtnClicked()
    {
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
        GameManager.Process.UnregisterAll();
        GameManager.Analytics.RecordMessageByEvent("Level_Start", [new Parameter("Level", LocalData.PlayerPassLevel)]);
        ProcedureUtil.ProcedureMapToGame();
    }

    /// <summary>The sky and the airship follow the list, the airship faster than the sky.</summary>
    public void OnScrollViewChanged(Vector2 value) => PlaceBackdrop();

    /// <summary>Both back where their templates put them; the airship's height there is where its travel starts.</summary>
    void ResetBackdrop()
    {
        if (backScene is { } back) back.Position = Vector2.Zero;
        if (airship is { } ship)
        {
            ship.Position = Vector2.Zero;
            airshipOriginY = ship.WorldPosition.Y;
        }
    }

    void PlaceBackdrop()
    {
        var p = Scroll?.VerticalPosition ?? 0;
        var screen = Node.RectSize.Y;
        if (backScene is { } back) back.Position = new(0, -p * (BackSceneHeight - screen) - (int)(screen / 2));
        if (airship is { } ship)
            ship.WorldPosition = new(ship.WorldPosition.X, airshipOriginY - p * Units.OnScreen(airshipRatio));
    }

    /// <summary>The airship's pictures drift across and start again, the first slowest, each its own way.</summary>
    void FloatAirshipImages()
    {
        for (var i = 0; i < airshipImgList.Length; i++)
        {
            var image = airshipImgList[i];
            image.KillTweens();
            var to = i % 2 == 0 ? -800 : 800;
            image.MoveXTo(to, 30 - 5 * i).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Restart);
        }
    }

    /// <summary>
    /// Where the avatar stands at a streak, in the list's content: on the ground below the first rung at 0, on the
    /// destination at the top rung, and on the rung reached otherwise.
    /// </summary>
    public float GetSliderY(int stage)
    {
        var n = Rows.Count;
        if (scrollArea is not { } area) return 0;
        if (stage > n) return area.GetColumnLocalPosition(n - stage).Y;
        if (stage == 0) return area.GetColumnLocalPosition(n).Y - GroundDepth;
        if (stage == n) return area.GetColumnLocalPosition(0).Y + 0.5f * RungHeight;
        return area.GetColumnLocalPosition(n - stage).Y;
    }

    /// <summary>A rise after new wins, a drop after the streak fell; nothing while the tour runs.</summary>
    void ShowRiseOrDropAnim()
    {
        if (isShowGuide || Ladder is not { } ladder) return;
        var s = ladder.CurrentWinStreak;
        var l = ladder.LastWinStreakNum;
        if (l < s) GameManager.Task.AddDelayTriggerTask(0, () => Runtime.Routines.Start(this, Rise(s, l)));
        else if (s < l && ladder.EverShowedIntro) ShowPlayerDropAnim(s);
    }

    IEnumerator Rise(int s, int l)
    {
        EnterAnim();
        playButton?.Node.SetActive(false);
        yield return null;
        var target = GetSliderY(s);
        if (myPortraitImage is { } image && myPortraitTransform is { } avatar)
        {
            image.Node.RotateTo(20, 0.2f).OnComplete(() =>
                avatar.MoveTo(new(0, target), 1).SetEase(Ease.OutQuad)
                    .OnComplete(() => image.Node.RotateTo(0, 0.2f)));
        }
        yield return Wait.Seconds(0.2f);
        var interval = 1f / (s - l);
        var chestAhead = ClimbBeanstalkLevelGO.ReachedChests().Count > 0;
        var columns = Columns();
        var n = Rows.Count;
        var passed = 0;
        for (var i = columns.Count - 1; i >= 0; i--)
        {
            if (columns[i].Rung is not { } rung) continue;
            var d = rung.RefreshLayout(false, interval);
            if (d <= 0) continue;
            if (i == 0)
            {
                scrollArea?.CenterTheTargetColumn(0, 1, Ease.OutQuad);
                continue;
            }
            passed++;
            if (passed >= 2) scrollArea?.CenterTheTargetColumn(n - s, 1, Ease.OutQuad);
            yield return Wait.Seconds(interval);
        }
        if (!chestAhead) playButton?.Node.SetActive(true);
        ExitAnim();
        if (Ladder is { } ladder) ladder.LastWinStreakNum = ladder.CurrentWinStreak;
        // A reached chest whose rung never came into view opens once the rungs in view have had their turn.
        yield return Wait.Seconds(ClimbBeanstalkLevelGO.ClaimDelay + 0.1f);
        ClimbBeanstalkLevelGO.ClaimReachedChests(this, null);
    }

    /// <summary>The avatar drops to the streak after it fell; the streak shown is written when the drop starts.</summary>
    public void ShowPlayerDropAnim(int s)
    {
        EnterAnim();
        playButton?.Node.SetActive(false);
        scrollArea?.Refresh();
        if (scrollArea is { } area) area.CenterTheTargetColumn(area.currentIndex + 1, 0, Ease.OutQuad);
        var target = GetSliderY(s) + (s == 0 ? FirstOpeningLift : 0);
        var n = Rows.Count;
        if (myPortraitImage is { } image && myPortraitTransform is { } avatar)
        {
            image.Node.RotateTo(-20, 0.2f).OnComplete(() =>
                avatar.MoveTo(new(0, target), 1).SetEase(Ease.InCubic).OnComplete(() =>
                {
                    GameManager.UI.HideUIForm<GlobalMaskPanel>();
                    playButton?.Node.SetActive(true);
                    ExitAnim();
                    image.Node.RotateTo(0, 0.2f).SetEase(Ease.OutElastic);
                }));
        }
        GameManager.Task.AddDelayTriggerTask(0.2f, () =>
        {
            if (!IsDestroyed) scrollArea?.CenterTheTargetColumn(n - s + 1, 1, Ease.InCubic);
        });
        if (Ladder is { } ladder) ladder.LastWinStreakNum = s;
    }

    /// <summary>The first visit of a phase: the list from the top down to the ground, then the play button.</summary>
    void ShowClimbBeanstalkGuide()
    {
        EnterAnim();
        playButton?.Node.SetActive(false);
        stageTextEffect?.SetActive(true);
        var task = GameManager.Task;
        task.AddDelayTriggerTask(1, () =>
        {
            if (!IsDestroyed) stageTextEffect?.SetActive(false);
        });
        if (Scroll is { } scroll)
        {
            scroll.VerticalPosition = 1;
            task.AddDelayTriggerTask(1, () =>
            {
                if (!IsDestroyed)
                    Tweens.To(() => scroll.VerticalPosition, v => scroll.VerticalPosition = v, 0, 3)
                        .SetEase(Ease.InOutCubic).SetTarget(this);
            });
        }
        task.AddDelayTriggerTask(4, () =>
        {
            if (Ladder is { } ladder) ladder.EverShowedIntro = true;
            if (IsDestroyed) return;
            GameManager.UI.HideUIForm<GlobalMaskPanel>();
            playButton?.Node.SetActive(true);
            ExitAnim();
        });
    }

    /// <summary>The rungs' columns, the top first.</summary>
    List<ClimbBeanstalkLevelScrollColumn> Columns()
    {
        var columns = new List<ClimbBeanstalkLevelScrollColumn>();
        if (scrollArea is not { } area) return columns;
        foreach (var name in (string[])[NORMAL_COLUMN_TEMPLATE_NAME, LAST_COLUMN_TEMPLATE_NAME])
            foreach (var column in area.GetColumns(name)) columns.Add((ClimbBeanstalkLevelScrollColumn)column);
        columns.Sort((a, b) => a.index.CompareTo(b.index));
        return columns;
    }

    /// <summary>Locks the menu while something plays: no tooltip, no scrolling, no closing by the button.</summary>
    public void EnterAnim()
    {
        if (itemPromptBox is { } box)
        {
            box.HidePromptBox();
            box.forbidShow = true;
        }
        if (Scroll is { } scroll) scroll.Vertical = false;
        if (closeBtn is not null) closeBtn.Interactable = false;
    }

    public void ExitAnim()
    {
        if (itemPromptBox is { } box) box.forbidShow = false;
        if (Scroll is { } scroll) scroll.Vertical = true;
        if (closeBtn is not null) closeBtn.Interactable = true;
    }

    /// <summary>A chest's rewards in a tooltip, opening away from the middle of the view.</summary>
    public void ShowRewardTip(int stage, List<TotalItemData> rewardTypes, List<int> nums, Vector2 showPosition)
    {
        if (itemPromptBox is not { } box || scrollArea is not { } area) return;
        box.Init(rewardTypes, nums);
        box.triangelOffset = rewardTypes.Count > 2 ? 50 : 0;
        var direction = Rows.Count - area.GetViewportCenterIndex() < stage
            ? PromptBoxShowDirection.Down : PromptBoxShowDirection.Up;
        box.ShowPromptBox(direction, showPosition);
    }

    /// <summary>
    /// Lower rungs are drawn over higher ones and the destination behind them all; the cloud over the top in front
    /// of them, the ground behind everything and the avatar in front of everything.
    /// </summary>
    public void RefreshLayout()
    {
        if (scrollArea is not { } area) return;
        var rungs = area.GetColumns(NORMAL_COLUMN_TEMPLATE_NAME).Cast<ClimbBeanstalkLevelScrollColumn>()
            .Where(column => column.instance is not null).OrderBy(column => column.Stage);
        foreach (var column in rungs) column.instance!.SiblingIndex = 0;
        if (area.GetColumn(LAST_COLUMN_TEMPLATE_NAME)?.instance is { } destination) destination.SiblingIndex = 0;
        if (treeTop is not null) treeTop.SiblingIndex = int.MaxValue;
        if (grassLand is not null) grassLand.SiblingIndex = 0;
        if (myPortraitTransform is not null) myPortraitTransform.SiblingIndex = int.MaxValue;
    }
}
