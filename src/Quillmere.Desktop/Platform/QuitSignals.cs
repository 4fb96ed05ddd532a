using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Platform;

/// <summary>
/// Ctrl+C in the terminal and the system's request to stop, taken as closing the window: the loop sees the request
/// at its next turn and ends the game in order, with its last save, instead of the process being cut off.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = [];
    volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM])
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _requested = true;
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
