using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The league's rules: its pages pop in one after another, and once the last has settled any tap closes the card.
/// </summary>
public sealed partial class LeaderBoardRules : PopupMenuForm
{
    public List<Node> guides = [];
    public bool isAnimFinish;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        RulePages.PopIn(guides, () => isAnimFinish = true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Input.PointerUp) OnClose();
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Hides the card, but only once every page is in.</summary>
    public override void OnClose()
    {
        if (!isAnimFinish) return;
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        OnReset();
        GameManager.Sound?.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        foreach (var guide in guides) guide.KillTweens();
        isAnimFinish = false;
        base.OnReset();
    }
}
