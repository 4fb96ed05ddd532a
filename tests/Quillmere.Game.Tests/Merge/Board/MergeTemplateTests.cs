/*
 * Loads the shipped item tables and checks each item row against the picture on disk and the
 * template registered for its asset name. Coin and star values are gathered during the walk and
 * compared in one go at the end, after which the single attachment row is checked through its
 * bubble view.
 */
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>The shipped items against the templates and pictures the board makes them from.</summary>
public sealed class MergeTemplateTests
{
    static readonly string Atlas = Path.Combine(AppContext.BaseDirectory, "content", "art", MergeTemplates.Atlas);

    [Fact]
    public void Every_shipped_item_has_a_template_of_its_kind_and_a_picture_and_the_bubble_has_its_view()
    {
        var tables = ShippedMergeTables.Load();
        using var game = new FrameworkGame();
        MergeTemplates.Register(game.Runtime.Assets);

        var worth = new List<(int Id, int Coins, int Stars)>();
        foreach (var row in tables.Props)
        {
            Assert.True(File.Exists(Path.Combine(Atlas, row.AssetName + ".svg")), $"no picture for {row.Id}");
            var item = game.Runtime.Assets.Instantiate(row.AssetName);
            Assert.True(item is not null, $"no template for {row.Id}");
            var view = item!.GetComponent<Prop>();
            // The ten-thousands of the id give the kind: 30101 / 10000 is 3, a chest, and whatever
            // is not 1, 2 or 3 must be a star.
            Type expected = (row.Id / 10000) switch
            {
                1 => typeof(DefaultProp),
                2 => typeof(CoinProp),
                3 => typeof(ChestProp),
                _ => typeof(StarProp),
            };
            Assert.IsType(expected, view);
            Assert.NotNull(view!.m_Body);
            if (view is CoinProp coin) worth.Add((row.Id, coin.m_CoinNum, 0));
            if (view is StarProp star) worth.Add((row.Id, 0, star.m_StarNum));
        }
        // The list is compared whole and in table order, so a new, missing or reordered coin or
        // star row fails here.
        Assert.Equal([(20101, 5, 0), (20102, 15, 0), (20103, 40, 0), (20104, 100, 0), (40101, 0, 1), (40102, 0, 2),
            (40103, 0, 4), (40104, 0, 10)], worth);
        Assert.True(File.Exists(Path.Combine(Atlas, "Prop_1_11_2.svg")));

        var bubble = game.Runtime.Assets.Instantiate(Assert.Single(tables.Attachments).AssetName);
        var bubbleView = bubble?.GetComponent<BubbleAttachment>();
        Assert.NotNull(bubbleView);
        Assert.NotNull(bubbleView!.m_TimeText);
        Assert.False(bubbleView.m_AdsTip!.ActiveSelf);
    }
}
