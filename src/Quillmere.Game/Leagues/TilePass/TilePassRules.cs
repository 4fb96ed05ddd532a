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
        RulePages.Hide(guides);
        base.OnShowInit(showInitSuccessAction, userData);
    }

    /// <summary>The pages pop in, each 0.2 s after the one before, in place of the card's own pop-in.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        // Lit before the base show, which then shows the card as it stands instead of popping it in.
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        isAnimFinish = false;
        RulePages.PopIn(guides, () => isAnimFinish = true);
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
