using System.Diagnostics;
using Quillmere.Desktop.Loop;

namespace Quillmere.Dev.Bench;

/// <summary>
/// Records the game's passes while a scene asks for it: the time of each pass that drew a picture, and the bytes
/// the game's thread allocated over them.
/// </summary>
sealed class BenchWatch : FrameWatch
{
    readonly List<double> _frames = [];
    long _allocatedAtStart;
    bool _shownFirst;

    public bool Recording { get; private set; }

    /// <summary>Passes seen since the start, drawn or not.</summary>
    public long Passes { get; private set; }

    /// <summary>The longest pass since <see cref="ResetLongest"/>, in milliseconds.</summary>
    public double Longest { get; private set; }

    public IReadOnlyList<double> Frames => _frames;

    public void Start()
    {
        _frames.Clear();
        Recording = true;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Stops recording; returns the bytes allocated on the game's thread since <see cref="Start"/>.</summary>
    public long Stop()
    {
        Recording = false;
        return GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
    }

    public void ResetLongest() => Longest = 0;

    public override void Pass(long began, long ended, bool drew)
    {
        Passes++;
        // Told at once, as the bare window tells its own: the launch is timed up to the moment it arrives.
        if (drew && !_shownFirst)
        {
            _shownFirst = true;
            BenchOutput.Write("first-frame");
        }
        var milliseconds = Stopwatch.GetElapsedTime(began, ended).TotalMilliseconds;
        Longest = Math.Max(Longest, milliseconds);
        if (Recording && drew) _frames.Add(milliseconds);
    }
}
