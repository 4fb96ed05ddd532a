using Quillmere.Driver;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Pickers;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.CurvedText;
using Quillmere.Game.UI.Screens;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Dev.Screens;

/// <summary>
/// Opens screens one by one on throw-away profiles, lets them animate for a second, and lists what is wrong with
/// each: logged errors, unknown addresses, characters no font has, text that leaves its box, and words that no
/// term of the translation table gave.
/// </summary>
sealed class ScreenCheck(IReadOnlyList<string> names, string outputFolder, string language, SKSizeI size)
{
    readonly List<string> _problems = [];

    void Problem(string text)
    {
        _problems.Add(text);
        Console.WriteLine("  problem: " + text);
    }

    public int Run()
    {
        Directory.CreateDirectory(outputFolder);
        var shownIn = language;
        if (!LanguageTable.IsSupported(LanguageTable.Parse(language)))
        {
            Problem($"the game has no language '{language}'; the screens are shown in {GameDriver.DefaultLanguage}");
            shownIn = GameDriver.DefaultLanguage;
        }

        var entries = new List<ScreenCatalogue.Entry>();
        foreach (var name in names)
        {
            if (ScreenCatalogue.Find(name) is { } entry) entries.Add(entry);
            else Problem($"there is no screen called '{name}' in the catalogue");
        }
        if (names.Count == 0) entries.AddRange(ScreenCatalogue.Entries);
        // A second entry of one name would overwrite the first one's picture unseen.
        foreach (var repeated in entries.GroupBy(entry => entry.Name).Where(group => group.Count() > 1))
            Problem($"the catalogue lists '{repeated.Key}' {repeated.Count()} times");

        var seenTypes = new HashSet<Type>();
        var pictures = new List<(string Name, byte[] Png)>();
        foreach (var entry in entries)
        {
            var before = _problems.Count;
            var png = Open(entry, shownIn, seenTypes);
            if (png is not null)
            {
                File.WriteAllBytes(Path.Combine(outputFolder, entry.Name + ".png"), png);
                pictures.Add((entry.Name, png));
            }
            Console.WriteLine($"{entry.Name}: {Count(_problems.Count - before, "problem")}");
        }

        // Only a run over the whole catalogue can tell that a screen class has no entry.
        if (names.Count == 0)
            foreach (var type in ScreenCatalogue.ScreenTypes)
                if (!seenTypes.Contains(type)) Problem($"{type.Name} has no entry in the screen catalogue");

        if (pictures.Count > 0)
        {
            var sheet = Path.Combine(outputFolder, "contact.png");
            File.WriteAllBytes(sheet, ContactSheet.Draw(pictures));
            Console.WriteLine($"pictures in {outputFolder}");
        }
        Console.WriteLine($"{Count(entries.Count, "screen")}, {Count(_problems.Count, "problem")}");
        return _problems.Count == 0 ? 0 : 1;
    }

    byte[]? Open(ScreenCatalogue.Entry entry, string shownIn, HashSet<Type> seenTypes)
    {
        byte[]? png = null;
        GameDriver? game = null;
        try
        {
            game = GameDriver.Start(new DriverOptions
            {
                Screen = entry.Name,
                Language = shownIn,
                FailOnProblems = false,
                ScreenSize = size,
            });
            game.Wait(1);
            game.Run(() => Inspect(game, entry.Name, seenTypes));
            png = game.Picture(size.Width, size.Height);
            game.Dispose();
        }
        catch (Exception error)
        {
            Problem($"{entry.Name}: {error.GetType().Name}: {error.Message}");
            game?.Dispose();
        }
        if (game is not null)
            foreach (var problem in game.TakeProblems()) Problem($"{entry.Name}: {problem}");
        return png;
    }

    void Inspect(GameDriver game, string screen, HashSet<Type> seenTypes)
    {
        var screenTypes = new HashSet<Type>(ScreenCatalogue.ScreenTypes);
        foreach (var component in game.Runtime.Root.GetComponentsInChildren<Component>())
            if (screenTypes.Contains(component.GetType())) seenTypes.Add(component.GetType());

        var shownIn = FrameworkState.Existing?.Localization?.Language ?? Language.English;
        var words = new WordsFromTerms(game.TextsHandedOut, LanguageTable.Culture(shownIn));
        foreach (var label in game.Runtime.Root.GetComponentsInChildren<Label>())
        {
            if (!label.IsActiveAndEnabled) continue;
            var where = $"{screen}: \"{Shorten(label.Text)}\" at {label.Node.Path}";
            if (label.MissingGlyphs is { Count: > 0 } missing)
                Problem($"{where} has characters no font can draw: {string.Join(" ", missing)}");
            if (label.Overflows) Problem($"{where} leaves its box");
            if (!IsTool(screen) && !WordsOfItsOwn(label) && words.Unexplained(label.Text) is { Length: > 0 } stray)
                Problem($"{where} shows words of no term: {stray}");
        }
    }

    /// <summary>
    /// A label whose words are no term by nature: what a player types, a peer's name, a language's name in its
    /// own words, one letter of a curved text (whose whole text the label under the letters holds).
    /// </summary>
    static bool WordsOfItsOwn(Label label)
        => label.Node.GetComponentInParent<TextField>() is not null
            || label.Node.GetComponentInParent<NamePanelManager>() is not null
            || label.Node.GetComponentInParent<LanguageMenu>() is not null
            || label.Node.Parent?.GetComponent<CircleTextMesh>() is not null
            || label.Node.Parent?.GetComponent<TextOnCircleCurve>() is not null;

    /// <summary>The screens of the workbench and the developer tools, whose words no player meets.</summary>
    static readonly string[] s_ToolScreens =
        ["Kit", "SmallWidgets", "ScrollArea", "DebugConsole", "ArtSheet", "TileMatchLevelEditor"];

    internal static bool IsTool(string screen)
        => s_ToolScreens.Any(tool => screen == tool || screen.StartsWith(tool + ".", StringComparison.Ordinal));

    static string Shorten(string text) => text.Length <= 40 ? text : text[..39] + "…";

    static string Count(int n, string what) => $"{n} {what}{(n == 1 ? "" : "s")}";
}
