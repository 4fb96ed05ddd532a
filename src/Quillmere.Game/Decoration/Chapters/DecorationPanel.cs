using System.Collections;
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// One chapter's card in the chapter list: its number, its story line, the area's picture before or after it was
/// restored, the day its reward was taken, and the button that leads on (decorate, look, or fetch the area). The
/// coming-soon card carries the same component and shows only its title.
/// </summary>
public sealed partial class DecorationPanel : Component
{
    public const string TitleTerm = "Story.Chapter{0}";
    public const string DescriptionBeforeTerm = "Story.Chapter{0}.Des_Before";
    public const string DescriptionAfterTerm = "Story.Chapter{0}.Des_After";

    /// <summary>The description of a locked chapter, and of a chapter that can be played or looked at.</summary>
    public static readonly SKColor LockedDescription = new(128, 128, 128);
    public static readonly SKColor OpenDescription = new(152, 63, 43);

    public DelayButton? helpButton;
    public DelayButton? viewButton;
    public DelayButton? DownloadBtn;
    public Node? arrowGOOnButton;
    public Node? DownloadArrow;
    public Node? finishedRoot;
    public Picture? backgroundImage;
    public Picture? backgroundImageOldVersionMask;
    public ClipPlayer? unlockLockSkeleton;
    public Node? unlockLockSkeletonBackEffect;
    public Node? unlockEffect;
    public Node? panelFinishEffect;
    public LocalizedText? titleText;
    public LocalizedText? chapterDescriptionText;
    public LocalizedText? helpBtnText;
    public LocalizedText? Download_Text;
    public LocalizedText? ViewBtn_Text;
    public Label? finishTimeStampText;
    public Label? Downloading_Text;
    public Slider? Downloading_Slider;
    public ColourEffect[] EffectToControlList = [];
    public ColourEffect? DownloadBtn_Effect;
    public ColourEffect? ViewBtn_Effect;
    public Node? bodyScaleTrans;
    public Node? finishedRootScaleTrans;

    public int currentAreaId;
    public bool isCompleted;
    public string areaName = "";
    public bool isHaveAsset;
    public bool isCurNeedDownloadArea;
    public string? currentUseId;
    public readonly List<AssetRequest> loadAssetList = [];
    public int waitingCount;
    public bool isWaitingDecorationAreaLoading;
    public DecorationViewPanel? parentPanelCache;

    static DecorationModel Model => DecorationModel.Instance;

    /// <summary>Where the card stands, from the reached chapter and the chapter's completion.</summary>
    public enum ChapterState { Locked, InProgress, Finished }

    public static ChapterState StateOf(int chapter, int reached, bool complete)
        => complete ? ChapterState.Finished : chapter > reached ? ChapterState.Locked : ChapterState.InProgress;

    /// <summary>
    /// The day a reward was taken, in the short date of <paramref name="culture"/> and the game's local time; empty
    /// for 0 or less, which stands for a reward not taken.
    /// </summary>
    public static string FormatDate(long unixSeconds, CultureInfo culture)
        => unixSeconds <= 0 ? "" : ModelTime.ToLocal(DateTimeOffset.FromUnixTimeSeconds(unixSeconds)).ToString("d", culture);

    /// <summary>Shows chapter <paramref name="areaId"/> on the card; 21 and above is the coming-soon card.</summary>
    public void InitializePanel(int areaId)
    {
        currentAreaId = areaId;
        titleText?.SetParameterValue("{0}", areaId.ToString(CultureInfo.InvariantCulture));
        if (areaId > DecorationModel.MaxAreaID) return;

        var model = Model;
        var shown = model.GetAlteredDecorationAreaID(areaId);
        var download = GameManager.Download;
        isHaveAsset = download.IsHaveAssetByAreaId(areaId);
        areaName = DecorationModel.GetAreaNameById(shown);
        isCurNeedDownloadArea = download.GetCurNeedDownloadAreaId() == areaId;
        var bus = GameManager.Event;
        bus.Subscribe(Framework.Event.DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        bus.Subscribe(Framework.Event.DownloadFailureEventArgs.EventId, OnDownloadFailure);
        bus.Subscribe(Framework.Event.DownloadUpdateEventArgs.EventId, OnDownloadUpdate);
        isCompleted = model.CheckTargetAreaIsComplete(areaId);

        var reached = model.Data.DecorationAreaID;
        ApplyState(StateOf(areaId, reached, isCompleted), shown, reached);

        helpButton?.OnReset();
        if (helpButton is not null) EngineUtility.SetBtnEvent(helpButton, OnHelpClick);
        if (viewButton is not null) EngineUtility.SetBtnEvent(viewButton, OnViewClick);
        LoadPictures(shown);

        var list = parentPanelCache;
        if (areaId == reached && (list is { ShowUnlockNewAreaAnim: true } || areaId == model.Data.DecorationOperatingAreaID + 1))
            ShowArrowGO();
        else HideArrowGO();
        RefreshBtnStatusByDownload();
    }

    void ApplyState(ChapterState state, int shown, int reached)
    {
        var locked = state == ChapterState.Locked;
        var finished = state == ChapterState.Finished;
        if (helpButton is not null)
        {
            helpButton.Node.SetActive(!finished);
            helpButton.Enabled = !locked;
        }
        viewButton?.Node.SetActive(finished);
        finishedRoot?.SetActive(finished);
        if (chapterDescriptionText is { } description)
        {
            description.SetTerm(string.Format(CultureInfo.InvariantCulture,
                finished ? DescriptionAfterTerm : DescriptionBeforeTerm, shown));
            if (description.Target is { } label) label.TextColor = locked ? LockedDescription : OpenDescription;
        }
        titleText?.SetMaterialPreset(locked ? MaterialPresetName.Btn_Grey : MaterialPresetName.Title_Blue);
        helpBtnText?.SetMaterialPreset(locked ? MaterialPresetName.Btn_Grey : MaterialPresetName.Btn_Green);
        foreach (var effect in EffectToControlList)
            effect.Set(locked ? ColourEffectMode.Grayscale : ColourEffectMode.None, locked ? 1 : 0);
        unlockLockSkeleton?.Node.SetActive(locked);
        // The waiting loop also puts back a lock that a card from the pool last opened.
        if (unlockLockSkeleton is { } lockView && lockView.Has("lock")) lockView.Play("lock", true);

        // The texts are refreshed once more when the language's font and presets have come in.
        GameManager.Task.AddDelayTriggerTask(0.2f, () =>
        {
            if (IsDestroyed) return;
            if (titleText?.Target is not null) titleText.Refresh();
            if (helpBtnText?.Target is not null) helpBtnText.Refresh();
        });

        if (locked)
        {
            backgroundImageOldVersionMask?.Node.SetActive(false);
            SetDate(-1);
            return;
        }
        parentPanelCache = GameManager.UI.GetUIForm<DecorationViewPanel>();
        if (currentAreaId == reached && parentPanelCache is { ShowUnlockNewAreaAnim: true })
        {
            if (backgroundImageOldVersionMask is { } mask)
            {
                // Whole, whatever wipe a card from the pool last played.
                mask.FillAmount = 1;
                mask.Node.SetActive(true);
            }
            SetDate(-1);
            return;
        }
        backgroundImageOldVersionMask?.Node.SetActive(false);
        SetDate(Model.GetTargetAreaGetRewardTime(currentAreaId));
    }

    void SetDate(long unixSeconds)
    {
        if (finishTimeStampText is null) return;
        var culture = GameManager.Localization.GetCultureInfoFromLanguage(GameManager.Localization.Language);
        finishTimeStampText.Text = FormatDate(unixSeconds, culture);
    }

    /// <summary>
    /// Loads the card's picture, the "after" one for a finished chapter, and the "before" one into the mask over
    /// it. A picture the game does not have leaves the card without one, and is asked for again next time.
    /// </summary>
    void LoadPictures(int shown)
    {
        var before = PictureAddress(shown, after: false);
        var wanted = isCompleted ? PictureAddress(shown, after: true) : before;
        if (wanted == currentUseId) return;
        var assets = Runtime.Assets;
        if (!assets.HasArt(wanted))
        {
            currentUseId = null;
            return;
        }
        currentUseId = wanted;
        waitingCount += 2;
        loadAssetList.Add(EngineUtility.LoadAssetAsync<Sprite>(wanted, sprite =>
        {
            waitingCount--;
            if (sprite is null)
            {
                if (currentUseId == wanted) currentUseId = null;
                return;
            }
            if (currentUseId == wanted && backgroundImage is not null) backgroundImage.Sprite = sprite;
        }));
        if (!assets.HasArt(before))
        {
            waitingCount--;
            return;
        }
        loadAssetList.Add(EngineUtility.LoadAssetAsync<Sprite>(before, sprite =>
        {
            waitingCount--;
            if (sprite is not null && backgroundImageOldVersionMask is not null) backgroundImageOldVersionMask.Sprite = sprite;
        }));
    }

    public static string PictureAddress(int area, bool after)
        => "Area" + area.ToString(CultureInfo.InvariantCulture) + (after ? "_After" : "_Before");

    public void Refresh()
    {
        if (currentAreaId > 0) InitializePanel(currentAreaId);
    }

    public bool CheckInitComplete() => waitingCount == 0;

    // Opening a chapter from the card.

    bool Busy => isWaitingDecorationAreaLoading || parentPanelCache is { InAnim: true };

    void OnHelpClick()
    {
        parentPanelCache = GameManager.UI.GetUIForm<DecorationViewPanel>();
        if (Busy) return;
        BeginOpening();
        Model.SetDecorationOperatingAreaID(currentAreaId);
        this.StartRoutine(BackToOperationPanelUntilMapDecorationBGPanelInitComplete(false));
    }

    void OnViewClick()
    {
        parentPanelCache = GameManager.UI.GetUIForm<DecorationViewPanel>();
        if (Busy) return;
        BeginOpening();
        Model.SetTempDecoratingOperatingAreaID(currentAreaId);
        this.StartRoutine(BackToOperationPanelUntilMapDecorationBGPanelInitComplete(true));
    }

    void BeginOpening()
    {
        isWaitingDecorationAreaLoading = true;
        if (parentPanelCache is { } list) list.InAnim = true;
    }

    /// <summary>
    /// Once the home view shows the chosen area, the finished-area view opens over the list (view), or the list
    /// gives way to the decoration screen (help).
    /// </summary>
    IEnumerator BackToOperationPanelUntilMapDecorationBGPanelInitComplete(bool formViewBtn)
    {
        yield return null;
        yield return Wait.Until(() => GameManager.UI.GetUIForm<MapDecorationBGPanel>() is not { } home
            || home.CheckInitComplete());
        var list = parentPanelCache;
        if (list is not null) list.InAnim = true;
        if (formViewBtn)
        {
            GameManager.UI.ShowUIForm<DecorationViewFinishedAreaPanel>(_ => OpeningDone(list), () => OpeningDone(list));
            yield break;
        }
        GameManager.UI.ShowUIForm<DecorationOperationPanel>(_ => OpeningDone(list), () => OpeningDone(list));
        if (list is not null) GameManager.UI.HideUIForm(list);
    }

    void OpeningDone(DecorationViewPanel? list)
    {
        isWaitingDecorationAreaLoading = false;
        if (list is not null) list.InAnim = false;
    }

    /// <summary>
    /// Gives back the card's pictures and stops listening to the downloads; a card released while a chapter was
    /// opening from it forgets that opening, whose routine stopped with it.
    /// </summary>
    public void OnRelease()
    {
        if (FrameworkState.Existing?.Event is { } bus)
        {
            bus.Unsubscribe(Framework.Event.DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
            bus.Unsubscribe(Framework.Event.DownloadFailureEventArgs.EventId, OnDownloadFailure);
            bus.Unsubscribe(Framework.Event.DownloadUpdateEventArgs.EventId, OnDownloadUpdate);
        }
        if (Runtime.HasCurrent)
            foreach (var handle in loadAssetList) EngineUtility.UnloadAssetAsync(handle);
        loadAssetList.Clear();
        waitingCount = 0;
        currentUseId = null;
        currentAreaId = 0;
        isWaitingDecorationAreaLoading = false;
    }

    protected override void OnDestroyed() => OnRelease();
}
