using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game.Tests.BlockPuzzle.Shapes;

/// <summary>A runtime over the shipped content, bound to the test's thread, with a seeded rules stream.</summary>
public sealed class ShippedGame : IDisposable
{
    readonly Runtime.BindingScope _binding;
    readonly LogFile _log = new(null);

    public ShippedGame(int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, Log = _log });
        _binding = Runtime.Bind();
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        _binding.Dispose();
        _log.Dispose();
    }
}
