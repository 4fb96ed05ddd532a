namespace Quillmere.Game.Framework.Scenes;

/// <summary>
/// The view through which the player sees the scene. World points are design pixels (y up from the centre of the
/// design area); screen points are the window's pixels with the origin at the bottom left; viewport points run
/// from 0 to 1 across the window.
/// </summary>
public sealed class SceneCamera : Component
{
    /// <summary>The half height of the view in world units; nothing draws by it, the scene component sets it.</summary>
    public float orthographicSize { get; set; } = 1;

    static Vector2 WindowPixels
    {
        get
        {
            var renderer = Runtime.Current.Renderer;
            return renderer.PixelCentre * 2;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var pixel = Runtime.Current.Renderer.ToPixel(new Vector2(world.X, world.Y));
        return new Vector3(pixel.X, WindowPixels.Y - pixel.Y, world.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var design = Runtime.Current.Renderer.ToDesign(new Vector2(screen.X, WindowPixels.Y - screen.Y));
        return new Vector3(design.X, design.Y, 0);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var window = WindowPixels;
        return new Vector3(viewport.X * window.X, viewport.Y * window.Y, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var window = WindowPixels;
        return new Vector3(screen.X / window.X, screen.Y / window.Y, screen.Z);
    }
}
