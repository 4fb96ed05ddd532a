using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>Toasts, opened from anywhere in the game with a term and the values of its parameters.</summary>
public static class UIExtension
{
    /// <summary>A toast at 15 % of the screen height.</summary>
    public static void ShowWeakHint(this GameUIComponent uiComponent, string content, string[] args)
        => Show(uiComponent, content, ViewportStart(), args, disableBG: false);

    /// <summary>A toast at the height where the world point <paramref name="startPos"/> is seen.</summary>
    public static void ShowWeakHint(this GameUIComponent uiComponent, string content, Vector3 startPos, string[] args)
    {
        var camera = GameManager.Scene.mainCamera;
        var screen = camera?.WorldToScreenPoint(startPos) ?? startPos;
        Show(uiComponent, content, screen, args, disableBG: false);
    }

    /// <summary>How far over a button's centre a toast about that button stands: a fifth of the 960-pixel unit.</summary>
    public const float AboveButton = 0.2f * 960;

    /// <summary>A toast just above <paramref name="button"/> (at the world origin's height without one).</summary>
    public static void ShowWeakHintAbove(this GameUIComponent uiComponent, string content, Node? button, string[] args)
        => uiComponent.ShowWeakHint(content, new Vector3(0, (button?.WorldPosition.Y ?? 0) + AboveButton, 0), args);

    /// <summary>A toast at 15 % of the screen height, without its background when asked.</summary>
    public static void ShowWeakHint(this GameUIComponent uiComponent, string content, bool disableBG, string[] args)
        => Show(uiComponent, content, ViewportStart(), args, disableBG);

    static Vector3 ViewportStart()
        => GameManager.Scene.mainCamera?.ViewportToScreenPoint(new Vector3(0, 0.15f, 0)) ?? Vector3.Zero;

    static void Show(GameUIComponent uiComponent, string content, Vector3 start, string[] args, bool disableBG)
    {
        uiComponent.ShowUIForm<WeakHintMenu>(form =>
        {
            var hint = (WeakHintMenu)form;
            hint.SetHintText(content, start, args);
            hint.OnShow(null, null);
            if (disableBG) hint.DisableBg();
        });
    }
}
