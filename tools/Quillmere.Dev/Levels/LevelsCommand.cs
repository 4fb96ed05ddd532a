using System.CommandLine;
using System.Globalization;
using Quillmere.Driver.Levels;

namespace Quillmere.Dev.Levels;

/// <summary><c>./dev levels verify [A..B]</c>: checks the shipped levels' files against the rules of the format.</summary>
static class LevelsCommand
{
    public static Command Create()
    {
        var range = new Argument<(int First, int Last)?>("A..B")
        {
            Description = "Levels to check, as a range. [default: every level shipped]",
            CustomParser = Options.ParseRange,
            Arity = ArgumentArity.ZeroOrOne,
        };
        var verify = new Command("verify", "Checks each level's structure without playing it: the keys, the board's "
            + "codes, the dealer's groups, goals its board can supply, blocks with their goals, no full line at the "
            + "start and a first deal that fits. Winning each level comes with the bot.")
        {
            range,
        };
        verify.SetAction(result => Verify(Path.Combine(AppContext.BaseDirectory, "content"), result.GetValue(range)));
        var seed = new Option<int>("--seed") { Description = "The seed the levels are drawn with.", DefaultValueFactory = _ => 1010 };
        var generate = new Command("generate", $"Makes levels {LevelGenerator.FirstGenerated}-{LevelGenerator.LastLevel} "
            + "from the plan in content/levels/plan and writes them into the source tree's content/levels/Levels-1010, "
            + "after the hand-drawn ones. The same seed gives the same files.")
        {
            seed,
        };
        generate.SetAction(result => Generate(result.GetValue(seed)));
        return new Command("levels", "Makes and checks the authored levels.") { verify, generate };
    }

    static int Generate(int seed)
    {
        var source = SourceContent();
        var folder = Path.Combine(source, "levels", "Levels-1010");
        var plan = LevelPlan.Load(Path.Combine(source, "levels", "plan"));
        var check = LevelCheck.FromShapeTable(File.ReadAllText(Path.Combine(source, "text", "blockType.json")));
        var drawn = Enumerable.Range(1, LevelGenerator.FirstGenerated - 1)
            .ToDictionary(level => level, level => File.ReadAllText(Path.Combine(folder, Name(level))));
        var levels = new LevelGenerator(plan, check, seed).Generate(drawn);
        foreach (var level in levels) File.WriteAllText(Path.Combine(folder, Name(level.Number)), level.Json);
        Console.WriteLine($"{levels.Count} levels written to {Path.GetRelativePath(Environment.CurrentDirectory, folder)}");
        return 0;
    }

    static string Name(int level) => level.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The source tree's content folder: the workbench runs from the build output inside the tree.</summary>
    static string SourceContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx"))) return Path.Combine(folder.FullName, "content");
        throw new DirectoryNotFoundException("The workbench is not inside the source tree.");
    }

    static int Verify(string content, (int First, int Last)? range)
    {
        var folder = Path.Combine(content, "levels", "Levels-1010");
        var check = LevelCheck.FromShapeTable(File.ReadAllText(Path.Combine(content, "text", "blockType.json")));
        var levels = range is var (first, last)
            ? Enumerable.Range(first, last - first + 1).ToList()
            : Directory.EnumerateFiles(folder, "*.json")
                .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None,
                    CultureInfo.InvariantCulture, out var level) ? level : -1)
                .Where(level => level > 0).Order().ToList();
        var problems = 0;
        foreach (var level in levels)
        {
            var file = Path.Combine(folder, level.ToString(CultureInfo.InvariantCulture) + ".json");
            var found = File.Exists(file) ? check.Check(File.ReadAllText(file)) : ["There is no such level."];
            foreach (var problem in found) Console.WriteLine($"level {level}: {problem}");
            problems += found.Count;
        }
        Console.WriteLine($"{levels.Count} levels, {problems} problems");
        return problems > 0 ? 1 : 0;
    }
}
