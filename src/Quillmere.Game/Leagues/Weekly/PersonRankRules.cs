using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// How the weekly league works, page by page. The pages pop in one after another; once the last has settled, the
/// next tap anywhere closes the rules. The form draws no frame of its own and never becomes available, so the back
/// key leaves it alone: only the tap puts it away.
/// </summary>
public sealed partial class PersonRankRules : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public Node[] guides = [];
    public bool isAnimFinish;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        RulePages.PopIn(guides, () => isAnimFinish = true);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Runtime.Input.PointerUp) OnClose();
    }

    public override void OnClose()
    {
        if (!isAnimFinish) return;
        GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.PersonRankRuleHide));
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
        isAnimFinish = false;
        foreach (var page in guides) page.KillTweens();
        base.OnReset();
    }

    public void OnEscapeBtnClicked() { }
}
