namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Completes a symmetric picture from half (<see cref="Type.Double"/>) or a quarter (<see cref="Type.Quad"/>) of
/// it: the node's picture is drawn once per part by child copies, each mirrored away from the first, which fills
/// the left half or the top-left quarter. A frame later the node is sized so that each part shows the sprite at
/// its own size.
/// </summary>
public sealed class ImageGhostExtension : Component
{
    public enum Type
    {
        Double = 0,
        Quad = 1,
    }

    Type m_type;
    bool m_UseGraphicAlpha = true;
    readonly List<Node> m_Parts = [];

    public Vector2 xy { get; private set; }
    public Node? m_RectTransform { get; private set; }

    public Type GhostType
    {
        get => m_type;
        set
        {
            if (m_type == value) return;
            m_type = value;
            if (IsActiveAndEnabled) ModifyMesh();
        }
    }

    /// <summary>Kept with the template; the copies always fade with the picture.</summary>
    public bool useGraphicAlpha
    {
        get => m_UseGraphicAlpha;
        set
        {
            m_UseGraphicAlpha = value;
            if (IsActiveAndEnabled) ModifyMesh();
        }
    }

    /// <summary>The mirrored parts: left or top left, right or top right, bottom left, bottom right.</summary>
    public IReadOnlyList<Node> Parts => m_Parts;

    protected override void OnEnabled()
    {
        m_RectTransform = Node;
        xy = Node.Size;
        ModifyMesh();
    }

    protected override void OnDisabled()
    {
        foreach (var part in m_Parts) part.SetActive(false);
        if (GetComponent<Picture>() is { } picture) picture.Enabled = true;
    }

    void ModifyMesh()
    {
        var picture = GetComponent<Picture>();
        xy = Node.Size;
        var count = m_type == Type.Double ? 2 : 4;
        if (picture is not null)
        {
            picture.Enabled = false;
            for (var i = 0; i < count; i++) Part(i, picture);
        }
        for (var i = count; i < m_Parts.Count; i++) m_Parts[i].SetActive(false);
        this.StopRoutines();
        this.After(0, Resize);
    }

    /// <summary>Part i covers a half or a quarter of the node; each further part mirrors the first.</summary>
    void Part(int i, Picture picture)
    {
        if (i == m_Parts.Count)
        {
            var node = new Node("Ghost" + i).With(new Picture());
            Node.Add(node);
            m_Parts.Add(node);
        }
        var part = m_Parts[i];
        var copy = part.GetComponent<Picture>()!;
        copy.Sprite = picture.Sprite;
        copy.Color = picture.Color;
        copy.Grey = picture.Grey;
        copy.ColorMatrix = picture.ColorMatrix;
        copy.Shading = picture.Shading;
        var right = i % 2 == 1;
        var bottom = i >= 2;
        var rows = m_type == Type.Double ? 1 : 2;
        part.Anchor = new(0.5f, 0.5f);
        part.Pivot = new(0.5f, 0.5f);
        part.Size = new(Node.Size.X / 2, Node.Size.Y / rows);
        part.Position = new((right ? 1 : -1) * Node.Size.X / 4, rows == 1 ? 0 : (bottom ? -1 : 1) * Node.Size.Y / 4);
        part.Scale = new(right ? -1 : 1, bottom ? -1 : 1);
        part.SetActive(true);
    }

    void Resize()
    {
        var sprite = GetComponent<Picture>()?.Sprite;
        Node.Size = sprite is null ? Vector2.Zero
            : new(sprite.NativeSize.X * 2, sprite.NativeSize.Y * (m_type == Type.Double ? 1 : 2));
        if (GetComponent<Picture>() is { } picture)
            for (var i = 0; i < (m_type == Type.Double ? 2 : 4); i++) Part(i, picture);
    }
}
