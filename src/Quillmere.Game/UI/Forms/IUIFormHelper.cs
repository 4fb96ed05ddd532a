namespace Quillmere.Game.UI.Forms;

/// <summary>Turns a form class into a loaded form in its group, and gives a form's instance back.</summary>
public interface IUIFormHelper
{
    void CreateUIForm<T>(Func<UIFormType, UIGroup?> groupResolver, Action<UIForm> success, Action failure)
        where T : UIForm;

    void ReleaseUIForm(UIForm uiForm);
}
