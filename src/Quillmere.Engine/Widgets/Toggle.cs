namespace Quillmere.Engine.Widgets;

/// <summary>
/// A button that stays on or off: a tap switches it, <see cref="IsOn"/> switches it from code, and both report
/// through <see cref="Changed"/>; <see cref="SetSilently"/> switches it without a word. In a
/// <see cref="ToggleGroup"/> one toggle at a time is on.
/// </summary>
public class Toggle : Button
{
    bool _on;
    ToggleGroup? _group;
    Scene.Node? _onMark, _offMark;

    public Toggle() => PressScale = 0.95f;

    /// <summary>Runs with the new state whenever the toggle switches, unless it was switched silently.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _on;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while the toggle is on, hidden while it is off: a tick, a lit tab.</summary>
    public Scene.Node? OnMark
    {
        get => _onMark;
        set { _onMark = value; ShowMarks(); }
    }

    /// <summary>Shown while the toggle is off.</summary>
    public Scene.Node? OffMark
    {
        get => _offMark;
        set { _offMark = value; ShowMarks(); }
    }

    /// <summary>Asked with the state a tap would give; false keeps the toggle as it is.</summary>
    public Func<bool, bool>? CanChange { get; set; }

    /// <summary>The group in which at most one toggle is on; it may be set before the node is in the scene.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Leave(this);
            _group = value;
            if (Woken) _group?.Join(this);
        }
    }

    /// <summary>Switches without raising <see cref="Changed"/>, as when a screen shows a saved choice.</summary>
    public void SetSilently(bool on) => Set(on, notify: false);

    protected internal override void OnWake()
    {
        base.OnWake();
        _group?.Join(this);
        ShowMarks();
    }

    protected internal override void OnDestroyed() => _group?.Leave(this);

    protected override void OnClicked()
    {
        var wanted = !_on;
        if (CanChange is { } ask && !ask(wanted)) return;
        Set(wanted, notify: true);
        base.OnClicked();
    }

    void Set(bool on, bool notify)
    {
        if (_on == on) return;
        // The one toggle that is on in a group that must keep one on stays on until another takes over.
        if (!on && _group is { AllowSwitchOff: false } && _group.Active == this) return;
        _on = on;
        ShowMarks();
        if (Node is not null) Runtime.Invalidate();
        if (_group is not null && Woken) _group.Switched(this, notify);
        if (notify) Changed?.Invoke(on);
    }

    /// <summary>Turned off by its group because another toggle came on.</summary>
    internal void TurnOffForGroup(bool notify)
    {
        if (!_on) return;
        _on = false;
        ShowMarks();
        if (notify) Changed?.Invoke(false);
    }

    void ShowMarks()
    {
        _onMark?.SetActive(_on);
        _offMark?.SetActive(!_on);
    }
}
