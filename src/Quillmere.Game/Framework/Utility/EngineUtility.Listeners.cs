using Quillmere.Game.TileMatch.Widgets;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>Makes <paramref name="callBack"/> the button's one listener.</summary>
    public static void SetBtnEvent(Button btn, Action? callBack)
    {
        btn.ClearClicks();
        if (callBack is not null) btn.Clicked += callBack;
    }

    /// <summary>Binds through the button's own initialisation, with its sound and the vibration hook.</summary>
    public static void SetBtnEvent(DelayButton btn, Action? callBack) => btn.OnInit(callBack);

    /// <summary>Binds a tile's button through its own initialisation, with its sound and the vibration hook.</summary>
    public static void SetBtnEvent(TileDelayButton btn, Action? callBack) => btn.OnInit(callBack);

    /// <summary>Adds the callback to the toggle's changes once; other listeners stay.</summary>
    public static void SetBtnEvent(Toggle toggle, Action<bool>? callBack)
    {
        if (callBack is null) return;
        toggle.Changed -= callBack;
        toggle.Changed += callBack;
    }
}
