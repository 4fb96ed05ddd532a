using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Framework.Startup;

/// <summary>Makes a running game from a setup: the runtime, its assets, and the first screen.</summary>
public static class GameStart
{
    public const string FirstScreen = "Kit";

    public static Runtime Create(GameSetup setup)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Time = setup.Time,
            Seed = setup.Seed,
            ContentRoot = setup.ContentRoot,
            Preferences = setup.Preferences,
            Log = setup.Log,
            DataFolder = setup.DataFolder,
        });
        setup.Prepare?.Invoke(runtime);
        using (runtime.Bind())
        {
            var name = setup.Screen ?? FirstScreen;
            var entry = ScreenCatalogue.Find(name) ?? throw new ArgumentException($"There is no screen called '{name}'.");
            runtime.Root.Add(entry.Open());
        }
        return runtime;
    }
}
