using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// The small shared widgets together: gradient and curved titles, mirrored ornaments, a turning clock, a ring
/// that fills, two map entrances (one counting down with its warning sign shaking, one locked), the avatar and
/// three reward cells. Tapping the avatar lands a reward on it; Jolt and Sway shake the view.
/// </summary>
public sealed partial class SmallWidgetsScreen : Component
{
    CircleFillArea _ring = null!;
    MapButtonBase _entrance = null!, _locked = null!;
    HeadPortrait _portrait = null!;
    GreyShow _lockedGrey = null!;
    readonly List<(ItemTemplate Cell, TotalItemData Item, int Count)> _cells = [];
    ShakeCamera _jolt = null!;
    ShakeController _sway = null!;

    public static Node Open()
    {
        var screen = new SmallWidgetsScreen();
        var root = Layout(screen);
        root.AddComponent(screen);
        return root;
    }

    protected override void OnStart()
    {
        foreach (var form in (MapButtonBase[])[_entrance, _locked])
        {
            form.OnInit(null, null, null);
            form.OnShow(null, null);
        }
        _entrance.timer!.StartCountdown(Runtime.Clock.LocalNow + new TimeSpan(1, 11, 0, 0));
        _entrance.slider!.TotalNum = 10;
        _entrance.slider.CurrentNum = 6;
        _entrance.SetWarningSign(true);
        _lockedGrey.ShowGrey();
        _ring.SetValue(0.65f, 0.8f);
        GameManager.PlayerData.HeadPortrait = 3;
        _portrait.Initialize();
        foreach (var (cell, item, count) in _cells) cell.Init(item, count);
    }

    protected override void OnFrame()
    {
        var delta = Runtime.Time.Delta;
        _ring.OnUpdate(delta, Runtime.Time.UnscaledDelta);
        _entrance.OnUpdate(delta, Runtime.Time.UnscaledDelta);
    }

    protected override void OnDestroyed()
    {
        foreach (var (cell, _, _) in _cells) cell.OnRelease();
        _sway.Release();
    }

    void Jolt()
    {
        _jolt.Enabled = false;
        _jolt.Enabled = true;
    }

    void Sway() => _sway.StartShake(30, 1, 0.3f);
}
