/*
 * Keeps the decoration screen in step with the player's progress. OnInit subscribes to events,
 * binds the buttons and draws; an area change draws again through RefreshDisplay, which places the
 * unlock buttons and then updates the progress. The progress update goes on to queue the story,
 * the tutorial and the completion menu on GameManager.Process, and each step must end its own
 * process type or the queue stays held. inAnimValue gathers the reasons to block input, which the
 * button and back key handlers check first. OnRelease undoes the subscriptions and ends a tutorial
 * still under way.
 */
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Areas;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Decoration.Story;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Decoration.Operation;

/// <summary>
/// The decoration screen over the home: a button over every position the player can restore now, the area's
/// progress, the preview of its reward and the way to the chapter list. It runs the chapter's story, the first
/// tutorial and the area's completion through the arrival queue; while any of its animations runs its buttons and
/// the back key wait.
/// </summary>
public sealed partial class DecorationOperationPanel : CenterForm, ICustomOnEscapeBtnClicked
{
    public const float IDLE_TIME_THRESHOLD = 5;
    /// <summary>
    /// Name under which PlayBgUpgradeEffect spawns the glow from the object pool.
    /// </summary>
    public const string ChapterGlow = "decorate_chapter_glow";

    public DelayButton? closeBtn { get; set; }
    public DelayButton? chooseChapterBtn { get; set; }
    public DelayButton? chestButton { get; set; }
    public Button? chapterBtn { get; set; }
    public UnlockDecorationItemBtn? unlockDecorationItemBtnTemplate { get; set; }
    public Node? unlockBtnRoot { get; set; }
    /// <summary>
    /// Button i belongs to position i of the current area. The list only grows; buttons beyond the
    /// area's positions are hidden and used again later.
    /// </summary>
    public List<UnlockDecorationItemBtn> unlockBtnList { get; } = [];
    public Slider? progressSlider { get; set; }
    public DecorationOperationSlider? operationSlider { get; set; }
    public Label? progressText { get; set; }
    public Node[] starFlyObjects { get; set; } = [];
    public Node? starFlyStartTrans { get; set; }
    public Node? shinningFlyObject { get; set; }
    public Node? shinningFlyEndTrans { get; set; }
    public ItemPromptBox? itemPromptBox { get; set; }
    public ClipPlayer? broomSkeleton { get; set; }
    public DecorationBGDialogBubble? dialogBubble { get; set; }
    /// <summary>The player's stars, shown where the spent ones fly from.</summary>
    public Label? starCountText { get; set; }

    /// <summary>
    /// A set of InAnimReason bits; zero means the screen takes input.
    /// </summary>
    public int inAnimValue { get; private set; }
    /// <summary>
    /// The delayed task that will start the tutorial, or 0 when none is waiting.
    /// </summary>
    int taskId;
    /// <summary>
    /// Time of the last touch on the Now clock. Zero means that counting has not begun, and the
    /// next idle check sets it to the current time.
    /// </summary>
    float lastInputTime;
    /// <summary>Ends the tutorial under way without recording it, so that a screen that goes in the middle of it
    /// leaves neither its button on the guide's veil nor the arrival queue waiting.</summary>
    Action? guideUnderway;
    Node? guideFingerObject;
    /// <summary>
    /// True while the idle finger is being loaded, so that a later idle check does not ask for a
    /// second one.
    /// </summary>
    bool fingerLoading;

    static float Now => (float)Runtime.Current.Time.Elapsed;

    /// <summary>
    /// Looked up at each use instead of being kept, and null while the home is not open, so callers
    /// have to allow for that.
    /// </summary>
    static MapDecorationBGPanel? Home => GameManager.UI.GetUIForm<MapDecorationBGPanel>();

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // Each subscription here has its counterpart in OnRelease; one added on this side alone
        // would go on calling a released panel.
        GameManager.Event.Subscribe(ChangeDecorationAreaEventArgs.EventId, OnDecorationAreaChange);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnChangeSize);
        GameManager.Event.Subscribe(StarNumRefreshEventArgs.EventId, OnStarNumRefresh);
        // Cleared before RefreshDisplay, because that call runs the queue and its steps may set
        // bits of their own, which a later reset would wipe out.
        inAnimValue = 0;
        BtnEvent();
        dialogBubble?.Hide();
        ChangeHelpSE(false);
        RefreshStarCount();
        RefreshDisplay();
        // Opening the screen is all the first guide asks for; the second, the finger tutorial, is
        // recorded only when its button is tapped.
        if (!PlayerBehaviorModel.Instance.HasShownHelpFirstGuide()) PlayerBehaviorModel.Instance.RecordHelpFirstGuide();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
        => base.OnShowInit(showInitSuccessAction, userData);

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
        => base.OnShow(showSuccessAction, userData);

    public override void OnRelease()
    {
        ChangeHelpSE(true);
        GameManager.Event.Unsubscribe(ChangeDecorationAreaEventArgs.EventId, OnDecorationAreaChange);
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnChangeSize);
        GameManager.Event.Unsubscribe(StarNumRefreshEventArgs.EventId, OnStarNumRefresh);
        closeBtn?.OnReset();
        chooseChapterBtn?.OnReset();
        foreach (var button in unlockBtnList) button.OnRelease();
        itemPromptBox?.OnRelease();
        // The waiting callback would have ended the queue step itself; once it is removed, the
        // step has to be ended here.
        if (taskId != 0)
        {
            GameManager.Task.RemoveDelayTriggerTask(taskId);
            // The tutorial was about to look for its button: it ends here, to come back on the next visit.
            GameManager.Process.EndProcess(ProcessType.ShowGuide);
        }
        taskId = 0;
        // The delayed callback sets taskId to 0 before it sets this action, so a tutorial is ended
        // either above or here. Once the button has been lifted, the action also returns it to its
        // old parent and place among its siblings.
        guideUnderway?.Invoke();
        if (guideFingerObject is { IsDestroyed: false } finger) finger.Destroy();
        guideFingerObject = null;
        fingerLoading = false;
        lastInputTime = 0;
        base.OnRelease();
    }

    public void BtnEvent()
    {
        closeBtn?.OnInit(() =>
        {
            // A tap during an animation is dropped, not remembered. Closing also gives the home's
            // objects back their normal material, which ShowUnlockBtn had changed.
            if (InAnim()) return;
            GameManager.UI.HideUIForm(this);
            GameManager.UI.ShowUIForm<MapTopPanelManager>();
            Home?.ChangeAllDecorationObjectTemplateToNormalMaterial();
        });
        chooseChapterBtn?.OnInit(OpenChapterList);
        chestButton?.OnInit(() =>
        {
            if (InAnim() || chestButton is null) return;
            ShowPrompt(PromptBoxShowDirection.Down, chestButton.Node.WorldPosition);
        });
    }

    void OnDecorationAreaChange(object? sender, GameEventArgs e) => RefreshDisplay();

    void OnStarNumRefresh(object? sender, GameEventArgs e) => RefreshStarCount();

    void RefreshStarCount()
    {
        if (starCountText is not null)
            starCountText.Text = ItemModel.Instance.GetItem(TotalItemType.Star).ToString(CultureInfo.InvariantCulture);
    }

    void OnChangeSize(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs common) return;
        // The root is switched and not the single buttons, so each button keeps its own shown or
        // hidden state for when the view scales down again.
        if (common.Type == CommonEventType.DecorationScaleUp) unlockBtnRoot?.SetActive(false);
        else if (common.Type == CommonEventType.DecorationScaleDown) unlockBtnRoot?.SetActive(true);
    }

    public void RefreshDisplay()
    {
        // A failure is logged and goes no further, so it does not break OnInit or the event that
        // led here. The steps after the failing one are skipped until the next refresh.
        try
        {
            ShowUnlockBtn();
            UpdateProgressBar();
            RefreshStarCount();
        }
        catch (Exception error)
        {
            Log.Error("RefreshDisplay:" + error.Message + " " + error.StackTrace);
        }
    }

    /// <summary>One active button over every position that can be restored now, unless the step's story waits.</summary>
    public void ShowUnlockBtn()
    {
        var model = DecorationModel.Instance;
        var chapter = model.GetDecorationOperatingAreaID();
        var step = GameManager.PlayerData.OperatingAreaFinishDecorationCount;
        // Leaves the buttons as they are while a story waits; ShowStory calls this method again
        // when the story closes.
        if (StoryWaits(chapter, step)) return;
        var area = chapter;
        unlockDecorationItemBtnTemplate?.Node.SetActive(false);
        var home = Home;
        home?.ChangeAllDecorationObjectTemplateMaterial();
        home?.HideDialogBubble();
        // The home makes its area after it opens: until the area is there, there is nothing to put buttons over, and
        // the home refreshes this screen once it is ready.
        if (home?.GetAllUnlockBtnPosition() is not { } anchors) return;
        // Adds only what is missing: with 4 buttons and 6 anchors it makes UnlockBtn4 and
        // UnlockBtn5. If the next area has 5 anchors, the loop below hides the sixth button.
        while (unlockBtnList.Count < anchors.Length && unlockDecorationItemBtnTemplate is { } template && unlockBtnRoot is { } root)
        {
            var copy = template.Node.Copy();
            copy.Name = "UnlockBtn" + unlockBtnList.Count.ToString(CultureInfo.InvariantCulture);
            root.Add(copy);
            unlockBtnList.Add(copy.GetComponent<UnlockDecorationItemBtn>()!);
        }
        for (var i = 0; i < unlockBtnList.Count; i++)
        {
            var button = unlockBtnList[i];
            if (i >= anchors.Length) { button.Node.SetActive(false); continue; }
            var type = model.GetTargetDecorationType(area, i);
            // A negative type hides the button and skips its setup. Any other type is set up and
            // placed, but only type 0 with an unlocked item is visible.
            if (type < 0) { button.Node.SetActive(false); continue; }
            var item = model.GetTargetDecorationItem(area, i);
            button.Node.SetActive(type == 0 && item is not null && model.GetTargetDecorationItemIsUnlocked(item));
            button.Init(area, i, this);
            button.Node.WorldPosition = anchors[i];
        }
    }

    /// <summary>
    /// True when the help table has a story for this step and the player's data does not yet mark
    /// it as shown. A missing table gives null, which is not equal to true, so no story waits.
    /// </summary>
    static bool StoryWaits(int chapter, int step)
        => !GameManager.PlayerData.IsHaveShowStory(chapter, step)
            && GameManager.DataTable.GetDataTable<DTHelp>()?.Data?.IsShowStory(chapter, step) == true;

    public void UpdateProgressBar()
    {
        var model = DecorationModel.Instance;
        var area = model.GetDecorationOperatingAreaID();
        var total = model.GetTargetAreaMaxDecorationCount(area);
        var finished = model.GetTargetAreaFinishedDecorationCount(area);
        if (progressSlider is not null)
        {
            // The cast keeps the fraction: 3 of 8 gives 0.375, where whole numbers would give 0.
            // An area without positions counts as 0 and is not divided.
            progressSlider.Value = total > 0 ? (float)finished / total : 0;
            progressSlider.Fill?.Node.SetActive(finished > 0);
        }
        operationSlider?.SetSliderValue(finished, total);
        if (progressText is not null)
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", finished, total);
        // Each progress refresh ends in the completion check, so this is also what gets the story
        // and the tutorial queued.
        CheckAndShowDecorationAreaComplete();
    }

    public void CheckAndShowDecorationAreaComplete()
    {
        // Comes before the early return below, so the story and the tutorial are queued in an
        // unfinished area too.
        Register();
        var model = DecorationModel.Instance;
        var area = model.GetDecorationOperatingAreaID();
        // Goes on only for a finished area whose reward has not been taken. The flag on the model
        // stops later refreshes from queuing the menu again.
        if (!model.CheckTargetAreaIsComplete(area) || model.GetTargetAreaGetReward(area) || model.inAreaCompleteAnim) return;
        model.inAreaCompleteAnim = true;
        GameManager.Process.Register(ProcessType.DecorationUpdateProgressBar, 20, () =>
        {
            // The step ends before the menu opens, so the queue does not wait for the menu; the
            // AreaComplete bit holds back this screen's buttons instead.
            GameManager.Process.EndProcess(ProcessType.DecorationUpdateProgressBar);
            RegisterInAnimReason(InAnimReason.AreaComplete);
            GameManager.UI.ShowUIForm<Complete.DecorationAreaCompleteMenu>();
        });
        GameManager.Process.ExecuteProcess();
    }

    /// <summary>Queues the step's story and the first tutorial, each once while it waits in the queue.</summary>
    public void Register()
    {
        var chapter = DecorationModel.Instance.GetDecorationOperatingAreaID();
        var step = GameManager.PlayerData.OperatingAreaFinishDecorationCount;
        var process = GameManager.Process;
        // The number of finished positions serves as the story's step. Refreshes come here again
        // and again, hence the check for a step already queued.
        if (StoryWaits(chapter, step) && !IsQueued(ProcessType.ShowStoryPanel))
            process.Register(ProcessType.ShowStoryPanel, 80, ShowStory);
        if (!PlayerBehaviorModel.Instance.HasShownHelpSecondGuide() && !IsQueued(ProcessType.ShowGuide))
            process.Register(ProcessType.ShowGuide, 60, ShowHelpGuide);
        process.ExecuteProcess();
    }

    static bool IsQueued(ProcessType type) => GameManager.Process.GetProcessInfo(type.ToString()).IsValid;

    void ShowStory()
    {
        RegisterInAnimReason(InAnimReason.StoryPanel);
        // Read again when the step runs, since progress may have moved on after it was queued.
        var chapter = DecorationModel.Instance.GetDecorationOperatingAreaID();
        var step = GameManager.PlayerData.OperatingAreaFinishDecorationCount;
        GameManager.UI.ShowUIForm<StoryPanel>(form => form.SetHideAction(() =>
        {
            // Both callbacks clear the bit and end the step; a path that missed either would leave
            // the buttons dead or the queue waiting.
            UnregisterInAnimReason(InAnimReason.StoryPanel);
            GameManager.Process.EndProcess(ProcessType.ShowStoryPanel);
            HideDialogBubble();
            // Brings up the buttons held back by the waiting story, provided the story is recorded
            // as shown by now; otherwise the call returns early again.
            ShowUnlockBtn();
            RefreshUnlockBtnPos();
        }), () =>
        {
            UnregisterInAnimReason(InAnimReason.StoryPanel);
            GameManager.Process.EndProcess(ProcessType.ShowStoryPanel);
        }, new StoryPanel.Request(chapter, step));
    }

    public void RefreshUnlockBtnPos()
    {
        try
        {
            // Only moves existing buttons, up to the shorter of the two lists; it neither creates
            // them nor changes which are visible.
            if (Home?.GetAllUnlockBtnPosition() is not { } anchors) return;
            for (var i = 0; i < unlockBtnList.Count && i < anchors.Length; i++) unlockBtnList[i].Node.WorldPosition = anchors[i];
        }
        catch (Exception)
        {
            // Placing the buttons again is a courtesy; a failure leaves them where they were.
        }
    }

    /// <summary>Lets the area's ambient sounds be heard while the screen is open, and silences them after.</summary>
    public void ChangeHelpSE(bool toMute)
    {
        try
        {
            if (Home is not { } home) return;
            // Inactive nodes are included so that a sound on a hidden object is muted or resumed
            // along with the rest.
            foreach (var sound in home.Node.GetComponentsInChildren<AutoPlaySound>(includeInactive: true))
            {
                if (toMute) sound.MuteSound();
                else sound.ResumeSound();
            }
        }
        catch (Exception error)
        {
            Log.Error("ChangeHelpSE:" + error.Message);
        }
    }

    void OpenChapterList()
    {
        if (InAnim()) return;
        // InAnim has just returned false, so the value is 0 and a plain assignment loses no other
        // reason. The bit stays until one of the callbacks runs, which keeps a second tap from
        // opening the list twice.
        inAnimValue = (int)InAnimReason.OpenDecorationViewPanel;
        GameManager.UI.ShowUIForm<Chapters.DecorationViewPanel>(
            _ => UnregisterInAnimReason(InAnimReason.OpenDecorationViewPanel),
            () => UnregisterInAnimReason(InAnimReason.OpenDecorationViewPanel), true);
    }

    /// <summary>
    /// Reasons are bits and not a count: registering one twice still takes a single unregister to
    /// clear, while different reasons overlap freely. If the story and the guide are both set,
    /// ending the story leaves the guide's bit blocking.
    /// </summary>
    public void RegisterInAnimReason(InAnimReason flags) => inAnimValue |= (int)flags;

    public void UnregisterInAnimReason(InAnimReason flags) => inAnimValue &= ~(int)flags;

    /// <summary>
    /// Drops all reasons at once, including those whose animation is still running.
    /// </summary>
    public void ClearInAnimValue() => inAnimValue = 0;

    public bool InAnim() => inAnimValue != 0;

    public void OnEscapeBtnClicked()
    {
        // The back key works only when the close button could be tapped, and closes through that
        // button's own Click.
        if (InAnim() || closeBtn is not { Enabled: true, Node.ActiveInHierarchy: true } close) return;
        // OnUpdate hides these two on a pointer press, which a back key is not, so they are hidden
        // here.
        itemPromptBox?.HidePromptBox();
        HideDialogBubble();
        close.Click();
    }
}
