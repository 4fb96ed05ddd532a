namespace Quillmere.Engine.Widgets;

/// <summary>
/// The change listeners that one owner gives its toggles, one per toggle: binding a toggle again replaces the owner's
/// earlier listener (a list that is filled again does not stack them), other listeners stay, and <see cref="Clear"/>
/// takes all of the owner's away.
/// </summary>
public sealed class ToggleBindings
{
    readonly Dictionary<Toggle, Action<bool>> _listeners = [];

    public void Bind(Toggle toggle, Action<bool> listener)
    {
        if (_listeners.Remove(toggle, out var old)) toggle.Changed -= old;
        _listeners[toggle] = listener;
        toggle.Changed += listener;
    }

    public void Clear()
    {
        foreach (var (toggle, listener) in _listeners) toggle.Changed -= listener;
        _listeners.Clear();
    }
}
