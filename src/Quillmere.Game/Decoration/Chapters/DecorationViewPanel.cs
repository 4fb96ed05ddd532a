using System.Collections;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// The story's chapters as a list of cards, newest at the top under a coming-soon card. Opened right after a
/// chapter's reward was taken, the list plays the chapter's finish and the next chapter's unlock.
/// </summary>
public sealed partial class DecorationViewPanel : CenterForm, ICustomOnEscapeBtnClicked
{
    /// <summary>The coming-soon card's id, one past the last chapter.</summary>
    public const int ComingSoonId = DecorationModel.MaxAreaID + 1;

    /// <summary>Seconds from the list's showing to the first look for the finished chapter's card.</summary>
    const float AnimStartDelay = 0.1f;

    /// <summary>Looks for the finished chapter's card before the list goes on without its wipe.</summary>
    public const int FinishAttempts = 31;
    const float AttemptInterval = 0.1f;

    public ScrollArea? scrollArea;
    public DelayButton? closeBtn;

    bool inAnim;
    bool showUnlockNewAreaAnim;

    /// <summary>
    /// The area whose download the player started from a card; emptied whenever the list goes. It is kept per
    /// running game, so that one game's list never sees another's download.
    /// </summary>
    public static string RecordCurDownloadName
    {
        get => Runtime.Current.ServiceOrNew<Started>().Name;
        set => Runtime.Current.ServiceOrNew<Started>().Name = value;
    }

    sealed class Started
    {
        public string Name = "";
    }

    /// <summary>The list animates, or a card is opening another screen: cards and the back key wait.</summary>
    public bool InAnim
    {
        get => inAnim;
        set => inAnim = value;
    }

    public bool ShowUnlockNewAreaAnim => showUnlockNewAreaAnim;

    static DecorationModel Model => DecorationModel.Instance;

    IEnumerable<DecorationScrollPanel> Columns
        => scrollArea?.GetColumns(DecorationPanel.TemplateName).Cast<DecorationScrollPanel>() ?? [];

    /// <summary>Every card that is spawned now, top to bottom, the coming-soon card first.</summary>
    public IEnumerable<DecorationPanel> SpawnedCards
    {
        get
        {
            if (scrollArea?.GetColumn(DecorationPanel.ComingSoonTemplateName) is DecorationScrollPanel { Card: { } soon })
                yield return soon;
            foreach (var column in Columns)
                if (column.Card is { } card) yield return card;
        }
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // An opening that was under way when the list last went has gone with it.
        inAnim = false;
        var model = Model;
        var reached = model.Data.DecorationAreaID;
        var complete = model.CheckTargetAreaIsComplete(reached);
        showUnlockNewAreaAnim = false;
        if (reached < DecorationModel.MaxAreaID && complete)
        {
            showUnlockNewAreaAnim = true;
            model.SetTryToOverrideDecorationAreaID(reached + 1);
        }
        if (scrollArea is { } area)
        {
            if (area.Count > 0) area.Refresh();
            else Build(area, reached, complete);
            if (area.scrollRect is { } scroll) scroll.Enabled = true;
        }
        if (closeBtn is not null)
        {
            closeBtn.Node.SetActive(!showUnlockNewAreaAnim);
            EngineUtility.SetBtnEvent(closeBtn, () => GameManager.UI.HideUIForm(this));
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The coming-soon card on top, then chapters 20 down to 1; column i shows chapter 21 − i.</summary>
    void Build(ScrollArea area, int reached, bool complete)
    {
        area.AddColumnFirst(new DecorationScrollPanel(area, DecorationPanel.ComingSoonTemplateName, ComingSoonId), false);
        for (var chapter = DecorationModel.MaxAreaID; chapter >= 1; chapter--)
            area.AddColumnLast(new DecorationScrollPanel(area, DecorationPanel.TemplateName, chapter), false);
        area.columnCountDelta = 2;
        area.currentIndex = CentredIndex(reached, complete, Model.NeedToShowDecorationViewAnim);
        if (Model.NeedToShowDecorationViewAnim)
        {
            Model.NeedToShowDecorationViewAnim = false;
            showUnlockNewAreaAnim = true;
        }
        area.OnInit(Node);
    }

    /// <summary>
    /// The column the list opens on: the reached chapter's, or the coming-soon card once the last chapter is done
    /// and no animation is to lead up to it.
    /// </summary>
    public static int CentredIndex(int reached, bool complete, bool animPending)
    {
        var index = ComingSoonId - reached;
        if (reached == DecorationModel.MaxAreaID && complete && !animPending) index--;
        return index;
    }

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        if (showUnlockNewAreaAnim) StartUnlockNewAreaAnim();
        base.OnShowInit(showInitSuccessAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
        OnReset();
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        base.OnRelease();
    }

    protected override void OnDisabled()
    {
        if (Runtime.HasCurrent) RecordCurDownloadName = "";
        base.OnDisabled();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Node.ActiveInHierarchy) scrollArea?.OnUpdate(elapseSeconds, Runtime.FixedStep);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Ready once a card has come and every card that came has its pictures.</summary>
    public override bool CheckInitComplete()
    {
        var any = false;
        foreach (var card in SpawnedCards)
        {
            if (!card.CheckInitComplete()) return false;
            any = true;
        }
        return any;
    }

    public void OnEscapeBtnClicked()
    {
        if (inAnim || closeBtn is not { } close || !close.Node.ActiveInHierarchy || !close.Enabled) return;
        close.Click();
    }

    /// <summary>An empty hook: the cards load their own pictures.</summary>
    public void CheckDecorationAreaThumbnail() { }

    // The finish-and-unlock animation.

    void StartUnlockNewAreaAnim()
    {
        if (inAnim)
        {
            Log.Error("StartUnlockNewAreaAnim called twice -> return");
            return;
        }
        inAnim = true;
        SetScrolling(false);
        GameManager.Task.AddDelayTriggerTask(AnimStartDelay, () =>
        {
            if (!IsDestroyed && Node.ActiveInHierarchy) this.StartRoutine(PlayLastChapterFinishAnimRoutine());
        });
    }

    void SetScrolling(bool on)
    {
        if (scrollArea?.scrollRect is { } scroll) scroll.Enabled = on;
    }

    IEnumerator PlayLastChapterFinishAnimRoutine()
    {
        var recent = Model.Data.DecorationAreaID;
        for (var attempt = 0; attempt < FinishAttempts; attempt++)
        {
            foreach (var card in SpawnedCards.ToList())
                if (card.PlayLastChapterFinishAnim(recent, () => this.StartRoutine(ScrollAndPlayRecentChapterUnlockAnimRoutine())))
                    yield break;
            yield return Wait.Seconds(AttemptInterval);
        }
        // The finished chapter's card never came: the list goes on to the unlock without its wipe.
        this.StartRoutine(ScrollAndPlayRecentChapterUnlockAnimRoutine());
    }

    IEnumerator ScrollAndPlayRecentChapterUnlockAnimRoutine()
    {
        if (scrollArea is { } area) area.CenterTheTargetColumn(area.currentIndex - 1, 0.5f, null, Ease.OutQuad);
        yield return Wait.Seconds(0.5f);
        var next = Model.Data.DecorationAreaID + 1;
        Model.SetDecorationAreaID(next);
        Model.SetTryToOverrideDecorationAreaID(-1);
        foreach (var card in SpawnedCards.ToList()) card.PlayRecentChapterUnlockAnim(next);
        yield return Wait.Seconds(1);
        closeBtn?.Node.SetActive(true);
        yield return Wait.Seconds(0.3f);
        inAnim = false;
        SetScrolling(true);
    }
}
