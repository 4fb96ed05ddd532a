namespace Quillmere.Engine.Widgets;

/// <summary>
/// Toggles of which at most one is on, as the tabs of a panel. Unless <see cref="AllowSwitchOff"/> is set, one is
/// always on once the group has started: the first to join when none was switched on, and a tap on the toggle
/// that is on leaves it on.
/// </summary>
public sealed class ToggleGroup : Scene.Component
{
    List<Toggle> _toggles = [];

    /// <summary>Runs with the toggle that came on, or null when the last one went off.</summary>
    public event Action<Toggle?>? Changed;

    public bool AllowSwitchOff { get; set; }

    /// <summary>The members, in the order they joined (the order of the scene for toggles built together).</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? Active { get; private set; }

    public int ActiveIndex => Active is null ? -1 : _toggles.IndexOf(Active);

    /// <summary>Switches on the member at that index, as a tap would but without its sound.</summary>
    public void Select(int index, bool notify = true)
    {
        if (index < 0 || index >= _toggles.Count) return;
        if (notify) _toggles[index].IsOn = true;
        else _toggles[index].SetSilently(true);
    }

    /// <summary>Switches every member off, even when the group keeps one on for taps.</summary>
    public void SwitchAllOff(bool notify = true)
    {
        if (Active is not { } active) return;
        Active = null;
        active.TurnOffForGroup(notify);
        if (notify) Changed?.Invoke(null);
    }

    protected internal override void OnStart() => KeepOneOn();

    protected internal override void OnCopied()
    {
        // The copy's toggles join it again when they wake.
        _toggles = [];
        Active = null;
    }

    internal void Join(Toggle toggle)
    {
        if (_toggles.Contains(toggle)) return;
        _toggles.Add(toggle);
        if (toggle.IsOn)
        {
            if (Active is null) Active = toggle;
            else toggle.TurnOffForGroup(notify: false);
        }
        if (Started) KeepOneOn();
    }

    internal void Leave(Toggle toggle)
    {
        _toggles.Remove(toggle);
        if (Active == toggle) Active = null;
    }

    internal void Switched(Toggle toggle, bool notify)
    {
        if (toggle.IsOn)
        {
            var previous = Active;
            Active = toggle;
            if (previous != toggle) previous?.TurnOffForGroup(notify);
            if (notify) Changed?.Invoke(toggle);
        }
        else if (Active == toggle)
        {
            Active = null;
            if (notify) Changed?.Invoke(null);
        }
    }

    void KeepOneOn()
    {
        if (!AllowSwitchOff && Active is null && _toggles.Count > 0) _toggles[0].SetSilently(true);
    }
}
