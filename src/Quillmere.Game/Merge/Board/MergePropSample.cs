using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// Every item of the merge board on a board's cells, made from its template as the board makes it, and below them
/// the item effects caught mid-play over items, so that their looks can be judged together at board size.
/// </summary>
public static class MergePropSample
{
    public const string Name = "MergeProps";
    const float Pitch = 180;

    static readonly ImmutableArray<string> Items =
    [
        .. Enumerable.Range(1, MergeTemplates.ChainLength).Select(level => $"Prop_1_{level}"),
        .. Enumerable.Range(1, MergeTemplates.CoinValues.Length).Select(rank => $"Prop_2_{rank}"),
        .. Enumerable.Range(1, MergeTemplates.ChestCount).Select(chest => $"Prop_3_{chest}"),
        .. Enumerable.Range(1, MergeTemplates.StarValues.Length).Select(rank => $"Prop_4_{rank}"),
    ];

    /// <summary>Lays the sample over the game's empty screen, whose services the bubble's badge asks.</summary>
    public static void Show() => Runtime.Current.Root.Add(Open());

    public static Node Open()
    {
        var root = new Node(Name).Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var board = Kit.Well(new(5 * Pitch + 40, 5 * Pitch + 40), "Board");
        board.Position = new(0, 330);
        root.Add(board);
        var assets = Runtime.Current.Assets;
        for (var i = 0; i < Items.Length; i++)
        {
            if (assets.Instantiate(Items[i]) is not { } item) continue;
            item.Position = CellAt(i / 5, i % 5);
            board.Add(item);
        }
        // A bubbled item with its countdown and advert badge, where the board's empty cells are.
        if (assets.Instantiate("Prop_1_4") is { } bubbled && assets.Instantiate(BubbleTemplate.Template) is { } bubble)
        {
            bubbled.Position = bubble.Position = CellAt(4, 2);
            bubbled.Scale = new(0.9f);
            bubble.Find("Canvas/AdsTip")?.SetActive(true);
            if (bubble.Find("Canvas/TimeText") is { } time) time.Position += new Vector2(20.9f, 0);
            board.Add(bubbled).Add(bubble);
        }
        // The final prize's own picture, as the new-stage popup shows it.
        var prize = Kit.Picture($"{MergeTemplates.Atlas}[Prop_1_11_2]", new(Pitch + 10), "Prop_1_11_2");
        prize.Position = CellAt(4, 3) + new Vector2(Pitch / 2, 0);
        board.Add(prize);

        var effects = Kit.Well(new(5 * Pitch - 20, Pitch + 40), "Effects");
        effects.Position = new(0, -420);
        root.Add(effects);
        (string Item, string Effect, string? Clip, float At)[] moments =
        [
            ("Prop_1_5", PropGenerateEffect.Template, PropGenerateEffect.BurstClip, 0.15f),
            ("Prop_1_7", PropMergeEffect.Template, PropMergeEffect.Animation, 0.12f),
            ("Prop_2_3", PropMergeEffect.Template, PropMergeEffect.Animation, 0.32f),
            ("Prop_1_3", PropCanMergeEffect.Template, PropCanMergeEffect.Appear, 0.25f),
            ("", ShinningFlyEffect.Template, null, 0),
        ];
        for (var i = 0; i < moments.Length; i++)
        {
            var (itemName, effectName, clip, at) = moments[i];
            var cell = new Node($"Moment{i}") { Size = new(Pitch), Position = new((i - 2) * (Pitch - 10), 0) };
            if (itemName.Length > 0 && assets.Instantiate(itemName) is { } item) cell.Add(item);
            if (assets.Instantiate(effectName) is { } effect)
            {
                cell.Add(effect);
                if (clip is not null) Pose(effect, clip, at);
            }
            effects.Add(cell);
        }
        return root;
    }

    static Vector2 CellAt(int row, int col) => new((col - 2) * Pitch, (2 - row) * Pitch);

    /// <summary>Holds the effect at one moment of its clip, wherever in it the clip's player sits.</summary>
    static void Pose(Node effect, string clip, float at)
    {
        effect.Scale = effect.GetComponent<PropGenerateEffect>() is not null ? new(PropGenerateEffect.ShowScale) : Vector2.One;
        foreach (var player in effect.GetComponentsInChildren<ClipPlayer>())
            if (player.Has(clip)) player.Pose(clip, at);
    }
}
