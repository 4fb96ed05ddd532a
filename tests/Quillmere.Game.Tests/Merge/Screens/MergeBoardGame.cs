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
/// 10101 to 10104, the chest 30101 holds 50 coins, 2 stars and 3 boxes, and an energy box always gives 10101 until
/// the highest stage is 1, then 10101 or 10102, and at stage 2 the 10105 that has no row.
/// </summary>
sealed class MergeBoardGame : IDisposable
{
    static readonly Dictionary<string, string> Tables = new()
    {
        ["PropData"] = Rows("10101\tProp_1_1", "10102\tProp_1_2", "10103\tProp_1_3", "10104\tProp_1_4", "20101\tProp_2_1",
            "30101\tProp_3_1"),
        ["AttachmentData"] = Rows("1\tBubble_Attachment"),
        ["PropMergeData"] = Rows("1\t10101\t10102\t10103\t10104", "2\t20101\t20102", "3\t30101"),
        ["MergeAdditionalOutput"] = Rows("2\t0\t0\t30\t0", "3\t0\t1\t0\t0"),
        ["ChestPropRewardData"] = Rows("30101\t1_7_17\t50_2_3"),
        ["GeneratePropWeights"] = Rows("1\t1", "2\t0.5_0.3", "3\t0_0_0_0_1"),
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
        // The chain's pictures, for the new-stage popup, which shows only once its picture is in.
        for (var i = 1; i <= 4; i++)
            files[$"art/MergePropAtlas/Prop_1_{i}.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"/>""";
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

    /// <summary>A finger goes down and lets go on the square at <paramref name="row"/> and <paramref name="col"/>.</summary>
    public void TapSquare(int row, int col)
    {
        var at = MergeManager.Merge!.GetSquare(row, col)!.Node.WorldPosition;
        Game.Runtime.Input.Press(at);
        Game.Step();
        Game.Runtime.Input.Release(at);
        Seconds(0.3f);
    }

    /// <summary>A finger drags the item of one square onto another.</summary>
    public void Drag((int Row, int Col) from, (int Row, int Col) to)
    {
        var a = MergeManager.Merge!.GetSquare(from.Row, from.Col)!.Node.WorldPosition;
        var b = MergeManager.Merge.GetSquare(to.Row, to.Col)!.Node.WorldPosition;
        var input = Game.Runtime.Input;
        input.Press(a);
        Game.Step();
        for (var i = 1; i <= 6; i++)
        {
            input.Move(Vector2.Lerp(a, b, i / 6f));
            Game.Step();
        }
        input.Release(b);
        Seconds(0.5f);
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
