namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>
/// The base of the block puzzle's small dialogs and banners: opening pops the animated node in with an overshoot,
/// closing only deactivates the view, so that it can be opened again as it is.
/// </summary>
public class BaseView : Component
{
    const float PopInSeconds = 0.3f;

    /// <summary>The node that pops in on open; a view without one simply appears.</summary>
    public Node? aniNode;

    /// <summary>Set again by every close; kept for the templates that mark a view as cached.</summary>
    public bool isCache = true;

    public bool topAjust;

    public bool escapeEnable = true;

    public Vector3 _startScale = new(0.5f, 0.5f, 1);

    public Vector3 _endScale = new(1, 1, 1);

    /// <summary>Shows the view; a view already showing is left as it is, without a second pop-in.</summary>
    public virtual void Open()
    {
        if (Node.ActiveSelf) return;
        Node.SetActive(true);
        if (aniNode is not { } node) return;
        node.Scale = new(_startScale.X, _startScale.Y);
        node.ScaleTo(new Vector2(_endScale.X, _endScale.Y), PopInSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Stops the pop-in where it is and hides the view.</summary>
    public virtual void Close()
    {
        aniNode?.KillTweens();
        isCache = true;
        Node.SetActive(false);
    }

    /// <summary>Stops the pop-in and destroys the view's object.</summary>
    public virtual void Clear()
    {
        aniNode?.KillTweens();
        Node.Destroy();
    }
}
