using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.Objectives;

/// <summary>
/// The map's button to the objectives: it stands once objectives count, opens the objective panel, and lights its
/// warning sign while an objective can be claimed. It carries a one-time guide that points at it.
/// </summary>
public sealed partial class ObjectiveEntrance : Component
{
    public const string GuideTerm = "Objective.Tap here to the Task system";

    // Where the guide arrow bobs, to the right of the entrance, and how far below it the tip stands, in world units.
    const float ArrowFrom = 0.3f, ArrowTo = 0.45f, TipBelow = 0.3f;
    const float GuideX = 132.5f;

    public DelayButton? m_Button;
    public Node? m_WarningIcon;

    /// <summary>The node that stands on the map: hidden below the level at which objectives start.</summary>
    public Node? m_Root;

    Framework.Event.EventHandler<GameEventArgs>? commonHandler;
    bool subscribed;

    sealed class Registration
    {
        public ObjectiveEntrance? Current;
    }

    /// <summary>The entrance made last, while it exists.</summary>
    public static ObjectiveEntrance? Instance
        => Runtime.Current.ServiceOrNew<Registration>().Current is { IsDestroyed: false } live ? live : null;

    protected override void OnWake()
    {
        Runtime.Current.ServiceOrNew<Registration>().Current = this;
        if (m_Button is not null) Framework.Utility.EngineUtility.SetBtnEvent(m_Button, OpenPanel);
    }

    protected override void OnStart()
    {
        if (!subscribed && HasEvents)
        {
            commonHandler ??= CommonHandle;
            GameManager.Event.Subscribe(CommonEventArgs.EventId, commonHandler);
            subscribed = true;
        }
        RefreshWarningIcon();
    }

    protected override void OnEnabled() => RefreshWarningIcon();

    protected override void OnDestroyed()
    {
        if (subscribed && commonHandler is not null && HasEvents)
            GameManager.Event.Unsubscribe(CommonEventArgs.EventId, commonHandler);
        subscribed = false;
    }

    static bool HasEvents => GameManager.GetGameComponent<EventComponent>() is not null;

    void OpenPanel()
    {
        if (m_Button is not { } button) return;
        button.Interactable = false;
        GameManager.UI.ShowUIForm<ObjectivePanel>(_ => button.Interactable = true, () => button.Interactable = true);
    }

    /// <summary>Stands from the unlock level on, its sign lit while a daily or else an all-time objective is done.</summary>
    public void RefreshWarningIcon()
    {
        var objective = GameManager.Objective;
        var unlocked = objective is not null && ObjectiveComponent.CheckObjectiveUnlock();
        m_Root?.SetActive(unlocked);
        if (m_WarningIcon is null) return;
        m_WarningIcon.SetActive(false);
        if (!unlocked || objective is null) return;
        var lit = objective.CurDailyObjectiveIds.Exists(id => objective.CheckObjectiveCompleted(id, false))
            || objective.CurAllTimeObjectiveIds.Exists(id => objective.CheckObjectiveCompleted(id, true));
        m_WarningIcon.SetActive(lit);
    }

    public void CommonHandle(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.Objective }) RefreshWarningIcon();
    }

    /// <summary>Whether the guide is due: objectives count and it has not been shown.</summary>
    public static bool IsShowGuide()
        => ObjectiveComponent.CheckObjectiveUnlock() && !PlayerBehaviorModel.Instance.HasShownObjectiveGuide();

    /// <summary>
    /// The arrival step of the objective guide: the entrance is lifted over the guide's veil with its tip, and its
    /// next tap puts it back. The step ends when the objective panel hides.
    /// </summary>
    public void ShowGuide()
    {
        if (!IsShowGuide() || m_Button is not { } button)
        {
            GameManager.Process.EndProcess(ProcessType.ShowObjectiveGuide);
            return;
        }
        button.Interactable = false;
        GameManager.UI.ShowUIForm<CommonGuideMenu>(form =>
        {
            button.Interactable = true;
            PlayerBehaviorModel.Instance.RecordObjectiveGuide();
            form.Node.SetActive(false);
            var guide = (CommonGuideMenu)form;
            var entrance = Node;
            var parent = entrance.Parent;
            var index = entrance.SiblingIndex;
            entrance.SetParent(guide.Node);
            entrance.Position = new(GuideX - guide.Node.Size.X / 2, entrance.Position.Y);
            guide.SetText(GuideTerm);
            guide.tipBox?.SetOkButton(false);
            var at = entrance.WorldPosition;
            Vector2 Beside(float units) => guide.Node.ToLocal(at + new Vector2(Units.OnScreen(units), 0));
            guide.ShowGuideArrow(Beside(ArrowFrom), Beside(ArrowTo), PromptBoxShowDirection.Left);
            if (guide.tipBox is { } tipBox)
                tipBox.Node.WorldPosition = new Vector2(GameManager.Scene.mainCamera?.Node.WorldPosition.X ?? 0,
                    at.Y - Units.OnScreen(TipBelow));
            guide.OnShow(null, null);
            void Clicked()
            {
                button.Clicked -= Clicked;
                if (parent is { IsDestroyed: false })
                {
                    entrance.SetParent(parent);
                    entrance.SiblingIndex = index;
                }
                GameManager.UI.HideUIForm(guide);
                if (guide.guideImage is not null) guide.guideImage.onTargetAreaClick = null;
            }
            button.Clicked += Clicked;
        }, () => GameManager.Process.EndProcess(ProcessType.ShowObjectiveGuide));
    }
}
