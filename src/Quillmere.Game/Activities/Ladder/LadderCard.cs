using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// A small card of the ladder over a dimmer, as the welcome and end cards are: it pops in with a small overshoot
/// while the dimmer fades up, and goes away by its close button.
/// </summary>
public abstract class LadderCard : UIForm
{
    public DelayButton? closeButton;
    public Node? cachedTransform;
    public Graphic? bgImage;

    /// <summary>Whether putting the card away lets a waiting arrival of the ladder go on.</summary>
    protected abstract bool EndsArrivalOnClose { get; }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, OnClose);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        LadderMenuMotion.PopIn(cachedTransform, bgImage, () => isAvailable = true);
        Node.SetActive(true);
        showSuccessAction?.Invoke(this);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        cachedTransform?.KillTweens();
        if (cachedTransform is not null) cachedTransform.Scale = Vector2.One;
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>Puts the card away.</summary>
    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        if (EndsArrivalOnClose) GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        base.OnClose();
    }
}
