using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>One player of a weekly league group, as read from the group's cloud document or made for the player.</summary>
public sealed class PersonRankData : BaseRankModelData
{
    /// <summary>The 1-based place in the group; 0 while unnumbered.</summary>
    public int Rank;

    public PersonRankData()
    {
        Name = "";
        SerialNum = "";
    }

    /// <summary>
    /// The player's own row: its seat is the one the league record holds. A row without a seat is therefore the
    /// player's own while the player holds none.
    /// </summary>
    public override bool IsSelf() => string.Equals(SerialNum ?? "", PersonRankModel.Instance.SerialNum, StringComparison.Ordinal);

    /// <summary>
    /// The row of one seat of a group document: whole numbers keep their low 32 bits and a missing name or number
    /// reads as empty or 0. The document comes from outside, so a seat that is not a map, or a field of the wrong
    /// kind, gives no row.
    /// </summary>
    public static PersonRankData? FromSeat(object? seat)
    {
        if (seat is not IReadOnlyDictionary<string, object> map) return null;
        if (!TryWhole(map, "HeadId", out var headId) || !TryWhole(map, "Score", out var score)
            || !TryText(map, "Name", out var name) || !TryText(map, "SerialNum", out var serial))
            return null;
        return new PersonRankData { HeadId = unchecked((int)headId), Score = unchecked((int)score), Name = name, SerialNum = serial };
    }

    /// <summary>The map of a seat, as the group document keeps it.</summary>
    public Dictionary<string, object> ToSeat() => new(StringComparer.Ordinal)
    {
        ["HeadId"] = (long)HeadId,
        ["Name"] = Name ?? "",
        ["Score"] = (long)Score,
        ["SerialNum"] = SerialNum ?? "",
    };

    static bool TryWhole(IReadOnlyDictionary<string, object> map, string key, out long value)
    {
        value = 0;
        if (!map.TryGetValue(key, out var raw)) return true;
        switch (raw)
        {
            case long whole: value = whole; return true;
            case int small: value = small; return true;
            default: return false;
        }
    }

    static bool TryText(IReadOnlyDictionary<string, object> map, string key, out string value)
    {
        value = "";
        if (!map.TryGetValue(key, out var raw)) return true;
        if (raw is not string text) return false;
        value = text;
        return true;
    }
}
