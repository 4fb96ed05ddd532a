using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// A group of forms under one node: its records keep the newest form first, and <see cref="Refresh"/> renumbers
/// the depths and covers, reveals, pauses and resumes the forms as the group's kind and flags say.
/// </summary>
public abstract class UIGroup : Component, IUIGroup
{
    readonly FrameworkLinkedList<UIFormInfo> uiFormInfos = new();

    // The next record of an update walk in progress; a removal moves it past the record it removes.
    LinkedListNode<UIFormInfo>? cachedNode;
    bool isInit;
    bool isPause;
    bool isCover;

    public abstract string GroupName { get; }
    public abstract UIGroupType GroupType { get; }

    public bool Init => isInit;

    public bool Pause
    {
        get => isPause;
        set
        {
            if (isPause == value) return;
            isPause = value;
            Refresh();
        }
    }

    public bool Cover
    {
        get => isCover;
        set
        {
            if (isCover == value) return;
            isCover = value;
            Refresh();
        }
    }

    public int UIFormCount => uiFormInfos.Count;

    public UIForm? CurrentUIForm => uiFormInfos.First?.Value.UIForm;

    public virtual void OnInit()
    {
        if (isInit) return;
        isInit = true;
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
            node.Value.UIForm.OnInit(this, null, null);
    }

    /// <summary>Steps the forms from the top down to the first paused one.</summary>
    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var current = uiFormInfos.First;
        while (current is not null && !current.Value.Paused)
        {
            cachedNode = current.Next;
            current.Value.UIForm.OnUpdate(elapseSeconds, realElapseSeconds);
            current = cachedNode;
            cachedNode = null;
        }
    }

    public virtual void OnReset()
    {
        for (var node = uiFormInfos.First; node is not null; node = node.Next) node.Value.UIForm.OnReset();
        isInit = false;
    }

    public virtual void OnRelease()
    {
        foreach (var info in uiFormInfos) ReferencePool.Release(info);
        uiFormInfos.Clear();
        isInit = false;
    }

    public virtual void OnShow() { }

    public virtual void OnHide(bool skipAnim) { }

    public virtual void RefreshLayout() { }

    /// <summary>Puts the form on top with a fresh record (covered, running); a form already held stays.</summary>
    public void AddUIForm(UIForm uiForm)
    {
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
            if (node.Value.UIForm == uiForm) return;
        uiFormInfos.AddFirst(UIFormInfo.Create(uiForm));
    }

    /// <summary>Covers and pauses the form, then lets it go; false, with an error logged, if not held.</summary>
    public bool RemoveUIForm(UIForm uiForm)
    {
        var info = GetUIFormInfo(uiForm);
        if (info is null)
        {
            Log.Error("Can not find UI form info {0}", uiForm.TypeName);
            return false;
        }
        SetCovered(info, true);
        SetPaused(info, true);
        if (cachedNode is not null && cachedNode.Value.UIForm == uiForm) cachedNode = cachedNode.Next;
        if (!uiFormInfos.Remove(info))
            Log.Error("UI group '{0}' not exists specified UI form {1}", GroupName, uiForm.TypeName);
        ReferencePool.Release(info);
        return true;
    }

    public bool HasUIForm<T>() where T : UIForm => GetUIForm(EngineUtility.GetTypeName(typeof(T))) is not null;

    /// <summary>The top form of exactly class T; a subclass of T does not match.</summary>
    public T? GetUIForm<T>() where T : UIForm => GetUIForm(EngineUtility.GetTypeName(typeof(T))) as T;

    public UIForm? GetUIForm(string uiFormName)
    {
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
            if (node.Value.UIForm.TypeName == uiFormName) return node.Value.UIForm;
        return null;
    }

    public UIForm[] GetAllUIForms()
    {
        var results = new UIForm[uiFormInfos.Count];
        var index = 0;
        for (var node = uiFormInfos.First; node is not null; node = node.Next) results[index++] = node.Value.UIForm;
        return results;
    }

    public void GetAllUIForms(List<UIForm>? results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        for (var node = uiFormInfos.First; node is not null; node = node.Next) results.Add(node.Value.UIForm);
    }

    public UIFormInfo? GetUIFormInfo(UIForm? uiForm)
    {
        if (uiForm is null)
        {
            Log.Error("UI form is invalid.");
            return null;
        }
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
            if (node.Value.UIForm == uiForm) return node.Value;
        return null;
    }

    public void ShowAllLoadedUIForms()
    {
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
        {
            var info = node.Value;
            SetPaused(info, false);
            SetCovered(info, false);
            info.UIForm.OnShow(null, null);
        }
    }

    public void RefocusAllLoadedUIForms()
    {
        for (var node = uiFormInfos.First; node is not null; node = node.Next) node.Value.UIForm.OnRefocus();
    }

    /// <summary>Hides every covered form through the UI component, so each goes to the recycle list.</summary>
    public void RemoveAllCoveredUIForms()
    {
        foreach (var form in GetAllUIForms())
        {
            var info = GetUIFormInfo(form);
            if (info is not null && info.Covered) GameManager.UI.HideUIForm(form, null, null);
        }
    }

    /// <summary>Drops the form with no hook and destroys its node; its record does not go back to the pool.</summary>
    public void DestroyUI(UIForm uiForm) => DropWhere(form => form == uiForm);

    /// <summary>Like <see cref="DestroyUI(UIForm)"/> for every form that is a T, subclasses included.</summary>
    public void DestroyUI<T>() where T : UIForm => DropWhere(form => form is T);

    void DropWhere(Func<UIForm, bool> match)
    {
        var node = uiFormInfos.First;
        while (node is not null)
        {
            var next = node.Next;
            var form = node.Value.UIForm;
            if (match(form))
            {
                if (cachedNode == node) cachedNode = next;
                uiFormInfos.Remove(node);
                form.Node.Destroy();
            }
            node = next;
        }
    }

    public void Refresh()
    {
        var count = uiFormInfos.Count;
        var depth = count - 1;
        if (GroupType == UIGroupType.Static) RefreshStatic(count, depth);
        else RefreshDynamic(count, depth);
    }

    void RefreshStatic(int count, int depth)
    {
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
        {
            var info = node.Value;
            info.UIForm.OnDepthChanged(count, depth);
            SetCovered(info, isCover);
            SetPaused(info, isPause);
            depth--;
        }
        RefreshLayout();
    }

    // A hook may hide or destroy forms; the walk ends as soon as the record it stands on has left the list.
    void RefreshDynamic(int count, int depth)
    {
        var revealedAbove = false;
        for (var node = uiFormInfos.First; node is not null; node = node.Next)
        {
            var info = node.Value;
            var form = info.UIForm;
            form.OnDepthChanged(count, depth);
            if (Gone(node, form)) return;
            if (isPause)
            {
                if (SetCovered(info, true) && Gone(node, form)) return;
                if (SetPaused(info, true) && Gone(node, form)) return;
            }
            else
            {
                if (SetPaused(info, false) && Gone(node, form)) return;
                // Only the top running form is revealed; every one below it is covered.
                if (SetCovered(info, revealedAbove) && Gone(node, form)) return;
                revealedAbove = true;
            }
            depth--;
        }
    }

    /// <summary>Covers or reveals the form when its record says otherwise; true when the hook ran.</summary>
    static bool SetCovered(UIFormInfo info, bool covered)
    {
        if (info.Covered == covered) return false;
        info.Covered = covered;
        if (covered) info.UIForm.OnCover();
        else info.UIForm.OnReveal();
        return true;
    }

    /// <summary>Pauses or resumes the form when its record says otherwise; true when the hook ran.</summary>
    static bool SetPaused(UIFormInfo info, bool paused)
    {
        if (info.Paused == paused) return false;
        info.Paused = paused;
        if (paused) info.UIForm.OnPause();
        else info.UIForm.OnResume();
        return true;
    }

    static bool Gone(LinkedListNode<UIFormInfo> node, UIForm form)
        => node.List is null || node.Value.UIForm != form || form.IsDestroyed || form.Node.IsDestroyed;
}
