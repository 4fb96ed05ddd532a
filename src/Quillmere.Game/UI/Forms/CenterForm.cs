using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// A full screen in the centre group. Covered by a newer centre screen it counts as hidden (its scene object goes
/// dark and its hide callbacks run); revealed again it shows itself.
/// </summary>
public abstract class CenterForm : UIForm
{
    // Forced here as well as on wake: the group is chosen before the instance enters the scene and wakes.
    protected CenterForm() => UIType = UIFormType.CenterUI;

    protected override void OnWake()
    {
        UIType = UIFormType.CenterUI;
        base.OnWake();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        Node.SetActive(false);
        if (m_UIGroup is not null && m_UIGroup.UIFormCount == 0) GameManager.Sound?.PlayUIOpenSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnCover()
    {
        if (GameManager.UI.GetUIGroup(UIFormType.CenterUI)?.CurrentUIForm is not null)
        {
            Node.SetActive(false);
            OnHide(null, null);
        }
        base.OnCover();
    }

    public override void OnReveal()
    {
        Node.SetActive(true);
        OnShow(null, null);
        base.OnReveal();
    }
}
