using System.Text.Json;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;

namespace Quillmere.Driver;

/// <summary>
/// The saved home of a player who has restored the first areas whole and part of the next, as the decoration model
/// writes it. The objects come from the shipped decoration table, so the save names only objects that exist.
/// </summary>
static class HomeProgress
{
    static readonly Lazy<DTDecorateItem> s_Items = new(() => JsonSerializer.Deserialize<DTDecorateItem>(
        File.ReadAllText(Path.Combine(new DriverOptions().ContentRoot, "tables", nameof(DTDecorateItem) + ".json")),
        new JsonSerializerOptions { IncludeFields = true })
        ?? throw new InvalidDataException("The decoration table is empty."));

    /// <summary>The save's key of the decoration record.</summary>
    public const string Key = "Player." + nameof(DecorationModelData);

    /// <summary>
    /// Areas 1 to <paramref name="restored"/> restored with their rewards taken, and the first
    /// <paramref name="positions"/> objects of the area after them, which is the one being decorated.
    /// </summary>
    public static string Saved(int restored, int positions)
    {
        var area = Math.Min(restored + 1, DecorationModel.MaxAreaID);
        var record = new DecorationModelData { DecorationAreaID = area, DecorationOperatingAreaID = area };
        // The times the rewards were taken are left out: the game notes its own clock's for them.
        for (var earlier = 1; earlier <= restored; earlier++) record.areaGetRewardDic[earlier] = true;
        foreach (var item in s_Items.Value.decorateItem)
        {
            var done = item.Belong <= restored
                       || (item.Belong == area && s_Items.Value.GetDecorateItems(area).IndexOf(item) < positions);
            if (done) record.decorateIDTypeDic[item.ID] = 1;
        }
        record.areaSequenceIsPermenant = area > 8;
        return RecordJson.Serialize(record);
    }
}
