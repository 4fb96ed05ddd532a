namespace Quillmere.Game.Rewards.Fly;

/// <summary>One spinning coin of a coin rain, taken from the pool "RotateCoin".</summary>
public sealed partial class RotateCoin : Component
{
    /// <summary>The scale the spinning coin rests at between flights.</summary>
    public const float RestScale = 0.3f;

    /// <summary>The spinning coin itself.</summary>
    public Node? skeletonView;

    public void OnInit() => Node.Scale = Vector2.One;

    public void OnShow()
    {
        OnInit();
        Node.SetActive(true);
    }

    public void OnHide()
    {
        Node.SetActive(false);
        OnReset();
    }

    public void OnReset()
    {
        if (skeletonView is not null) skeletonView.Scale = new Vector2(RestScale);
    }
}
