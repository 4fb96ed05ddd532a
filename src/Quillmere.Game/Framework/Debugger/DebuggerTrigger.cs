namespace Quillmere.Game.Framework.Debugger;

/// <summary>
/// Opens the debug console on the tenth tap of the control it sits on, and on every tap after that, marking in
/// the player's records that they opened it. A button on
/// the same node is bound to it when it wakes.
/// </summary>
public sealed class DebuggerTrigger : Component
{
    int debugClickTime;

    public int DebugClickTime => debugClickTime;

    protected override void OnWake()
    {
        if (GetComponent<Button>() is { } button) button.Clicked += TriggerClick;
    }

    protected override void OnDestroyed()
    {
        if (GetComponent<Button>() is { } button) button.Clicked -= TriggerClick;
    }

    public void TriggerClick()
    {
        debugClickTime++;
        if (debugClickTime <= 9) return;
        // The player who found the console keeps it: the saved mark outlives this start.
        if (FrameworkState.Existing?.PlayerData is { } player) player.HasOpenDebug = true;
        if (GameManager.GetGameComponent<DebuggerComponent>() is { } debugger) debugger.ActiveWindow = true;
    }
}
