namespace Quillmere.Game.UI.Widgets;

/// <summary>A left-over fitter with two settings that nothing reads; it does nothing.</summary>
public sealed class SafeAreaFitter : Component
{
    public bool drag;
    public float offset;
}
