using Quillmere.Engine.Drawing;

namespace Quillmere.Game.Framework.Utility;

public static partial class ScreenPositionUtil
{
    /// <summary>
    /// The component <typeparamref name="T"/> of the front-most thing that takes the pointer at a design-pixel point,
    /// or null when it has none: what lies behind it is not considered.
    /// </summary>
    public static T? RaycastFindClick<T>(Vector2 position) where T : class
    {
        var runtime = Runtime.Current;
        LayoutPass.Run(runtime.Root);
        return runtime.Renderer.HitTest(position)?.Node.GetComponent<T>();
    }

    /// <summary>The <typeparamref name="T"/> of the first hit, front to back, that has one.</summary>
    public static T? RaycastFindClickMul<T>(Vector2 position) where T : class
    {
        var runtime = Runtime.Current;
        LayoutPass.Run(runtime.Root);
        return runtime.Renderer.HitTest(position, static (Graphic g) => g.Node.GetComponent<T>() is not null)?
            .Node.GetComponent<T>();
    }
}
