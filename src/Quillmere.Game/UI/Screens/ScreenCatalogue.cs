using System.Collections.Immutable;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// Every screen that can be opened alone, by name, with sample data: for the workbench's pictures, for tests and for
/// opening the game straight at a screen.
/// </summary>
public static class ScreenCatalogue
{
    public sealed record Entry(string Name, Func<Node> Open);

    static readonly ImmutableArray<Entry> s_Entries =
    [
        new("Kit", KitScreen.Open),
        new("SmallWidgets", SmallWidgetsScreen.Open),
    ];

    public static IReadOnlyList<Entry> Entries => s_Entries;

    public static Entry? Find(string name)
    {
        foreach (var entry in s_Entries)
            if (string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase)) return entry;
        return null;
    }

    /// <summary>
    /// The classes that should have an entry: every form of the game, and every other component named "…Screen".
    /// </summary>
    public static IEnumerable<Type> ScreenTypes => typeof(ScreenCatalogue).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t)
            && (typeof(Forms.UIForm).IsAssignableFrom(t) || t.Name.EndsWith("Screen", StringComparison.Ordinal)));
}
