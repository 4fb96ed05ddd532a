/*
 * Opening a form reuses one held by a group or waiting in the recycle list before loading another
 * through the helper, so SetUIFormHelper must precede the first load. Hiding a form moves it to
 * that list, from which a timer may later release it. Lookups search the groups only, so recycled
 * forms are not found.
 */
namespace Quillmere.Game.UI.Forms;

/// <summary>The UI module: groups by name, forms by class, their reuse, release and the back key.</summary>
public interface IUIManager
{
    void HideAllUIForm(string[]? uiExceptForms);
    void ReleaseAllUIForm(string[]? uiExceptForms);
    int UIGroupCount { get; }
    float AutoReleaseInterval { get; set; }
    bool IsAsyncLoading { get; }
    void SetUIFormHelper(IUIFormHelper? uiFormHelper);
    bool HasUIGroup(string? uiGroupName);
    UIGroup? GetUIGroup(string? uiGroupName);
    UIGroup? GetUIGroup(UIFormType uiFormType);
    UIGroup[] GetAllUIGroups();
    void GetAllUIGroups(List<UIGroup>? results);
    bool AddUIGroup(UIGroup uiGroup);
    bool HasUIForm<T>() where T : UIForm;
    T? GetUIForm<T>() where T : UIForm;
    T? GetUIForm<T>(UIGroup? uiGroup) where T : UIForm;
    UIForm? GetUIForm(UIGroup? uiGroup, string? uiFormName);
    UIForm[] GetAllLoadedUIForms();
    void GetAllLoadedUIForms(List<UIForm>? results);
    bool IsLoadingUIForm(string? uiFormName);
    /// <summary>
    /// Neither callback runs when T is already loading.
    /// </summary>
    void CreateUIForm<T>(Action<UIForm>? createSuccessAction, Action? createFailAction) where T : UIForm;
    void ShowUIForm<T>(Action<UIForm>? showSuccessAction, Action? showFailAction, object? userData) where T : UIForm;
    void HideUIForm<T>(Action? onHideComplete, object? userData) where T : UIForm;
    void HideUIForm(UIForm uiForm, Action? onHideComplete, object? userData);
    bool IsHasFormInGroup(string uiGroupName);
    void OnReset();
    void OnInit();
    /// <summary>
    /// Skips the hide and release hooks and leaves recycled forms alone; null does nothing.
    /// </summary>
    void DestroyUI(UIForm? uiForm);
    void DestroyUI<T>() where T : UIForm;
}
