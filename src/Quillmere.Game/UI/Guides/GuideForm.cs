using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// What the guide overlays share: the veil, the tip box whose OK button closes the overlay, the owner's cover and
/// reveal callbacks, and <see cref="AutoHide"/>, which ends the overlay at the first touch anywhere.
/// </summary>
public abstract class GuideForm : UIForm
{
    /// <summary>How dark the veil stands once the overlay shows.</summary>
    protected const float MaskAlpha = 0.78f;

    protected const float MaskFadeSeconds = 0.2f;

    public CommonGuideImage? guideImage;
    public GuideTipBox? tipBox;
    public Action? onCoverAction;
    public Action? onRevealAction;

    /// <summary>Hides the overlay at the next touch, wherever it lands.</summary>
    public bool AutoHide;

    protected DelayButton? OkButton => tipBox?.okButton;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (OkButton is { } ok) ok.Clicked += OnOkButtonClick;
    }

    /// <summary>Drops every listener of the OK button, the owner's as well as the overlay's own.</summary>
    protected void ClearOkListeners() => OkButton?.ClearClicks();

    /// <summary>
    /// Forgets what the last owner set: the OK button's listeners, the hide at the first touch and the cover and
    /// reveal callbacks, so that the next owner finds the overlay as it was made.
    /// </summary>
    protected void ForgetOwner()
    {
        ClearOkListeners();
        AutoHide = false;
        onCoverAction = null;
        onRevealAction = null;
    }

    /// <summary>An overlay that keeps banners from coming up over it while it is enabled.</summary>
    protected virtual bool HoldsBackBanners => false;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (HoldsBackBanners) Data.Ads.AdsManager.DoNotPopAd = true;
    }

    protected override void OnDisabled()
    {
        if (HoldsBackBanners) Data.Ads.AdsManager.DoNotPopAd = false;
        base.OnDisabled();
    }

    /// <summary>The tip box's place: the local position the owner passed, or the one it has now.</summary>
    protected Vector3 TipPosition(object? userData) => userData switch
    {
        Vector3 position => position,
        Vector2 position => new Vector3(position, 0),
        _ => new Vector3(tipBox?.ShownPosition ?? Vector2.Zero, 0),
    };

    /// <summary>Puts the veil at rest: clear, with no hole and no callbacks.</summary>
    protected void ResetMask()
    {
        if (guideImage is null) return;
        guideImage.Node.SetActive(true);
        guideImage.KillTweens();
        guideImage.Color = SKColors.White.WithOpacity(0);
        guideImage.OnReset();
    }

    protected void FadeMaskIn() => guideImage?.FadeTo(MaskAlpha, MaskFadeSeconds);

    /// <summary>
    /// Shows the overlay, its veil fading in unless the owner took the veil away; <paramref name="userData"/> may give
    /// the tip box's local position.
    /// </summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        var position = TipPosition(userData);
        Node.SetActive(true);
        if (guideImage is { Node.ActiveSelf: true }) FadeMaskIn();
        tipBox?.OnShow(position);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        tipBox?.OnHide();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (AutoHide && Runtime.Input.PointerDown) GameManager.UI.HideUIForm(this);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnCover()
    {
        base.OnCover();
        onCoverAction?.Invoke();
    }

    public override void OnReveal()
    {
        base.OnReveal();
        onRevealAction?.Invoke();
    }

    public void OnOkButtonClick() => GameManager.UI.HideUIForm(this);

    /// <summary>
    /// The turn of an arrow that points the given way: its picture points up when unturned. An unknown direction
    /// gives null, and the arrow keeps the turn it has.
    /// </summary>
    public static float? ArrowRotation(PromptBoxShowDirection direction) => direction switch
    {
        PromptBoxShowDirection.Up => 0,
        PromptBoxShowDirection.Down => 180,
        PromptBoxShowDirection.Left => 90,
        PromptBoxShowDirection.Right => 270,
        _ => null,
    };

    /// <summary>
    /// A working copy of a button laid over the veil, where the button stands on screen, for overlays that lift
    /// their target above the veil. Its one click runs <paramref name="onClick"/>; the copy is the caller's to keep.
    /// </summary>
    protected Node CopyButton(DelayButton button, Action onClick)
    {
        var source = button.Node;
        var copy = source.Copy();
        var copied = copy.GetComponent<DelayButton>()!;
        copied.OnReset();
        copied.OnInit(() =>
        {
            copied.OnReset();
            onClick();
        });
        copy.AnchorMin = copy.AnchorMax = new Vector2(0.5f);
        copy.Size = source.RectSize;
        Node.Add(copy);
        copy.WorldPose = source.WorldPose;
        return copy;
    }

    /// <summary>Makes a template's instance under the overlay and adds it to <paramref name="extras"/> once made.</summary>
    protected void AttachTemplate(List<Node> extras, string address)
        => EngineUtility.InstantiateAsync(address, Node, instance =>
        {
            if (instance is not null) extras.Add(instance);
        });

    /// <summary>Takes away what was attached to the overlay, giving back what was loaded for it.</summary>
    protected static void DestroyExtras(List<Node> extras)
    {
        foreach (var extra in extras)
        {
            EngineUtility.UnloadInstance(extra);
            if (!extra.IsDestroyed) extra.Destroy();
        }
        extras.Clear();
    }
}
