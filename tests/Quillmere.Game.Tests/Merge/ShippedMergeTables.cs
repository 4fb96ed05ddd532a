using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The eight shipped merge tables, parsed from the content folder by the game's own table module.</summary>
sealed class ShippedMergeTables
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "tables");

    public required DRProp[] Props { get; init; }
    public required DRAttachment[] Attachments { get; init; }
    public required DRPropMerge[] Routes { get; init; }
    public required IDataTable<DRMergeAdditionalOutput> Outputs { get; init; }
    public required IDataTable<DRChestPropReward> Chests { get; init; }
    public required IDataTable<DRGeneratePropWeights> Weights { get; init; }
    public required IDataTable<DRMergeFinalChestReward> FinalRewards { get; init; }
    public required IDataTable<DRMergeOffer> Offers { get; init; }

    /// <summary>Every table, each parsed whole or the test fails naming the table.</summary>
    public static ShippedMergeTables Load()
    {
        var manager = new DataTableManager();
        manager.SetDataProviderHelper(new DefaultDataTableHelper());
        return new ShippedMergeTables
        {
            Props = Read<DRProp>(manager, "PropData").GetAllDataRows(),
            Attachments = Read<DRAttachment>(manager, "AttachmentData").GetAllDataRows(),
            Routes = Read<DRPropMerge>(manager, "PropMergeData").GetAllDataRows(),
            Outputs = Read<DRMergeAdditionalOutput>(manager, "MergeAdditionalOutput"),
            Chests = Read<DRChestPropReward>(manager, "ChestPropRewardData"),
            Weights = Read<DRGeneratePropWeights>(manager, "GeneratePropWeights"),
            FinalRewards = Read<DRMergeFinalChestReward>(manager, "MergeFinalChestRewardData"),
            Offers = Read<DRMergeOffer>(manager, "MergeOfferData"),
        };
    }

    static IDataTable<T> Read<T>(DataTableManager manager, string name) where T : class, IDataRow, new()
    {
        var table = manager.CreateDataRowDataTable<T>();
        var text = File.ReadAllText(Path.Combine(Folder, name + ".txt"));
        Assert.True(((DataTableBase)table).ParseData(text), $"the table {name} does not parse");
        return table;
    }

    /// <summary>The first route holding the id, as the board finds it; null when none does.</summary>
    public DRPropMerge? RouteOf(int id) => Routes.FirstOrDefault(route => route.MergeRoute.Contains(id));

    /// <summary>The position of the id in its route plus one; 1 on no route.</summary>
    public int Rank(int id) => RouteOf(id) is { } route ? route.MergeRoute.ToList().IndexOf(id) + 1 : 1;

    /// <summary>The id two of this id merge into; null at a route's end or on no route.</summary>
    public int? Next(int id)
    {
        if (RouteOf(id) is not { } route) return null;
        var at = route.MergeRoute.ToList().IndexOf(id);
        return at + 1 < route.MergeRoute.Count ? route.MergeRoute[at + 1] : null;
    }
}
