using System.Text.Json;
using Quillmere.Engine;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>One place of the leaderboard league's table.</summary>
public sealed class LeaderBoardRankData
{
    /// <summary>The place, 1 first; the row's index + 1.</summary>
    public int rank;
    public string name = "";
    /// <summary>Avatar id: 0 to 9 for an opponent, the player's own for the player.</summary>
    public int headPortrait;
    public float score;
    /// <summary>The row stands for the player; once set it stays.</summary>
    public bool isSelf;
}

/// <summary>
/// The leaderboard league's table: one row per place of the tier, simulated opponents under random names around the
/// player's own places, scored so that the player appears to have passed the rows between the previous and the
/// current rank. Built on first read, re-rolled after each counted game and kept as JSON in the preferences store.
/// </summary>
public sealed class LeaderBoardRankModel
{
    public const string SaveKey = "LeaderBoardRankData";

    static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    sealed class Holder
    {
        public LeaderBoardRankModel? Model;
    }

    /// <summary>The game's table; the first use reads the saved one.</summary>
    public static LeaderBoardRankModel Instance
    {
        get
        {
            var holder = Runtime.Current.ServiceOrNew<Holder>();
            if (holder.Model is null)
            {
                holder.Model = new LeaderBoardRankModel();
                holder.Model.ReadFromLocal();
            }
            return holder.Model;
        }
    }

    /// <summary>The rows in rank order; null until built or read.</summary>
    public List<LeaderBoardRankData>? rankDatas;

    /// <summary>Set after each counted game: the next read re-rolls and re-scores the rows.</summary>
    public bool NeedToRefresh = true;

    static LeaderBoardTaskManager League => GameManager.Task.LeaderBoardManager
        ?? throw new InvalidOperationException("The leaderboard table needs the league's manager.");

    /// <summary>The rows are looks only: their avatars and scores never draw from the chance that decides deals.</summary>
    static Random Chance => Runtime.Current.Decor;

    /// <summary>Reads the saved rows; no saved rows, or rows that do not parse, leave the table unbuilt.</summary>
    public void ReadFromLocal()
    {
        var text = Runtime.Current.Preferences.GetString(SaveKey, "");
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            rankDatas = JsonSerializer.Deserialize<List<LeaderBoardRankData>>(text, s_Json);
        }
        catch (JsonException e)
        {
            Log.Error("The saved leaderboard table does not parse: {0}", e.Message);
        }
    }

    public void SaveToLocal()
        => Runtime.Current.Preferences.SetString(SaveKey, JsonSerializer.Serialize(rankDatas, s_Json));

    /// <summary>The rows: built on first read, and re-rolled and re-scored when a game was counted since.</summary>
    public List<LeaderBoardRankData> LocalRankDatas
    {
        get
        {
            var league = League;
            if (rankDatas is null)
            {
                NeedToRefresh = false;
                var rows = new List<LeaderBoardRankData>();
                var places = league.TaskData?.TotalPlayerNum ?? 0;
                for (var i = 1; i <= places; i++)
                {
                    var row = new LeaderBoardRankData { rank = i, name = RandomName(), headPortrait = Chance.Next(0, 10) };
                    MarkSelf(row, i, league);
                    rows.Add(row);
                }
                rankDatas = rows;
                UpdateRankDataScore(rows);
                return rows;
            }
            if (!NeedToRefresh) return rankDatas;
            NeedToRefresh = false;
            for (var k = 0; k < rankDatas.Count; k++)
            {
                var row = rankDatas[k];
                row.rank = k + 1;
                row.name = RandomName();
                row.headPortrait = Chance.Next(0, 10);
                MarkSelf(row, k + 1, league);
            }
            UpdateRankDataScore(rankDatas);
            return rankDatas;
        }
    }

    /// <summary>
    /// Scores the rows outward from the player's own, which keeps its score: higher above it by one to two steps a
    /// place, lower through the places just passed (never below the previous score) and below the previous place
    /// (never below 0) by up to two and one steps. A step is the last game's gain over the places it gained, and 0
    /// when no place was gained. Then saves.
    /// </summary>
    public void UpdateRankDataScore(List<LeaderBoardRankData> list)
    {
        var league = League;
        int score = league.Score, lastScore = league.LastScore;
        var count = list.Count;
        if (count == 0)
        {
            SaveToLocal();
            return;
        }
        var current = Math.Clamp(league.CurrentRank, 1, count);
        var previous = Math.Clamp(league.LastRank, current, count);
        var step = previous == current ? 0f : (float)(score - lastScore) / (previous - current);
        for (var k = current; k <= previous - 1; k++)
        {
            var value = list[k - 1].score - step * Between(0, 2);
            list[k].score = value > lastScore ? value : lastScore;
        }
        for (var k = current - 2; k >= 0; k--)
            list[k].score = list[k + 1].score + step * Between(1, 2);
        for (var k = previous; k < count; k++)
            list[k].score = Math.Max(list[k - 1].score - step * Between(0, 1), 0);
        SaveToLocal();
    }

    static void MarkSelf(LeaderBoardRankData row, int place, LeaderBoardTaskManager league)
    {
        if (place != league.CurrentRank && place != league.LastRank) return;
        row.isSelf = true;
        row.name = GameManager.PlayerData.PlayerName;
        row.headPortrait = GameManager.PlayerData.HeadPortrait;
    }

    static string RandomName() => GameManager.DataTable.GetDataTable<RandomNamesConfig>()?.Data?.GetRandomName() ?? "";

    static float Between(float low, float high) => low + (high - low) * Chance.NextSingle();
}
