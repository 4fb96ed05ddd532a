using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.Merge.Board;

/// <summary>The burst over an item that a merge has just made: a flash, rays and sparkles thrown outwards.</summary>
public sealed partial class PropMergeEffect : Component
{
    public ClipPlayer? m_Skeleton { get; set; }

    public void Show()
    {
        m_Skeleton?.Clear();
        Node.Scale = Vector2.One;
        Node.SetActive(true);
        m_Skeleton?.Play(Animation, loop: false);
    }

    public void SetLayer(string layerName, int sortOrder) { }
}
