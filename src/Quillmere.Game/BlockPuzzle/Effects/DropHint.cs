namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>The mark on the cells where the dragged piece would land, pulsing while it shows.</summary>
public sealed class DropHint : Component
{
    Sequence? _aniSeq;
    Picture? _imgComponent;

    public bool IsPulsing => _aniSeq is { IsActive: true };

    protected override void OnWake() => _imgComponent = GetComponent<Picture>();

    public void ShowSelf()
    {
        Node.SetActive(true);
        _aniSeq?.Kill();
        Node.Alpha = 1;
        _aniSeq = Tweens.Sequence(Node)
            .Append(Node.FadeTo(0.5f, 0.7f))
            .Append(Node.FadeTo(1, 0.7f))
            .SetLoops(-1);
    }

    public void HideSelf()
    {
        Node.SetActive(false);
        _aniSeq?.Kill();
        _aniSeq = null;
    }

    protected override void OnDestroyed() => _aniSeq?.Kill();

    /// <summary>A hint mark the size of one cell.</summary>
    public static Node Create()
    {
        var node = new Node(nameof(DropHint)) { Size = new(Cells.Grid.CellSize, Cells.Grid.CellSize) };
        node.With(new Picture { Address = "BlockPuzzle[HintMark]", PreserveAspect = true, HitTarget = false });
        node.SetActive(false);
        return node.With(new DropHint());
    }
}
