using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// A popup in the popup group. It pops in with a small overshoot over a fading dimmer whenever it appears from
/// dark, and a newer popup hides it, though the loading spinner does not.
/// </summary>
public abstract class PopupMenuForm : UIForm
{
    /// <summary>The node that pops in; set on the template.</summary>
    public Node? cachedTransform;

    /// <summary>The dimming background; may be absent.</summary>
    public Graphic? bgImage;

    static readonly SKColor s_Clear = SKColors.White.WithAlpha(0);

    // Forced here as well as on wake: the group is chosen before the instance enters the scene and wakes.
    protected PopupMenuForm() => UIType = UIFormType.PopupUI;

    protected override void OnWake()
    {
        UIType = UIFormType.PopupUI;
        base.OnWake();
    }

    public override void OnReset()
    {
        cachedTransform?.KillTweens();
        base.OnReset();
    }

    /// <summary>
    /// Shown while already lit, the form is available at once; shown from dark it pops in and becomes available
    /// only when the pop-in ends, and its children are not shown.
    /// </summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (bgImage is not null) bgImage.Color = s_Clear;
        if (Node.ActiveInHierarchy)
        {
            base.OnShow(showSuccessAction, userData);
            return;
        }
        if (cachedTransform is { } panel) KitMotion.Bounce(panel).AppendCallback(() => isAvailable = true);
        if (bgImage is { } dimmer)
        {
            dimmer.KillTweens();
            dimmer.ColorTo(SKColors.White.WithAlpha(3), 0).OnComplete(() => dimmer.FadeTo(1, 0.2f));
        }
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        showSuccessAction?.Invoke(this);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        cachedTransform?.KillTweens();
        bgImage?.KillTweens();
        if (bgImage is not null) bgImage.Color = s_Clear;
        if (cachedTransform is not null) cachedTransform.Scale = Vector2.One;
        Node.SetActive(false);
        if (m_UIGroup is not null && m_UIGroup.UIFormCount == 0) GameManager.Sound?.PlayUIOpenSound();
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>A newer popup hides this one; the loading spinner on top leaves it in view.</summary>
    public override void OnCover()
    {
        var top = GameManager.UI.GetUIGroup(UIFormType.PopupUI)?.CurrentUIForm;
        if (top is not null && top.TypeName != "LoadingMenu") Node.SetActive(false);
        base.OnCover();
    }

    /// <summary>
    /// The form is dark here, so showing it runs the pop-in. An open level card keeps its veil at full strength
    /// under whatever comes back.
    /// </summary>
    public override void OnReveal()
    {
        OnShow(null, null);
        if (GameManager.UI.GetUIForm<LevelMode.Cards.LevelRetryForm>() is { maskBg: { } mask }) mask.Color = SKColors.White;
        base.OnReveal();
    }
}
