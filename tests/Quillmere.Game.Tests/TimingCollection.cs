namespace Quillmere.Game.Tests;

/// <summary>
/// Tests that measure time: they run after the parallel ones and one at a time, so that the suite's own load does not
/// slow what they measure.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimingCollection
{
    public const string Name = "Timing";
}
