using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>
/// The whole game's root with the merge board's item views, over small merge tables of its own, on 2025-03-01
/// 11:30, inside the event's window, for a player past the level gate whose event has started: the chain runs
/// 10101 to 10104 and an energy box always gives 10101 until the highest stage is 1, then 10101 or 10102.
/// </summary>
sealed class MergeBoardGame : IDisposable
{
    static readonly Dictionary<string, string> Tables = new()
    {
        ["PropData"] = Rows("10101\tProp_1_1", "10102\tProp_1_2", "10103\tProp_1_3", "10104\tProp_1_4", "20101\tProp_2_1"),
        ["AttachmentData"] = Rows("1\tBubble_Attachment"),
        ["PropMergeData"] = Rows("1\t10101\t10102\t10103\t10104", "2\t20101\t20102"),
        ["MergeAdditionalOutput"] = Rows("2\t0\t0\t30\t0", "3\t0\t1\t0\t0"),
        ["ChestPropRewardData"] = Rows(),
        ["GeneratePropWeights"] = Rows("1\t1", "2\t0.5_0.3"),
        ["MergeFinalChestRewardData"] = Rows("1\t1_7\t100_3"),
        ["MergeOfferData"] = Rows("1\t17\t5", "2\t1\t100"),
    };

    static string Rows(params string[] rows)
        => "#\tid\tnote\tdata\n" + string.Concat(rows.Select(row =>
        {
            var cut = row.IndexOf('\t', StringComparison.Ordinal);
            return $"\t{row[..cut]}\trow{row[cut..]}\n";
        }));

    public readonly ModelGame.ZonedClock Clock = new(new DateTimeOffset(2025, 3, 1, 11, 30, 0, TimeSpan.Zero), TimeSpan.Zero);

    public MergeBoardGame()
    {
        var files = Tables.ToDictionary(t => $"tables/{t.Key}.txt", t => t.Value);
        Game = TableGame.Start(Clock, new Dictionary<string, string>(), assets =>
        {
            MergeBoardTemplates.Register(assets);
            MergeTemplates.Register(assets);
        }, files);
        Game.Step(2);
        MergeManager.Instance!.Initialize();
        for (var i = 0; i < 100 && !MergeManager.Instance.CheckInitializeComplete(); i++) Game.Step();
        Quillmere.Game.BlockPuzzle.Foundation.LocalData.PlayerPassLevel = MergeConfig.unlockLevel;
        Model.IsActivityStart = true;
    }

    public FrameworkGame Game { get; }

    public static MergeModel Model => MergeModel.Instance;

    public static Quillmere.Game.Merge.PlayerDataComponent Player => MergeManager.PlayerData!;

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60 - 1e-3f));

    /// <summary>Opens the board as the game does and lets it come in.</summary>
    public MergeMainMenu OpenBoard()
    {
        GameManager.UI.ShowUIForm<MergeMainMenu>();
        Seconds(1);
        return GameManager.UI.GetUIForm<MergeMainMenu>() ?? throw new InvalidOperationException("The board did not open.");
    }

    /// <summary>The item ids on the board, by row and column; 0 for an empty square.</summary>
    public static int[,] Ids()
    {
        var ids = new int[5, 5];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                ids[r, c] = MergeManager.Merge!.GetSquare(r, c)?.FilledProp?.PropId ?? 0;
        return ids;
    }

    /// <summary>A board string with the same item on every square but those listed.</summary>
    public static string Full(int id, params (int Row, int Col)[] free)
    {
        var entries = new List<string>();
        var serial = 1;
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                if (!free.Contains((r, c))) entries.Add($"{r}#{c}#{id}#0#SID|{serial++}_ID|{id}");
        return string.Join("$", entries);
    }

    public void Dispose() => Game.Dispose();
}
