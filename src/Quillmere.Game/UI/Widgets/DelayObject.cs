namespace Quillmere.Game.UI.Widgets;

/// <summary>One node that <see cref="SetDelayTime"/> shows once its timer passes <see cref="delayTime"/>.</summary>
public sealed class DelayObject
{
    public float delayTime { get; set; }
    public Node? delayObject { get; set; }

    /// <summary>Showing this node restarts the timer that all entries share.</summary>
    public bool isLoop { get; set; }
}
