using Quillmere.Driver;
using Quillmere.Game.UI.Screens;

var outDir = args.Length > 2 ? args[2] : "/tmp/screens";
Directory.CreateDirectory(outDir);
foreach (var entry in ScreenCatalogue.Entries)
{
    using var game = GameDriver.Start(new DriverOptions { Screen = entry.Name });
    game.Wait(1);
    File.WriteAllBytes(Path.Combine(outDir, entry.Name + ".png"), game.Picture());
    Console.WriteLine(entry.Name);
}
return 0;
