using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Board;

/// <summary>The view of an attachment, drawn on top of its item.</summary>
public class PropAttachment : Component
{
    protected PropLogic? m_Prop;

    public PropLogic? Prop => m_Prop;

    /// <summary>Whether the view belongs to an item.</summary>
    public bool IsAvailable => m_Prop is not null;

    public virtual void Initialize(PropLogic? prop) => m_Prop = prop;

    /// <summary>The item was tapped: the attachment gives a little squeeze and the board offers to pop it.</summary>
    public virtual void OnSelected()
    {
        Node.KillTweens();
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(0.8f, 0.2f))
            .Append(Node.ScaleTo(1.1f, 0.15f))
            .Append(Node.ScaleTo(0.95f, 0.15f))
            .Append(Node.ScaleTo(1.05f, 0.15f))
            .Append(Node.ScaleTo(1f, 0.15f));
        if (m_Prop is { } prop && GameManager.UI.GetUIForm<MergeMainMenu>() is { } menu)
            menu.ShowBubbleOperationBox(prop.Rank, prop);
    }

    public virtual void SetLayer(string layerName, int sortOrder) { }
}
