using Quillmere.Game.Framework;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// The face of the UI module, reached as <see cref="GameManager.UI"/>. When it starts it registers every active
/// group below it, in hierarchy order; a second group of a name already taken is skipped.
/// </summary>
public sealed class GameUIComponent : FrameworkComponent
{
    IUIManager m_UIManager = null!;

    /// <summary>The canvas behind the banner ad; set on the scene object.</summary>
    public Node? adsBgCanvas;

    readonly List<UIForm> m_InternalUIFormResults = [];

    protected override void OnWake()
    {
        base.OnWake();
        m_UIManager = TakeModule<IUIManager>("UI manager is invalid.");
    }

    protected override void OnStart()
    {
        m_UIManager.SetUIFormHelper(new DefaultUIFormHelper());
        foreach (var group in Node.GetComponentsInChildren<UIGroup>()) m_UIManager.AddUIGroup(group);
    }

    public int UIGroupCount => m_UIManager.UIGroupCount;

    public float AutoReleaseInterval
    {
        get => m_UIManager.AutoReleaseInterval;
        set => m_UIManager.AutoReleaseInterval = value;
    }

    public bool IsAsyncLoading => m_UIManager.IsAsyncLoading;

    public bool HasUIGroup(string? uiGroupName) => m_UIManager.HasUIGroup(uiGroupName);
    public UIGroup? GetUIGroup(string? uiGroupName) => m_UIManager.GetUIGroup(uiGroupName);
    public UIGroup? GetUIGroup(UIFormType uiFormType) => m_UIManager.GetUIGroup(uiFormType);
    public UIGroup[] GetAllUIGroups() => m_UIManager.GetAllUIGroups();
    public void GetAllUIGroups(List<UIGroup>? results) => m_UIManager.GetAllUIGroups(results);
    public bool AddUIGroup(UIGroup uiGroup) => m_UIManager.AddUIGroup(uiGroup);

    /// <summary>Opens form T; it shows in a later update and the success callback runs then.</summary>
    public void ShowUIForm<T>(Action<UIForm>? showSuccessAction = null, Action? showFailAction = null,
        object? userData = null) where T : UIForm
        => m_UIManager.ShowUIForm<T>(showSuccessAction, showFailAction, userData);

    public void HideUIForm<T>(Action? onHideComplete = null, object? userData = null) where T : UIForm
        => m_UIManager.HideUIForm<T>(onHideComplete, userData);

    public void HideUIForm(UIForm uiForm, Action? onHideComplete = null, object? userData = null)
        => m_UIManager.HideUIForm(uiForm, onHideComplete, userData);

    public T? GetUIForm<T>() where T : UIForm => m_UIManager.GetUIForm<T>();
    public bool HasUIForm<T>() where T : UIForm => m_UIManager.HasUIForm<T>();
    public UIForm? GetUIForm(UIGroup? uiGroup, string? uiFormName) => m_UIManager.GetUIForm(uiGroup, uiFormName);
    public bool IsLoadingUIForm(string? uiFormName) => m_UIManager.IsLoadingUIForm(uiFormName);
    public bool IsHasFormInGroup(string uiGroupName) => m_UIManager.IsHasFormInGroup(uiGroupName);

    /// <summary>Gets form T ready without showing it.</summary>
    public void CreateUIForm<T>(Action<UIForm>? createSuccessAction, Action? createFailAction) where T : UIForm
        => m_UIManager.CreateUIForm<T>(createSuccessAction, createFailAction);

    public void HideAllUIForm(string[]? uiExceptForms) => m_UIManager.HideAllUIForm(uiExceptForms);
    public void ReleaseAllUIForm(string[]? uiExceptForms) => m_UIManager.ReleaseAllUIForm(uiExceptForms);
    public void DestroyUI(UIForm? uiForm) => m_UIManager.DestroyUI(uiForm);
    public void DestroyUI<T>() where T : UIForm => m_UIManager.DestroyUI<T>();

    public void OnReset() => m_UIManager.OnReset();

    /// <summary>
    /// Resets every group for a fresh start, and loads the global mask, which from then on blocks input while a
    /// process of the queue runs.
    /// </summary>
    public void OnInit()
    {
        m_UIManager.OnInit();
        ShowUIForm<GlobalMaskPanel>(_ =>
        {
            HideUIForm<GlobalMaskPanel>();
            GameManager.Process.SetProcessCallBack(() => ShowUIForm<GlobalMaskPanel>(), () => HideUIForm<GlobalMaskPanel>());
        });
    }

    public UIForm[] GetAllLoadedUIForms() => m_UIManager.GetAllLoadedUIForms();

    public void GetAllLoadedUIForms(List<UIForm>? results)
    {
        if (results is null)
        {
            Log.Error("Results is invalid.");
            return;
        }
        results.Clear();
        m_UIManager.GetAllLoadedUIForms(m_InternalUIFormResults);
        results.AddRange(m_InternalUIFormResults);
    }

    /// <summary>The height of the canvas behind the banner ad, which sizes the banner area.</summary>
    public float GetCanvasHeight() => adsBgCanvas?.Size.Y ?? 0;
}
