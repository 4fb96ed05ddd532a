using Quillmere.Engine.Input;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Menus;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// The UI module. It opens a form by reusing the one its group holds or the oldest recycled one before loading a
/// new instance, recycles hidden forms and releases them one per interval, and routes the back key each frame.
/// </summary>
public sealed class UIManager : FrameworkModule, IUIManager
{
    // Groups by name, and the same groups in the order they were registered, which every walk follows.
    readonly Dictionary<string, UIGroup> m_UIGroups = new(StringComparer.Ordinal);
    readonly List<UIGroup> m_GroupOrder = [];
    readonly Dictionary<string, bool> m_UIFormsBeingLoaded = new(StringComparer.Ordinal);
    readonly FrameworkLinkedList<UIForm> m_RecycleList = new();
    IUIFormHelper? m_UIFormHelper;
    // Hidden forms wait longer for reuse on strong machines.
    float autoReleaseInterval = Data.Device.SystemInfoManager.DeviceType == Data.Device.DeviceType.High ? 3f : 1f;
    float recycleTimer;
    bool isAsyncLoading;

    public int UIGroupCount => m_GroupOrder.Count;

    public float AutoReleaseInterval
    {
        get => autoReleaseInterval;
        set => autoReleaseInterval = value;
    }

    public bool IsAsyncLoading => isAsyncLoading;

    /// <summary>How many hidden forms are kept for reuse.</summary>
    internal int RecycledCount => m_RecycleList.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_RecycleList.Count > 0) StepAutoRelease();
        foreach (var group in m_GroupOrder) group.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Runtime.Current.Input.KeyDown(Key.Escape)) RouteEscape();
    }

    // The timer grows by one fixed step per frame, whatever the frame's length, as the release pace was tuned.
    void StepAutoRelease()
    {
        if (recycleTimer <= autoReleaseInterval)
        {
            recycleTimer += Runtime.FixedStep;
            return;
        }
        recycleTimer = 0;
        for (var node = m_RecycleList.First; node is not null; node = node.Next)
        {
            var form = node.Value;
            if (form.IsDestroyed || form.Node.IsDestroyed)
            {
                // Nothing in the game destroys a recycled form; one that went anyway is dropped, not released.
                m_RecycleList.Remove(node);
                return;
            }
            if (!form.IsAutoRelease) continue;
            m_RecycleList.Remove(node);
            m_UIFormHelper?.ReleaseUIForm(form);
            return;
        }
    }

    void RouteEscape()
    {
        try
        {
            if (IsLoadingMenuShown()) return;
            // An advert keeps the back key for itself: it closes it early, which earns nothing.
            if (GetUIForm<Ads.RewardedAdCard>() is { Node.ActiveInHierarchy: true } advert)
            {
                advert.Close();
                return;
            }
            // In a level game the back key takes a quit question away again.
            if (LevelMode.Scene.LevelGameScene.Instance is not null
                && GetUIForm<TopSureQuitPanel>() is { Node.ActiveInHierarchy: true } quit)
            {
                HideUIForm(quit, null, null);
                return;
            }
            // A reward batch takes the key as a tap on its panel's backdrop, once its panel and icons are in.
            if (Game.Rewards.RewardManager.Instance is { } rewards)
            {
                if (!rewards.CheckLoadComplete()) return;
                if (rewards.RewardPanel is { } panel)
                {
                    panel.blackBg?.clickButton?.Click();
                    return;
                }
            }
            if (GetUIGroup("GuideUI")?.CurrentUIForm is { } guide && guide.Node.ActiveInHierarchy) return;
            if (GetUIGroup("PopupUI")?.CurrentUIForm is { } popup && popup.Node.ActiveInHierarchy)
            {
                if (popup is ICustomOnEscapeBtnClicked custom) custom.OnEscapeBtnClicked();
                else if (!popup.IsGuide) HideUIForm(popup, null, null);
                return;
            }
            if (GetUIGroup("CenterUI")?.CurrentUIForm is { IsGuide: false } center)
            {
                if (!center.Node.ActiveInHierarchy) return;
                if (center is ICustomOnEscapeBtnClicked custom) custom.OnEscapeBtnClicked();
                else HideUIForm(center, null, null);
                return;
            }
            if (Runtime.Current.Root.GetComponentInChildren<IBackKeyOwner>() is not null) return;
        }
        catch (Exception error)
        {
            Log.Error("Escape routing failed: {0}", error);
        }
        // Nothing on screen took the key, or routing it failed: the player is asked whether to quit.
        ShowUIForm<TopSureQuitPanel>(null, null, null);
    }

    bool IsLoadingMenuShown()
    {
        foreach (var group in m_GroupOrder)
            if (group.GetUIForm("LoadingMenu") is { } loading && loading.Node.ActiveInHierarchy) return true;
        return false;
    }

    public override void Shutdown()
    {
        m_UIGroups.Clear();
        m_GroupOrder.Clear();
        m_UIFormsBeingLoaded.Clear();
        m_RecycleList.Clear();
    }

    public void SetUIFormHelper(IUIFormHelper? uiFormHelper)
        => m_UIFormHelper = uiFormHelper ?? throw new FrameworkException("UI form helper is invalid.");

    public bool HasUIGroup(string? uiGroupName)
    {
        if (string.IsNullOrEmpty(uiGroupName)) throw new FrameworkException("UI group name is invalid.");
        return m_UIGroups.ContainsKey(uiGroupName);
    }

    public UIGroup? GetUIGroup(string? uiGroupName)
    {
        if (string.IsNullOrEmpty(uiGroupName)) throw new FrameworkException("UI group name is invalid.");
        return m_UIGroups.GetValueOrDefault(uiGroupName);
    }

    public UIGroup? GetUIGroup(UIFormType uiFormType) => GetUIGroup(EngineUtility.GetEnumName(uiFormType));

    public UIGroup[] GetAllUIGroups() => [.. m_GroupOrder];

    public void GetAllUIGroups(List<UIGroup>? results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(m_GroupOrder);
    }

    /// <summary>Registers a group under its name; false, with nothing changed, when that name is taken.</summary>
    public bool AddUIGroup(UIGroup uiGroup)
    {
        if (!m_UIGroups.TryAdd(uiGroup.GroupName, uiGroup)) return false;
        m_GroupOrder.Add(uiGroup);
        return true;
    }

    public bool HasUIForm<T>() where T : UIForm
    {
        foreach (var group in m_GroupOrder)
            if (group.HasUIForm<T>()) return true;
        return false;
    }

    public bool HasUIForm<T>(string? groupName) where T : UIForm
    {
        if (string.IsNullOrEmpty(groupName)) throw new FrameworkException("UI group name is invalid.");
        return m_UIGroups.TryGetValue(groupName, out var group) && group.HasUIForm<T>();
    }

    /// <summary>The form of class T in the first group that holds one; recycled forms are not found.</summary>
    public T? GetUIForm<T>() where T : UIForm
    {
        foreach (var group in m_GroupOrder)
            if (group.GetUIForm<T>() is { } form) return form;
        return null;
    }

    public T? GetUIForm<T>(UIGroup? uiGroup) where T : UIForm
        => GetUIForm(uiGroup, EngineUtility.GetTypeName(typeof(T))) as T;

    public UIForm? GetUIForm(UIGroup? uiGroup, string? uiFormName)
    {
        if (string.IsNullOrEmpty(uiFormName)) throw new FrameworkException("uiFormName is invalid");
        if (uiGroup is null)
        {
            Log.Error("UI group is null");
            return null;
        }
        return uiGroup.GetUIForm(uiFormName);
    }

    public UIForm[] GetAllLoadedUIForms()
    {
        var results = new List<UIForm>();
        GetAllLoadedUIForms(results);
        return [.. results];
    }

    public void GetAllLoadedUIForms(List<UIForm>? results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        foreach (var group in m_GroupOrder) results.AddRange(group.GetAllUIForms());
    }

    public bool IsLoadingUIForm(string? uiFormName)
    {
        if (string.IsNullOrEmpty(uiFormName)) throw new FrameworkException("UI form name is invalid.");
        return m_UIFormsBeingLoaded.ContainsKey(uiFormName);
    }

    public bool IsHasFormInGroup(string uiGroupName)
        => GetUIGroup(uiGroupName)?.CurrentUIForm is { } top && top.Node.ActiveInHierarchy;

    /// <summary>
    /// Opens form T: it becomes visible in a later group update, once its initialisation reports complete, and the
    /// success callback runs then. A form already open is reset and shown again, on top.
    /// </summary>
    public void ShowUIForm<T>(Action<UIForm>? showSuccessAction, Action? showFailAction, object? userData)
        where T : UIForm
    {
        CreateUIForm<T>(form =>
        {
            var group = GetUIGroup(form.UIType);
            form.OnInit(group, () =>
            {
                form.OnShowInit(null, null);
                group?.Refresh();
                form.Node.SetActive(true);
                form.OnShow(showSuccessAction, userData);
            }, userData);
        }, showFailAction);
    }

    /// <summary>Gets form T ready without showing it; a request while T loads is dropped without a word.</summary>
    public void CreateUIForm<T>(Action<UIForm>? createSuccessAction, Action? createFailAction) where T : UIForm
    {
        var name = EngineUtility.GetTypeName(typeof(T));
        if (m_UIFormsBeingLoaded.ContainsKey(name)) return;
        if (Create<T>() is { } existing)
        {
            existing.OnReset();
            existing.OnRelease();
            var group = GetUIGroup(existing.UIType);
            if (group is not null)
            {
                group.RemoveUIForm(existing);
                group.AddUIForm(existing);
            }
            createSuccessAction?.Invoke(existing);
            return;
        }
        if (m_UIFormHelper is null) throw new FrameworkException("UI form helper is invalid.");
        var state = FrameworkState.Current;
        var serialId = ++state.UIFormSerialId;
        m_UIFormsBeingLoaded[name] = true;
        isAsyncLoading = true;
        m_UIFormHelper.CreateUIForm<T>(GetUIGroup, form =>
        {
            m_UIFormsBeingLoaded.Remove(name);
            isAsyncLoading = false;
            form.Node.SetActive(false);
            form.SetSerialId(serialId);
            createSuccessAction?.Invoke(form);
        }, () =>
        {
            m_UIFormsBeingLoaded.Remove(name);
            isAsyncLoading = false;
            createFailAction?.Invoke();
        });
    }

    /// <summary>The form of class T a group holds, else the oldest recycled one, put back into its group.</summary>
    T? Create<T>() where T : UIForm
    {
        foreach (var group in m_GroupOrder)
            if (group.HasUIForm<T>()) return GetUIForm<T>(group);
        if (m_RecycleList.Count == 0) return null;
        var name = EngineUtility.GetTypeName(typeof(T));
        for (var node = m_RecycleList.First; node is not null; node = node.Next)
        {
            var form = node.Value;
            if (form.TypeName != name) continue;
            GetUIGroup(form.UIType)?.AddUIForm(form);
            m_RecycleList.Remove(node);
            return form as T;
        }
        return null;
    }

    public void HideUIForm<T>(Action? onHideComplete, object? userData) where T : UIForm
    {
        if (GetUIForm<T>() is { } form) HideUIForm(form, onHideComplete, userData);
        else onHideComplete?.Invoke();
    }

    public void HideUIForm<T>(string uiFormName, Action? onHideComplete, object? userData) where T : UIForm
    {
        if (GetUIForm<T>() is { } form) HideUIForm(form, onHideComplete, userData);
        else Log.Error("UI Form {0} is null.", uiFormName);
    }

    /// <summary>
    /// Hides a form into the recycle list. A form that no group holds (already hidden, or never added) is
    /// deactivated and released, its callback still runs, and it is not recycled a second time.
    /// </summary>
    public void HideUIForm(UIForm uiForm, Action? onHideComplete, object? userData)
    {
        var group = uiForm.UIGroup;
        if (group is null)
        {
            Log.Error("UI group is invalid.{0}", uiForm.TypeName);
        }
        else if (!group.RemoveUIForm(uiForm))
        {
            Log.Error("UI group RemoveUI Fail is invalid.{0}", uiForm.TypeName);
        }
        else
        {
            uiForm.OnReset();
            uiForm.OnRelease();
            uiForm.OnHide(onHideComplete, userData);
            uiForm.Node.SetActive(false);
            group.Refresh();
            m_RecycleList.AddLast(uiForm);
            return;
        }
        uiForm.Node.SetActive(false);
        uiForm.OnRelease();
        onHideComplete?.Invoke();
    }

    /// <summary>Hides every form of every group but the exceptions and the two edge panels that always stay.</summary>
    public void HideAllUIForm(string[]? uiExceptForms)
    {
        foreach (var group in m_GroupOrder)
            foreach (var form in group.GetAllUIForms())
                if (!IsExceptionalOnHide(form.GetType().Name, uiExceptForms)) HideUIForm(form, null, null);
    }

    /// <summary>Hides all, then releases every recycled form not in the list, whatever its own setting.</summary>
    public void ReleaseAllUIForm(string[]? uiExceptForms)
    {
        HideAllUIForm(uiExceptForms);
        var kept = new List<UIForm>();
        while (m_RecycleList.First is { } node)
        {
            var form = node.Value;
            m_RecycleList.Remove(node);
            if (uiExceptForms is not null && Array.IndexOf(uiExceptForms, form.GetType().Name) >= 0) kept.Add(form);
            else GameManager.Resource.ReleaseInstance(form.Node, form.UIFormName);
        }
        foreach (var form in kept) m_RecycleList.AddLast(form);
        // The catalogue frees pictures at their last release; only the runtime's own memory is left to collect.
        GC.Collect();
    }

    public static bool IsExceptionalOnHide(string uiType, string[]? uiExceptForms)
        => uiType is "FuzzyBoundary" or "BannerBackground"
           || (uiExceptForms is not null && Array.IndexOf(uiExceptForms, uiType) >= 0);

    /// <summary>Resets every group; the module never initialises one.</summary>
    public void OnReset()
    {
        foreach (var group in m_GroupOrder) group.OnReset();
    }

    public void OnInit() => OnReset();

    public void DestroyUI(UIForm? uiForm)
    {
        if (uiForm is null) return;
        foreach (var group in m_GroupOrder) group.DestroyUI(uiForm);
    }

    public void DestroyUI<T>() where T : UIForm
    {
        foreach (var group in m_GroupOrder) group.DestroyUI<T>();
    }
}
