namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Jolts the view its node stands for to a random nearby place <see cref="shakeFps"/> times a second, for
/// <see cref="setShakeTime"/> seconds after it is enabled, then puts it back and disables itself.
/// </summary>
public sealed class ShakeCamera : Component
{
    public float shakeLevel { get; set; } = 3;
    public float setShakeTime { get; set; } = 0.5f;
    public float shakeFps { get; set; } = 45;
    public bool isshakeCamera { get; private set; }
    public float fps { get; private set; }
    public float shakeTime { get; private set; }
    public float frameTime { get; private set; }
    public float shakeDelta { get; private set; } = 0.005f;
    public Node? selfCamera { get; private set; }

    Vector2 rest;

    protected override void OnEnabled()
    {
        isshakeCamera = true;
        selfCamera = Node;
        rest = Node.Position;
        fps = shakeFps;
        shakeTime = setShakeTime;
        frameTime = 0.03f;
        shakeDelta = 0.005f;
    }

    protected override void OnFrame()
    {
        if (!isshakeCamera || shakeTime <= 0) return;
        var delta = Runtime.Time.Delta;
        shakeTime -= delta;
        if (shakeTime <= 0)
        {
            Enabled = false;
            return;
        }
        frameTime += delta;
        if (frameTime <= 1 / fps) return;
        frameTime = 0;
        // The view's corner moves by shares of the screen, as a camera's viewport would.
        var random = Runtime.Decor;
        var screen = Runtime.Options.DesignSize;
        var x = shakeDelta * (shakeLevel * (float)random.NextDouble() - 1);
        var y = shakeDelta * (shakeLevel * (float)random.NextDouble() - 1);
        Node.Position = rest + new Vector2(x * screen.X, y * screen.Y);
    }

    protected override void OnDisabled()
    {
        Node.Position = rest;
        isshakeCamera = false;
    }
}
