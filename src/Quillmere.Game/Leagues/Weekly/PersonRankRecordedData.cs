namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The player's side of the weekly league, saved as "Player.PersonRankRecordedData". The field order is the saved
/// order. Times are local wall-clock values without zone.
/// </summary>
public sealed class PersonRankRecordedData
{
    /// <summary>The seat this term, "term_group_index" ("0093_0002_07"); empty without one.</summary>
    public string SerialNum = "";
    /// <summary>The league score last accepted, the value uploaded.</summary>
    public int Score;
    /// <summary>The tier; survives every reset.</summary>
    public PersonRankLevel RankLevel;
    /// <summary><see cref="Score"/> before the last acceptance.</summary>
    public int LastScore;
    public DateTime EndTime;
    public DateTime StartTime;
    /// <summary>The classic mode's best single game of the week, as the classic game feeds it.</summary>
    public int ScoreInGame;
    public PersonRankState TaskState;
    public int LevelPass;
    /// <summary>The group as last read; null until the first read.</summary>
    public List<PersonRankData>? RankDatas;
    public int ContinuousWinTime;
    public int LastContinuousWinTime;
    /// <summary>The player's place as last numbered; 0 when never numbered.</summary>
    public int Rank;
    public int LastRank;
    /// <summary>The place from which the league menu last played its climb.</summary>
    public int LastUpRank;
    public bool HasShownWelcome;
    public bool NeedToFlyMedal;
    /// <summary>Survives every reset.</summary>
    public bool HasShownPersonRankGuide;
    /// <summary>Real seconds since the launch of the last group read; the clock restarts with every launch.</summary>
    public float LastUpdateTime;

    /// <summary>Clears the term's values, keeping the tier, the term's times, the state and the guide flag. Does not save.</summary>
    public void ResetData()
    {
        ScoreInGame = 0;
        LastScore = 0;
        Score = 0;
        LevelPass = 0;
        RankDatas = null;
        ContinuousWinTime = 0;
        LastContinuousWinTime = 0;
        Rank = 0;
        LastRank = 0;
        LastUpRank = 0;
        SerialNum = "";
        HasShownWelcome = false;
        NeedToFlyMedal = false;
        LastUpdateTime = 0;
    }
}
