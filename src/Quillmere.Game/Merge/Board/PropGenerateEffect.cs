using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The glint that greets an item on its square: a flash, a widening ring and a spray of sparkles. Its content is
/// drawn at a thousand-three-hundredth of its size, so the effect shows at its true size at the scale it is shown
/// with.
/// </summary>
public sealed partial class PropGenerateEffect : Component
{
    /// <summary>The uniform scale the effect is shown at.</summary>
    public const float ShowScale = 1300;

    public Graphic[] m_Renderers { get; set; } = [];

    /// <summary>The burst's clip and sparkles, played afresh at every showing.</summary>
    public ClipPlayer? m_Burst { get; set; }
    public Particles? m_Sparkles { get; set; }

    public void Show()
    {
        Node.Scale = new Vector2(ShowScale);
        Node.SetActive(true);
        m_Burst?.Stop();
        m_Burst?.Play(BurstClip, loop: false);
        m_Sparkles?.Clear();
        m_Sparkles?.Play();
    }

    /// <summary>Every renderer of the effect draws in that layer and order.</summary>
    public void SetLayer(string layerName, int sortOrder)
    {
        foreach (var renderer in m_Renderers)
            if (renderer.Node is { IsDestroyed: false } node) LayerOrder.Set(node, sortOrder);
    }
}
