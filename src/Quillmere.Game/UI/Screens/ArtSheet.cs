using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// The pictures of some atlases side by side, each over its address, for judging the art at the size the screens
/// show it: the avatars, the league and merge atlases and the background thumbnails on the first page, the
/// merge items and their effects at board size, the decoration icons and the full backgrounds on pages of their own.
/// </summary>
public static class ArtSheet
{
    /// <summary>The pages: a name for the catalogue, the folders it shows, its columns and its cell size.</summary>
    public static IReadOnlyList<(string Name, string[] Folders, int Columns, Vector2 Cell)> Pages =>
    [
        ("ArtSheet", ["Portraits", "LeaderBoard1", "LeaderBoard3", "MergePropAtlas", "BGSmall"], 7, new(148, 214)),
        ("ArtSheet.Merge", ["MergePropAtlas", "MergeEffects"], 5, new(210, 230)),
        ("ArtSheet.League", ["LeaderBoard", "Objective"], 4, new(260, 250)),
        ("ArtSheet.Decoration", ["Decoration"], 10, new(102, 182)),
        ("ArtSheet.Backgrounds", ["Backgrounds"], 6, new(172, 340)),
        ("ArtSheet.Boards", ["board1", "board2", "Map"], 4, new(264, 300)),
        ("ArtSheet.Blocks", ["block1", "block2"], 7, new(150, 180)),
        ("ArtSheet.BlockPuzzle", ["BlockPuzzle"], 7, new(150, 190)),
        ("ArtSheet.LevelBlocks", ["LevelBlocks"], 6, new(176, 240)),
        ("ArtSheet.LevelGoal", ["LevelGoal"], 5, new(210, 200)),
    ];

    public static Node Open(string[] folders, int columns, Vector2 cell)
    {
        var root = new Node("ArtSheet").Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var addresses = Runtime.Current.Assets.ArtAddresses
            .Where(a => Array.Exists(folders, f => a.StartsWith(f + "[", StringComparison.Ordinal)))
            .Order(NaturalOrder.Instance)
            .ToList();
        var grid = new Grid { Columns = columns, CellSize = cell, Spacing = new(4), ResizeChildren = true };
        var sheet = new Node("Sheet").With(grid);
        sheet.Anchor = new(0.5f, 1);
        sheet.Size = new(1080, 1900);
        sheet.Position = new(0, -960);
        foreach (var address in addresses)
        {
            var item = new Node(address) { Size = cell };
            var picture = Kit.Picture(address, new(cell.X - 6, cell.Y - 42), "Picture");
            picture.Anchor = new(0.5f, 1);
            picture.Position = new(0, -(cell.Y - 42) / 2 - 2);
            item.Add(picture);
            var name = address[(address.IndexOf('[', StringComparison.Ordinal) + 1)..^1];
            var caption = Kit.PlainText(name, Styles.Caption with { Size = 22 }, new(cell.X, 36), "Name");
            caption.GetComponent<Label>()!.Wrap = false;
            caption.GetComponent<Label>()!.ShrinkToFit = true;
            caption.GetComponent<Label>()!.MinSize = 10;
            caption.Anchor = new(0.5f, 0);
            caption.Position = new(0, 18);
            item.Add(caption);
            sheet.Add(item);
        }
        root.Add(sheet);
        return root;
    }

    /// <summary>Orders "Cup2" before "Cup10": runs of digits compare by value.</summary>
    sealed class NaturalOrder : IComparer<string>
    {
        public static readonly NaturalOrder Instance = new();

        public int Compare(string? x, string? y)
        {
            x ??= "";
            y ??= "";
            int i = 0, j = 0;
            while (i < x.Length && j < y.Length)
            {
                if (char.IsDigit(x[i]) && char.IsDigit(y[j]))
                {
                    int si = i, sj = j;
                    while (i < x.Length && char.IsDigit(x[i])) i++;
                    while (j < y.Length && char.IsDigit(y[j])) j++;
                    var a = x[si..i].TrimStart('0');
                    var b = y[sj..j].TrimStart('0');
                    var byNumber = a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
                    if (byNumber != 0) return byNumber;
                    continue;
                }
                if (x[i] != y[j]) return x[i].CompareTo(y[j]);
                i++;
                j++;
            }
            return (x.Length - i).CompareTo(y.Length - j);
        }
    }
}
