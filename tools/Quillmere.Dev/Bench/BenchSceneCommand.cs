using System.CommandLine;
using Quillmere.Desktop;

namespace Quillmere.Dev.Bench;

/// <summary>
/// <c>./dev bench-scene NAME</c>, hidden: the game in its real window on a throw-away profile, taken into one of the
/// benchmark's scenes and measured from inside; <c>./dev bench</c> starts one process of it per scene.
/// </summary>
static class BenchSceneCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "The scene: " + string.Join(", ", BenchScene.Names) };
        scene.AcceptOnlyFromAmong(BenchScene.Names);
        var trips = new Option<int>("--trips") { Description = "Trips between map and game.", DefaultValueFactory = _ => 200 };
        var command = new Command("bench-scene", "Measures one scene of the benchmark in the real window.") { scene, trips };
        command.Hidden = true;
        command.SetAction(result =>
        {
            var name = result.GetValue(scene)!;
            var folder = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N")[..12]);
            var watch = new BenchWatch();
            try
            {
                return DesktopHost.Run(new DesktopLaunch
                {
                    DataDir = folder,
                    Size = (540, 960),
                    Settings = [.. BenchScene.Settings(name)],
                    Watch = watch,
                    Prepare = runtime =>
                    {
                        using (runtime.Bind())
                            runtime.Root.Add(new Node("Bench").With(new BenchScene(name, watch, result.GetValue(trips))));
                    },
                });
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); }
                catch (IOException) { }
            }
        });
        return command;
    }
}
