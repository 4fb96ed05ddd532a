using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.UI.Widgets;

/// <summary>
/// A bound game for widget tests: a root object with a sound component over a content folder that holds the click
/// clip, a clock that moves only when told, and a stage node at the screen's centre for the widgets under test.
/// </summary>
sealed class WidgetGame : IDisposable
{
    const string Click = "length 0.2\nlayer sine\n  note A4\n  hold 0.2\n  envelope 0 0 1 0\n";

    public WidgetGame(bool sound = true, IReadOnlyDictionary<string, string>? content = null, DateTime? now = null)
    {
        Clock = new TestClock(now ?? new DateTime(2026, 3, 4, 10, 0, 0));
        var files = new Dictionary<string, string> { ["sound/SFX_Click.sound"] = Click };
        if (content is not null) foreach (var (path, text) in content) files[path] = text;
        Game = new FrameworkGame(files, time: Clock);
        Game.Runtime.Assets.Sounds.GetNow("SFX_Click");
        if (sound) Game.AddRoot(new SoundComponent());
        else Game.AddRoot();
        Stage = new Node("Stage") { Size = new(1080, 1920) };
        Game.Runtime.Root.Add(Stage);
        Game.Step();
    }

    public FrameworkGame Game { get; }
    public TestClock Clock { get; }
    public Runtime Runtime => Game.Runtime;
    public Node Stage { get; }

    /// <summary>Clips playing now.</summary>
    public int Voices => Runtime.Audio.VoiceCount;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Steps whole updates until at least the given seconds of game time have passed.</summary>
    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * Runtime.UpdatesPerSecond - 1e-3f));

    /// <summary>A finger goes down on the node and, an update later, lets go over it.</summary>
    public void Tap(Node node)
    {
        Press(node);
        Release(node);
    }

    public void Press(Node node)
    {
        Runtime.Input.Press(node.WorldPosition);
        Step();
    }

    public void Release(Node node)
    {
        Runtime.Input.Release(node.WorldPosition);
        Step();
    }

    public void Dispose() => Game.Dispose();
}
