namespace Quillmere.Game.UI.Forms;

/// <summary>A layer of the screen that holds forms and decides which is on top.</summary>
public interface IUIGroup
{
    string GroupName { get; }
    UIGroupType GroupType { get; }
    bool Pause { get; set; }
    int UIFormCount { get; }
    UIForm? CurrentUIForm { get; }
    bool HasUIForm<T>() where T : UIForm;
    T? GetUIForm<T>() where T : UIForm;
    void AddUIForm(UIForm uiForm);
    bool RemoveUIForm(UIForm uiForm);
    void Refresh();
}
