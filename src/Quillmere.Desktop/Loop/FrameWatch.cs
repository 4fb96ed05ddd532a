namespace Quillmere.Desktop.Loop;

/// <summary>
/// What the workbench sees of the loop from inside the process, to time the game as a player runs it: each pass
/// that ran updates or drew, and a few levers on the loop. A player's game never has one.
/// </summary>
public abstract class FrameWatch
{
    /// <summary>True: every pass draws a picture, as if each update changed the screen.</summary>
    public bool DrawAlways { get; set; }

    /// <summary>True: the window is hidden, as when the player puts it away.</summary>
    public bool Hidden { get; set; }

    /// <summary>Updates run for each one that is due: above 1 the game runs faster than real time.</summary>
    public int Speed { get; set; } = 1;

    /// <summary>
    /// One pass of the loop that ran updates or showed a picture that was waiting for its turn: when it began and ended in <see cref="System.Diagnostics.Stopwatch"/>
    /// ticks, and whether it showed a picture. Runs on the game's thread, after the pass.
    /// </summary>
    public abstract void Pass(long began, long ended, bool drew);
}
