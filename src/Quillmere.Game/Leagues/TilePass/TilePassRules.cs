using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// How the pass works, page by page. The pages pop in one after another; once the last has settled, the first touch
/// that lifts anywhere closes the rules, and touches before that do nothing.
/// </summary>
public sealed partial class TilePassRules : PopupMenuForm
{
    /// <summary>Seconds between the start of one page's pop-in and the next's.</summary>
    public const float PageInterval = 0.2f;

    /// <summary>Seconds each half of a page's pop-in takes: up past full size, then back.</summary>
    public const float PageStepSeconds = 0.25f;

    const float PageOvershoot = 1.1f;

    /// <summary>The rule pages, in the order they pop in.</summary>
    public Node[] guides = [];

    /// <summary>Every page has popped in: from now a touch closes the rules.</summary>
    public bool isAnimFinish;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        isAnimFinish = false;
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnReset()
    {
        isAnimFinish = false;
        foreach (var page in guides) page.KillTweens();
        base.OnReset();
    }

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        foreach (var page in guides)
        {
            page.KillTweens();
            page.Scale = Vector2.Zero;
        }
        base.OnShowInit(showInitSuccessAction, userData);
    }

    /// <summary>The pages pop in, each 0.2 s after the one before, in place of the card's own pop-in.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        // Lit before the base show, which then shows the card as it stands instead of popping it in.
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        isAnimFinish = guides.Length == 0;
        for (var k = 0; k < guides.Length; k++)
        {
            var page = guides[k];
            page.KillTweens();
            page.Scale = Vector2.Zero;
            var pop = Tweens.Sequence(page)
                .AppendInterval(PageInterval * k)
                .Append(page.ScaleTo(PageOvershoot, PageStepSeconds))
                .Append(page.ScaleTo(1, PageStepSeconds));
            if (k == guides.Length - 1) pop.OnComplete(() => isAnimFinish = true);
        }
        base.OnShow(showSuccessAction, userData);
    }

    /// <summary>A touch that lifts closes the rules, once their pages are in.</summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Input.PointerUp) OnClose();
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        if (!isAnimFinish) return;
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        isAnimFinish = false;
        base.OnHide(hideSuccessAction, userData);
        GameManager.Sound?.PlayUICloseSound();
    }
}
