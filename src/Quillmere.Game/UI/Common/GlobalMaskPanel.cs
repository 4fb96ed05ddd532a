using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>
/// A full-screen layer that takes every touch while a process of the queue runs or an animation must not be
/// interrupted. Should it stay up, three quick taps (after its first 3 s) take it away.
/// </summary>
public sealed partial class GlobalMaskPanel : UIForm
{
    public Button? blackBG;
    public int recordClickCount;
    public float recordTime;
    public float initTime;

    public override bool IsAutoRelease => false;

    static float Now => (float)Runtime.Current.Time.Elapsed;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        initTime = Now;
        if (blackBG is not null)
        {
            blackBG.ClearClicks();
            blackBG.Clicked += OnTap;
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetAsLastSibling();
        Node.SetActive(true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Time.Frame % 10 == 0)
        {
            if (recordTime == 0) recordTime = Now;
            if (Now - recordTime > 1)
            {
                recordClickCount = 0;
                recordTime = Now;
            }
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    void OnTap()
    {
        if (Now - initTime <= 3) return;
        recordClickCount++;
        if (recordClickCount == 3) GameManager.UI.HideUIForm(this, null, null);
    }

    public override void OnReset()
    {
        this.StopRoutines();
        blackBG?.ClearClicks();
        recordClickCount = 0;
        recordTime = 0;
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this, null, null);
        base.OnClose();
    }
}
