using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.UI.Forms;

/// <summary>A group's record of one form it holds: whether that form is paused and whether it is covered.</summary>
public sealed class UIFormInfo : IReference
{
    UIForm? m_UIForm;
    bool m_Paused;
    bool m_Covered;

    public UIForm UIForm => m_UIForm!;

    public bool Paused
    {
        get => m_Paused;
        set => m_Paused = value;
    }

    public bool Covered
    {
        get => m_Covered;
        set => m_Covered = value;
    }

    /// <summary>A pooled record for a form that has just joined a group: covered until the group reveals it.</summary>
    public static UIFormInfo Create(UIForm? uiForm)
    {
        if (uiForm is null) throw new FrameworkException("UI form is invalid.");
        var info = ReferencePool.Acquire<UIFormInfo>();
        info.m_UIForm = uiForm;
        info.m_Paused = false;
        info.m_Covered = true;
        return info;
    }

    public void Clear()
    {
        m_UIForm = null;
        m_Paused = false;
        m_Covered = false;
    }
}
