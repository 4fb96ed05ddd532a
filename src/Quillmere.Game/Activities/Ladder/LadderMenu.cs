using System.Collections;
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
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
/// What the two full-screen ladder menus share. The stages of the running phase stand in a scroll list, the highest
/// at the top, with the player's avatar at the height of the streak last shown; opening animates what happened
/// since: the avatar rises while the stages it passes fill and claim, or it drops after a loss; the first visit of
/// a phase plays an introduction instead. While an animation runs the menu is locked: no reward tooltip, no
/// scrolling, and the close button does not answer taps. Play starts a classic game, the way the streak grows.
/// </summary>
public abstract class LadderMenu : CenterForm, ICustomOnEscapeBtnClicked
{
    /// <summary>Tilt of the avatar while it climbs or falls, in degrees.</summary>
    public const float AvatarTilt = 20;
    public const float AvatarTiltSeconds = 0.2f;
    public const float AvatarMoveSeconds = 1;
    public const float IntroScrollDelay = 1, IntroScrollSeconds = 3;

    public DelayButton? closeBtn;
    public DelayButton? playButton;
    public ItemPromptBox? itemPromptBox;
    public ScrollArea? scrollArea;
    public SafeArea? safeArea;
    public LocalizedText? phaseText;
    public Node? backScene;
    public Node? grassLand;
    public Node? myPortraitTransform;
    public Picture? myPortraitImage;
    public Node? stageTextEffect;
    public Picture?[] imagesNeedToRelease = [];

    /// <summary>An introduction runs on this instance.</summary>
    public bool isShowGuide;

    public float backSceneRatio = 0.7f;
    public float backSceneOriginY;

    bool locked;
    // Counts the openings, so that a timer of an earlier opening does nothing to a later one.
    int opening;

    /// <summary>The object template of an ordinary stage.</summary>
    public abstract string NormalColumnName { get; }

    /// <summary>The object template of the crowning stage.</summary>
    public abstract string LastColumnName { get; }

    protected static ClimbBeanstalkTaskManager? Ladder => GameManager.Task.ClimbBeanstalkTaskManager;

    /// <summary>The stages of the running phase, in rising target.</summary>
    protected static List<ClimbBeanstalkTaskDatas> Rows => Ladder?.DataTable?.RecentClimbBeanstalkTaskDatas ?? [];

    protected static int Streak => Ladder?.CurrentWinStreak ?? 0;

    protected static int LastShown => Ladder?.LastWinStreakNum ?? 0;

    /// <summary>The uniform height of a stage.</summary>
    public float ColumnHeight => scrollArea?.recycleWidth ?? 0;

    /// <summary>An animation holds the menu.</summary>
    public bool IsLocked => locked;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeBtn is not null) EngineUtility.SetBtnEvent(closeBtn, OnCloseBtnClicked);
        if (playButton is not null) EngineUtility.SetBtnEvent(playButton, OnPlayBtnClicked);
        opening++;
        // An earlier opening may have been closed mid-animation or after the finale.
        SetPlayButton(true);
        closeBtn?.Node.SetActive(true);
        var last = LastShown;
        BuildList(last);
        if (myPortraitTransform is { } holder) holder.Position = new(0, AvatarStartY(last));
        LoadAvatar();
        InitTexts();
        phaseText?.SetParameterValue("0", (Ladder?.CurrentPhaseID ?? 0).ToString(CultureInfo.InvariantCulture), false);
        if ((Ladder?.EverShowedIntro ?? true) || isShowGuide || Streak != 0) isShowGuide = false;
        else
        {
            isShowGuide = true;
            ShowClimbBeanstalkGuide();
        }
        AfterIntroDecision();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>One column a stage, the top stage first, opened on the stage being climbed.</summary>
    void BuildList(int last)
    {
        if (scrollArea is not { } area) return;
        var rows = Rows;
        var w = ColumnHeight;
        for (var i = rows.Count - 1; i >= 0; i--) area.AddColumnLast(CreateColumn(rows[i], i == rows.Count - 1, w), false);
        safeArea?.Refresh();
        area.currentIndex = StartColumnIndex(last);
        area.OnSpawnAction += OnColumnSpawned;
        area.centerVerticalDelta = CenterDelta(area.Count);
        area.OnInit(area.Node.Parent ?? Node);
        if (area.scrollRect is { } scroll)
        {
            scroll.ClearChanged();
            scroll.Changed += OnScrollViewChanged;
        }
        if (ScrollToBottomAtOpen(last)) area.ScrollToPosition(0, 0, Ease.Linear);
    }

    void OnColumnSpawned(ScrollColumn column) => RefreshLayout();

    /// <summary>The column of a stage row; <paramref name="isTop"/> for the last stage of the phase.</summary>
    protected abstract LadderScrollColumn CreateColumn(ClimbBeanstalkTaskDatas row, bool isTop, float columnHeight);

    /// <summary>The column centred at opening.</summary>
    protected virtual int StartColumnIndex(int last) => Rows.Count - LevelOf(last);

    protected virtual bool ScrollToBottomAtOpen(int last) => LevelOf(last) == 1;

    protected virtual float CenterDelta(int columns) => columns == 0 ? 0 : -0.3f / columns;

    /// <summary>Where the avatar stands when the menu opens.</summary>
    protected virtual float AvatarStartY(int last) => GetSliderY(last);

    /// <summary>Texts besides the phase number.</summary>
    protected virtual void InitTexts() { }

    /// <summary>Runs once the introduction is decided, before the form's own opening ends.</summary>
    protected virtual void AfterIntroDecision() { }

    /// <summary>The height in the list at which the avatar stands for a streak (or a stage, in the level ladder).</summary>
    public abstract float GetSliderY(int num);

    /// <summary>The centre of a column in the list's content, 0 the top column.</summary>
    protected float ColumnY(int index) => scrollArea?.GetColumnLocalPosition(index).Y ?? 0;

    /// <summary>
    /// The stage being climbed at a streak. Past the last target it is the last stage, so that the top stage is
    /// reached and claimed like any other.
    /// </summary>
    public static int LevelOf(int num)
    {
        if (Ladder is not { } ladder) return 0;
        var level = ladder.GetStageLevelByNum(num);
        var rows = Rows;
        return level == 0 && rows.Count > 0 && num >= rows[^1].TargetNum ? rows[^1].Index : level;
    }

    /// <summary>The target streak of a stage; 0 for none.</summary>
    protected static int TargetOf(int level) => Ladder?.GetTargetNumByLevel(level) ?? 0;

    void LoadAvatar()
    {
        if (myPortraitImage is null) return;
        var address = string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}", GameManager.PlayerData.HeadPortrait);
        LoadAssetAsync<Sprite>(address, sprite =>
        {
            if (myPortraitImage is { IsDestroyed: false } image) OnAvatarLoaded(image, sprite);
        });
    }

    protected virtual void OnAvatarLoaded(Picture image, Sprite sprite) => image.Sprite = sprite;

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        ShowRiseOrDropAnim();
        base.OnShowInit(showInitSuccessAction, userData);
    }

    /// <summary>Every column has its stage object, or no request for one is in flight.</summary>
    public override bool CheckInitComplete() => scrollArea?.CheckSpawnComplete() ?? true;

    /// <summary>The upper end of the list's normalized position, past which it is pulled back every frame.</summary>
    protected virtual float MaxScrollPosition => 1;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        OnUpdateWidgets(elapseSeconds, realElapseSeconds);
        if (Runtime.Input.PointerDown) itemPromptBox?.HidePromptBox();
        if (scrollArea?.scrollRect is { } scroll)
        {
            var position = scroll.VerticalPosition;
            var clamped = Math.Clamp(position, 0, MaxScrollPosition);
            if (clamped != position) Hold(scroll, position, clamped);
            // A centring tween hands scrolling back when it ends; an animation keeps it off until it is over.
            if (locked && scroll.Vertical) scroll.Vertical = false;
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// Brings the list back to <paramref name="clamped"/>. The view's own position stops at its ends, so past the
    /// top the content is moved instead, by the share of its overflow it is too far.
    /// </summary>
    static void Hold(ScrollView scroll, float position, float clamped)
    {
        if (clamped <= 1 || scroll.Content is not { } content)
        {
            scroll.VerticalPosition = clamped;
            return;
        }
        var overflow = content.RectSize.Y - scroll.Node.RectSize.Y;
        content.Position += new Vector2(0, (position - clamped) * overflow);
    }

    /// <summary>Steps the menu's own widgets each frame, such as a countdown.</summary>
    protected virtual void OnUpdateWidgets(float elapseSeconds, float realElapseSeconds) { }

    public override void OnReset()
    {
        Runtime.Routines.StopAll(this);
        scrollArea?.OnReset();
        locked = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        itemPromptBox?.OnRelease();
        GameManager.ObjectPool.DestroyObjectPool(LadderScrollColumn.PoolName);
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        ReleaseImages();
        base.OnDestroyed();
    }

    /// <summary>Clears the pictures of the menu's own images when its object goes.</summary>
    protected virtual void ReleaseImages()
    {
        foreach (var image in imagesNeedToRelease)
            if (image is { Sprite: not null }) image.Sprite = null;
    }

    /// <summary>Puts the player's music back and hides the menu.</summary>
    public override void OnClose()
    {
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    /// <summary>Closes the menu after <paramref name="seconds"/>, unless it was hidden or opened again meanwhile.</summary>
    public void CloseAfter(float seconds) => Later(seconds, OnClose);

    /// <summary>Lets a waiting arrival queue go on, then closes.</summary>
    public virtual void OnCloseBtnClicked()
    {
        GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        OnClose();
    }

    /// <summary>The back key closes the menu while its close button stands, also during an animation.</summary>
    public void OnEscapeBtnClicked()
    {
        if (closeBtn is not { } close) return;
        if ((close.Node.ActiveInHierarchy && close.Enabled) || close.Interactable) OnCloseBtnClicked();
    }

    /// <summary>Starts a classic game, the way the streak grows.</summary>
    public void OnPlayBtnClicked()
    {
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
        GameManager.Process.UnregisterAll();
        GameManager.Analytics.RecordMessageByEvent("Level_Start", [new Parameter("Level", LocalData.PlayerPassLevel)]);
        ProcedureUtil.ProcedureMapToGame();
    }

    /// <summary>The list's scroll listener.</summary>
    public virtual void OnScrollViewChanged(Vector2 value) { }

    /// <summary>The reward tooltip of a stage, pointing away from the middle of the view.</summary>
    public void ShowRewardTip(int stage, List<TotalItemData> rewardTypes, List<int> nums, Vector2 showPosition)
    {
        if (itemPromptBox is not { } box || scrollArea is not { } area) return;
        box.Init(rewardTypes, nums);
        box.triangelOffset = TriangleOffset(rewardTypes.Count);
        var direction = Rows.Count - area.GetViewportCenterIndex() < stage ? PromptBoxShowDirection.Down : PromptBoxShowDirection.Up;
        box.ShowPromptBox(direction, showPosition);
    }

    protected virtual float TriangleOffset(int items) => items > 2 ? -100 : 0;

    /// <summary>
    /// The drawing order after every spawn: lower stages over higher ones, the crowning stage and the ground behind
    /// them all, the avatar in front.
    /// </summary>
    public void RefreshLayout()
    {
        if (scrollArea is not { } area) return;
        var stages = area.GetColumns(NormalColumnName).OfType<LadderScrollColumn>()
            .Where(column => column.instance is { IsDestroyed: false })
            .OrderBy(column => column.Stage);
        foreach (var column in stages) column.instance!.SiblingIndex = 0;
        if (area.GetColumn(LastColumnName)?.instance is { IsDestroyed: false } crown) crown.SiblingIndex = 0;
        OnRefreshLayout();
        if (grassLand is not null) grassLand.SiblingIndex = 0;
        if (myPortraitTransform is { } avatar && avatar.Parent is { } parent) avatar.SiblingIndex = parent.ChildCount - 1;
    }

    /// <summary>Orders the menu's own scenery, after the stages and before the ground and the avatar.</summary>
    protected virtual void OnRefreshLayout() { }

    /// <summary>Locks the menu for an animation.</summary>
    public void EnterAnim()
    {
        locked = true;
        if (itemPromptBox is { } box)
        {
            box.HidePromptBox();
            box.forbidShow = true;
        }
        if (scrollArea?.scrollRect is { } scroll) scroll.Vertical = false;
        if (closeBtn is not null) closeBtn.Interactable = false;
    }

    /// <summary>Unlocks the menu after an animation.</summary>
    public void ExitAnim()
    {
        locked = false;
        if (itemPromptBox is not null) itemPromptBox.forbidShow = false;
        if (scrollArea?.scrollRect is { } scroll) scroll.Vertical = true;
        if (closeBtn is not null) closeBtn.Interactable = true;
        if (ExitHidesMask) GameManager.UI.HideUIForm<GlobalMaskPanel>();
    }

    protected virtual bool ExitHidesMask => true;

    protected void SetPlayButton(bool shown) => playButton?.Node.SetActive(shown);

    #region Rise and drop

    /// <summary>What the menu shows first: a rise to a grown streak, a drop after a loss, or nothing.</summary>
    public void ShowRiseOrDropAnim()
    {
        if (isShowGuide) return;
        var s = Streak;
        var l = LastShown;
        if (l < s)
        {
            Later(0, () => Runtime.Routines.Start(this, RiseFrom(s, l)));
        }
        else if (s < l && (Ladder?.EverShowedIntro ?? false)) ShowPlayerDropAnim(s);
    }

    /// <summary>
    /// The rise from the streak last shown <paramref name="l"/> to the streak <paramref name="s"/>: the menu locks,
    /// and a frame later the avatar sets off; once it has tilted, the stages take their turn.
    /// </summary>
    IEnumerator RiseFrom(int s, int l)
    {
        EnterAnim();
        SetPlayButton(false);
        yield return null;
        ClimbAvatar(GetSliderY(s), AvatarMoveSeconds, RiseEase);
        yield return Wait.Seconds(AvatarTiltSeconds);
        yield return Rise(s, l);
    }

    /// <summary>How the avatar's climb eases.</summary>
    protected virtual Ease RiseEase => Ease.Linear;

    /// <summary>The stages' part of the rise, from the moment the tilted avatar sets off.</summary>
    protected abstract IEnumerator Rise(int s, int l);

    /// <summary>Tilts the avatar, moves it to <paramref name="targetY"/> and straightens it when it arrives.</summary>
    protected void ClimbAvatar(float targetY, float seconds, Ease ease)
    {
        if (myPortraitTransform is not { } holder) return;
        var image = myPortraitImage?.Node;
        void Move() => holder.MoveTo(new(0, targetY), seconds).SetEase(ease)
            .OnComplete(() => image?.RotateTo(0, AvatarTiltSeconds));
        if (image is null) Move();
        else image.RotateTo(AvatarTilt, AvatarTiltSeconds).OnComplete(Move);
    }

    /// <summary>The end of a rise: the menu unlocks and the streak reached counts as shown.</summary>
    protected void FinishRise(bool showPlay = true)
    {
        if (showPlay) SetPlayButton(true);
        ExitAnim();
        if (Ladder is { } ladder) ladder.LastWinStreakNum = ladder.CurrentWinStreak;
    }

    /// <summary>The stage columns from the lowest stage up.</summary>
    protected IEnumerable<LadderScrollColumn> ColumnsFromBottom()
    {
        if (scrollArea is not { } area) return [];
        return area.GetColumns(NormalColumnName).Concat(area.GetColumns(LastColumnName)).OfType<LadderScrollColumn>()
            .OrderBy(column => column.Stage).ToList();
    }

    /// <summary>The column that shows a stage row, spawned or not.</summary>
    protected LadderScrollColumn? ColumnOf(ClimbBeanstalkTaskDatas row)
        => ColumnsFromBottom().FirstOrDefault(column => ReferenceEquals(column.Data, row));

    /// <summary>Where a stage stands on screen, spawned or not: the centre of its column in the list.</summary>
    public Vector2 StageWorldPosition(ClimbBeanstalkTaskDatas row)
    {
        if (scrollArea?.content is not { } content) return Node.WorldPosition;
        var index = Rows.Count - row.Index;
        var local = scrollArea.GetColumnLocalPosition(index);
        // Columns are anchored at the content's top centre.
        var rect = content.LocalRect;
        return content.ToWorld(new Vector2(rect.X + rect.Width / 2, rect.YMax + local.Y));
    }

    /// <summary>Whether a column lies above <paramref name="column"/> in the list.</summary>
    protected bool HasColumnAbove(LadderScrollColumn column)
        => ColumnsFromBottom().Any(other => other.Stage > column.Stage);

    /// <summary>
    /// Claims a stage whose column holds no stage object: it pays as the stage itself would, without the stage's
    /// own show.
    /// </summary>
    public abstract void ClaimUnshownStage(ClimbBeanstalkTaskDatas row);

    /// <summary>Whether the drop redraws every stage before the avatar tilts rather than after.</summary>
    protected virtual bool DropRefreshesFirst => false;

    protected virtual float DropTargetY(int s) => GetSliderY(s);

    /// <summary>The column centred while the avatar falls.</summary>
    protected virtual float DropCentreIndex(int s) => Rows.Count - LevelOf(s);

    /// <summary>
    /// The drop after a loss: the streak shown is written at once; the view steps down a stage, the stages redraw
    /// their bars and the avatar falls to the streak while the view follows it.
    /// </summary>
    public void ShowPlayerDropAnim(int s)
    {
        EnterAnim();
        SetPlayButton(false);
        if (Ladder is { } ladder) ladder.LastWinStreakNum = s;
        if (scrollArea is not { } area) return;
        if (DropRefreshesFirst) area.Refresh();
        area.CenterTheTargetColumn(area.currentIndex + 1, 0, Ease.Linear);
        var target = DropTargetY(s);
        void Landed()
        {
            GameManager.UI.HideUIForm<GlobalMaskPanel>();
            SetPlayButton(true);
            ExitAnim();
            myPortraitImage?.Node.RotateTo(0, AvatarTiltSeconds).SetEase(Ease.OutElastic);
        }
        void Fall()
        {
            if (!DropRefreshesFirst) area.Refresh();
            if (myPortraitTransform is { } holder)
                holder.MoveTo(new(0, target), AvatarMoveSeconds).SetEase(Ease.InCubic).OnComplete(Landed);
            else Landed();
        }
        if (myPortraitImage?.Node is { } image) image.RotateTo(-AvatarTilt, AvatarTiltSeconds).OnComplete(Fall);
        else Fall();
        var centre = DropCentreIndex(s);
        Later(AvatarTiltSeconds, () => area.CenterTheTargetColumn(centre, 1, Ease.InCubic));
    }

    #endregion

    #region Introduction

    /// <summary>The first visit of a phase.</summary>
    protected abstract void ShowClimbBeanstalkGuide();

    /// <summary>The introduction's tour: from the top of the ladder down to its foot.</summary>
    protected void BeginIntroTour()
    {
        EnterAnim();
        SetPlayButton(false);
        if (scrollArea is not { } area) return;
        area.ScrollToPosition(1, 0, Ease.Linear);
        Later(IntroScrollDelay, () => area.ScrollToPosition(0, IntroScrollSeconds, Ease.InOutCubic));
    }

    /// <summary>The introduction's end: it counts as seen and the menu unlocks.</summary>
    protected void FinishIntro()
    {
        if (Ladder is { } ladder) ladder.EverShowedIntro = true;
        GameManager.UI.HideUIForm<GlobalMaskPanel>();
        SetPlayButton(true);
        ExitAnim();
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the menu has been hidden
    /// or opened again meanwhile.
    /// </summary>
    protected void Later(float seconds, Action action)
    {
        var at = opening;
        GameManager.Task.AddDelayTriggerTask(seconds, () =>
        {
            if (!IsDestroyed && !isRelease && at == opening) action();
        });
    }

    #endregion
}
