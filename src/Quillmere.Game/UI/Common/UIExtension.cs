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
