using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>
/// An entrance column at one side of the map: its forms stand one under another, the oldest instance on top,
/// and five or more close up a little on a screen no narrower than the design's.
/// </summary>
public abstract class MapColumnUIManager : UIGroup
{
    readonly List<UIForm> m_Sorted = [];

    /// <summary>-1 for the left column, 1 for the right: the edge the column slides out past.</summary>
    protected abstract float Side { get; }

    public override UIGroupType GroupType => UIGroupType.Static;

    public override void OnShow()
    {
        Node.KillTweens();
        Tweens.Sequence(Node)
            .AppendInterval(0.15f)
            .Append(Node.MoveTo(new Vector2(-Side * 60, 0), 0.15f))
            .Append(Node.MoveTo(Vector2.Zero, 0.15f));
        base.OnShow();
    }

    public override void OnHide(bool skipAnim)
    {
        Node.KillTweens();
        var away = new Vector2(Side * 300, 0);
        if (skipAnim) Node.Position = away;
        else Node.MoveTo(away, 0.2f);
        base.OnHide(skipAnim);
    }

    public override void RefreshLayout()
    {
        if (HideSurplus()) return;
        var step = 229f;
        var scale = 1f;
        if (UIFormCount >= 5 && !IsNarrowerThanDesign())
        {
            step = 215f;
            scale = 0.95f;
        }
        GetAllUIForms(m_Sorted);
        m_Sorted.Sort(static (a, b) => a.SerialId.CompareTo(b.SerialId));
        for (var k = 0; k < m_Sorted.Count; k++)
        {
            var node = m_Sorted[k].Node;
            node.Position = new Vector2(-Side * 72.4f, -580 - k * step);
            node.Scale = new Vector2(scale);
        }
        m_Sorted.Clear();
        base.RefreshLayout();
    }

    /// <summary>True when a form was hidden to make room; the hide lays the column out again.</summary>
    protected virtual bool HideSurplus() => false;

    // Taller than 1080:1920; exactly that shape counts as not narrower.
    bool IsNarrowerThanDesign()
    {
        var pixels = Runtime.Renderer.PixelCentre * 2;
        return pixels.Y * 1080 > pixels.X * 1920;
    }
}
