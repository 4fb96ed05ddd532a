using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// The base of a map entrance button: a button, a countdown, a progress bar, a shaking warning sign and a text for
/// while it is locked. A covered entrance takes no taps.
/// </summary>
public partial class MapButtonBase : UIForm
{
    public DelayButton? button { get; set; }
    public CountdownTimer? timer { get; set; }
    public SimpleSlider? slider { get; set; }
    public ObjectShaker? warningSign { get; set; }

    /// <summary>Shown while the entrance is locked.</summary>
    public LocalizedText? lockText { get; set; }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (button is not null) button.Clicked += OnButtonClick;
    }

    public override void OnReset()
    {
        base.OnReset();
        button?.ClearClicks();
        timer?.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        Node.SetActive(true);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        Node.SetActive(false);
    }

    public override void OnCover()
    {
        base.OnCover();
        if (button is not null) button.Interactable = false;
    }

    public override void OnReveal()
    {
        base.OnReveal();
        if (button is not null) button.Interactable = true;
    }

    public virtual void OnButtonClick() { }

    /// <summary>Showing starts the sign shaking unless it shows already; hiding stops it where it rests.</summary>
    public virtual void SetWarningSign(bool show)
    {
        if (warningSign is null) return;
        var sign = warningSign.Node;
        if (show)
        {
            if (sign.ActiveSelf) return;
            sign.SetActive(true);
            warningSign.OnInit();
            return;
        }
        warningSign.OnReset();
        if (sign.ActiveSelf) sign.SetActive(false);
    }
}
