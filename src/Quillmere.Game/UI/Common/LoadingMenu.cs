using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>
/// A spinner over a dimmed screen while the game waits for an answer from outside. The back key does nothing while
/// it shows; a tap closes it, but only once it has been up for 3 s.
/// </summary>
public sealed partial class LoadingMenu : UIForm
{
    public Node? loadingTip;
    public Button? blackBG;
    public bool canClose;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (blackBG is not null)
        {
            blackBG.ClearClicks();
            blackBG.Clicked += () =>
            {
                if (canClose) GameManager.UI.HideUIForm(this, null, null);
            };
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetAsLastSibling();
        if (loadingTip is not null)
        {
            var spin = loadingTip;
            Tweens.To(() => spin.Rotation, r => spin.Rotation = r, spin.Rotation - 360, 2, spin)
                .SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental);
        }
        Node.SetActive(true);
        this.After(3, () => canClose = true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnReset()
    {
        this.StopRoutines();
        blackBG?.ClearClicks();
        canClose = false;
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        loadingTip?.KillTweens();
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this, null, null);
        base.OnClose();
    }
}
