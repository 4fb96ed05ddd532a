using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// A screen, popup, panel or overlay: the component on the root node of a form template. The UI manager and the
/// form's group drive it through the hooks below; every base hook passes the call on to the child forms.
/// </summary>
public abstract class UIForm : Component
{
    /// <summary>Set on the template: a guide form is never closed by the back key.</summary>
    public bool IsGuide;

    /// <summary>The form's type name, written when the form is created.</summary>
    public string UIFormName = "";

    protected int m_SerialId;
    protected UIGroup? m_UIGroup;
    protected int m_DepthInUIGroup;
    protected Action? initCompleteAction;

    /// <summary>Run once when the form is next hidden; set by the code that opened it, in its show callback.</summary>
    public Action? onHideCompleteAction;

    protected bool startInitProcess;
    protected bool isAvailable;

    /// <summary>Run once when the form is next released; set by its opener, to learn it has gone.</summary>
    public Action? processFinishAction;

    protected List<UIForm> childUIForms = [];

    /// <summary>The form's group; a template may choose another; the two specialised bases force theirs.</summary>
    public UIFormType UIType = UIFormType.CenterUI;

    // What the form loaded through its own asset operations, given back when it is released.
    protected readonly List<AssetHandle> recordAssetHandles = [];
    protected readonly List<Node> recordLoadSceneObjects = [];
    protected readonly List<object> recordLoadAssetObject = [];

    protected bool isRelease;

    public int SerialId => m_SerialId;
    public UIGroup? UIGroup => m_UIGroup;
    public int DepthInUIGroup => m_DepthInUIGroup;
    public bool IsAvailable => isAvailable;

    public UIFormType UIFormType
    {
        get => UIType;
        set => UIType = value;
    }

    /// <summary>Whether a hidden form of this class may be released by the manager's timer.</summary>
    public virtual bool IsAutoRelease => true;

    /// <summary>Collects the forms on the active descendants at this moment; later ones are not children.</summary>
    protected override void OnWake()
    {
        childUIForms = Node.GetComponentsInChildren<UIForm>();
        childUIForms.Remove(this);
    }

    public virtual void Clear()
    {
        foreach (var child in childUIForms) child.Clear();
        onHideCompleteAction = null;
        initCompleteAction = null;
        m_UIGroup = null;
        childUIForms.Clear();
    }

    public virtual void SetGroup(UIGroup uiGroup) => m_UIGroup = uiGroup;

    /// <summary>Starts initialisation; a null <paramref name="completeAction"/> keeps the one stored before.</summary>
    public virtual void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        m_UIGroup = uiGroup;
        isRelease = false;
        m_DepthInUIGroup = 0;
        if (completeAction is not null) initCompleteAction = completeAction;
        startInitProcess = true;
        foreach (var child in childUIForms) child.OnInit(uiGroup, null, null);
    }

    public virtual void OnReset()
    {
        initCompleteAction = null;
        foreach (var child in childUIForms) child.OnReset();
    }

    /// <summary>Fills the content before the form becomes visible.</summary>
    public virtual void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        foreach (var child in childUIForms) child.OnShowInit(null, null);
    }

    public virtual void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        isAvailable = true;
        showSuccessAction?.Invoke(this);
        foreach (var child in childUIForms) child.OnShow(null, null);
    }

    public virtual void OnHide(Action? hideSuccessAction, object? userData)
    {
        isAvailable = false;
        hideSuccessAction?.Invoke();
        // Taken before the call, so a callback that sets a new one keeps it for the next hide.
        var hideComplete = onHideCompleteAction;
        onHideCompleteAction = null;
        hideComplete?.Invoke();
        foreach (var child in childUIForms) child.OnHide(null, null);
    }

    public virtual void OnPause()
    {
        foreach (var child in childUIForms) child.OnPause();
    }

    public virtual void OnResume()
    {
        foreach (var child in childUIForms) child.OnResume();
    }

    public virtual void OnCover()
    {
        foreach (var child in childUIForms) child.OnCover();
    }

    public virtual void OnReveal()
    {
        foreach (var child in childUIForms) child.OnReveal();
    }

    /// <summary>A form's own close button hides the form and then calls this.</summary>
    public virtual void OnClose()
    {
        foreach (var child in childUIForms) child.OnClose();
    }

    public virtual void OnRefocus()
    {
        foreach (var child in childUIForms) child.OnRefocus();
    }

    /// <summary>Reports the end of initialisation once, then steps the child forms that still exist.</summary>
    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (startInitProcess && CheckInitComplete())
        {
            startInitProcess = false;
            var complete = initCompleteAction;
            initCompleteAction = null;
            complete?.Invoke();
        }
        foreach (var child in childUIForms)
            if (!child.IsDestroyed && !child.Node.IsDestroyed) child.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public virtual void OnRelease()
    {
        initCompleteAction = null;
        if (processFinishAction is { } finished)
        {
            processFinishAction = null;
            try { finished(); }
            catch (Exception) { } // The opener's follow-up must not stop the form from going away.
        }
        foreach (var child in childUIForms) child.OnRelease();
        var resource = GameManager.Resource;
        foreach (var instance in recordLoadSceneObjects)
        {
            resource.ReleaseInstance(instance);
            if (!instance.IsDestroyed) instance.Destroy();
        }
        recordLoadSceneObjects.Clear();
        foreach (var handle in recordAssetHandles) resource.Release(handle);
        recordAssetHandles.Clear();
        foreach (var asset in recordLoadAssetObject) resource.Release(asset);
        recordLoadAssetObject.Clear();
        isRelease = true;
    }

    /// <summary>Keeps the depth and makes it the form's place among its parent's children, top drawn last.</summary>
    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        m_DepthInUIGroup = depthInUIGroup;
        Node.SiblingIndex = depthInUIGroup;
        foreach (var child in childUIForms) child.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }

    /// <summary>False while content prepared in the background is not ready.</summary>
    public virtual bool CheckInitComplete() => true;

    /// <summary>
    /// Makes an instance of a template for this form; it is given back when the form is released, and one that
    /// arrives after the release is given back at once, without the callback.
    /// </summary>
    public virtual void InstantiateAsync(string assetName, Node? parent, Action<Node>? finishAction)
    {
        var handle = GameManager.Resource.InstantiateAsync(assetName, parent, instance =>
        {
            if (isRelease)
            {
                GameManager.Resource.ReleaseInstance(instance);
                return;
            }
            recordLoadSceneObjects.Add(instance);
            finishAction?.Invoke(instance);
        }, null);
        recordAssetHandles.Add(handle);
    }

    /// <summary>Loads an asset for this form, on the same terms as <see cref="InstantiateAsync"/>.</summary>
    public virtual void LoadAssetAsync<T>(string assetName, Action<T>? finishAction) where T : class
    {
        var handle = GameManager.Resource.LoadAssetAsync<T>(assetName, asset =>
        {
            if (isRelease)
            {
                GameManager.Resource.Release(asset);
                return;
            }
            if (asset is T loaded) finishAction?.Invoke(loaded);
        });
        recordAssetHandles.Add(handle);
    }

    /// <summary>Loads an asset at once for this form; it is given back when the form is released.</summary>
    public virtual T? LoadAsset<T>(string assetName) where T : class
    {
        var asset = GameManager.Resource.LoadAsset<T>(assetName);
        if (asset is not null) recordLoadAssetObject.Add(asset);
        return asset;
    }

    public void OnCreate(int serialId) => m_SerialId = serialId;

    public void SetUIFormName(string uiFormName) => UIFormName = uiFormName;

    public void SetHideAction(Action? action) => processFinishAction = action;

    internal void SetSerialId(int serialId) => m_SerialId = serialId;

    /// <summary>The name that identifies this form's class; a subclass has its own.</summary>
    internal string TypeName => EngineUtility.GetTypeName(GetType());
}
