using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The card that tells a climbing player the ladder's period has ended.</summary>
public sealed partial class ClimbBeanstalkEndMenu : UIForm
{
    public DelayButton? closeButton;
    public Node? cachedTransform;
    public Graphic? bgImage;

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

    /// <summary>Puts the card away and lets a waiting arrival queue go on.</summary>
    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        base.OnClose();
    }
}
