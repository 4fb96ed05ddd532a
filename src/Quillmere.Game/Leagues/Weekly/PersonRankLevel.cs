namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// A tier of the weekly league. The enum name is also a field name and a collection name of the league's cloud
/// documents, and an analytics value: never rename one.
/// </summary>
public enum PersonRankLevel
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
    Supreme = 3,
}

/// <summary>Where the weekly league stands for the player; saved as its number.</summary>
public enum PersonRankState
{
    None = 0,
    Playing = 1,
    Finished = 2,
    /// <summary>Never entered; the entrance treats it like <see cref="End"/>.</summary>
    SendingReward = 3,
    End = 4,
}

/// <summary>The kind of league a model or manager runs.</summary>
public enum RankType
{
    None = 0,
    PersonRank = 1,
}
