using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>
/// The game's root with the merge board open, over merge tables of its own, inside the event's window: the chain
/// 10101, 10102, 10103 ends at the final prize 10111; a 10102 made by a merge brings a coin and, the first time, a
/// star; the chest 30101 holds 30 coins and an energy box; the final prize gives 100 coins, and from its second
/// claim on 200 coins and 3 energy boxes. Gestures go through the pointer, as a player's do.
/// </summary>
sealed class PropViewGame : IDisposable
{
    static readonly Dictionary<string, string> Tables = new()
    {
        ["PropData"] = "#\tId\tNote\tAssetName\n\t10101\tfin\tProp_1_1\n\t10102\tmask\tProp_1_2\n\t10103\ttank\tProp_1_3\n"
            + "\t10111\tprize\tProp_1_11\n\t20101\tcoin\tProp_2_1\n\t20102\tcoins\tProp_2_2\n\t30101\tchest\tProp_3_1\n"
            + "\t40101\tstar\tProp_4_1\n",
        ["AttachmentData"] = "#\tId\tNote\tAssetName\n\t1\tbubble\tBubble_Attachment\n",
        ["PropMergeData"] = "#\tId\tNote\tRoute\n\t1\tchain\t10101\t10102\t10103\t10111\n\t2\tcoins\t20101\t20102\n"
            + "\t3\tchests\t30101\n\t4\tstars\t40101\n",
        ["MergeAdditionalOutput"] = "#\tId\tNote\tIds\tBubble\tPrice\tPercent\n\t2\tmask\t20101_40101\t0\t10\t0\n"
            + "\t3\ttank\t0\t0\t20\t0\n\t11\tprize\t0\t0\t30\t0\n",
        ["ChestPropRewardData"] = "#\tId\tNote\tIds\tNums\n\t30101\tchest\t1_17\t30_1\n",
        ["GeneratePropWeights"] = "#\tId\tNote\tWeights\n\t1\tfirst\t1\n",
        ["MergeFinalChestRewardData"] = "#\tId\tNote\tIds\tNums\n\t1\tfirst\t1\t100\n\t2\tlater\t1_17\t200_3\n",
        ["MergeOfferData"] = "#\tId\tNote\tIds\tNums\n\t1\trung\t17\t5\n",
    };

    public readonly ModelGame.ZonedClock Clock = new(new DateTimeOffset(2025, 3, 1, 11, 30, 0, TimeSpan.Zero), TimeSpan.Zero);

    public PropViewGame(string board)
    {
        Game = TableGame.Start(Clock, new Dictionary<string, string>(), assets =>
        {
            MergeBoardTemplates.Register(assets);
            MergeTemplates.Register(assets);
        }, Tables.ToDictionary(t => $"tables/{t.Key}.txt", t => t.Value));
        MergeManager.Instance!.Initialize();
        for (var i = 0; i < 100 && !MergeManager.Instance.CheckInitializeComplete(); i++) Game.Step();
        Quillmere.Game.BlockPuzzle.Foundation.LocalData.PlayerPassLevel = MergeConfig.unlockLevel;
        var model = MergeModel.Instance;
        model.IsActivityStart = true;
        model.SavedPropDistributedMap = board;
        // Past the tutorial, whose steps would hold the board's presses.
        for (var step = 1; step <= 8; step++) Game.Runtime.Preferences.SetInt($"{MergeGuideMenu.CompleteKeyPrefix}{step}", 1);
        GameManager.UI.ShowUIForm<MergeMainMenu>();
        Seconds(1);
        Menu = GameManager.UI.GetUIForm<MergeMainMenu>() ?? throw new InvalidOperationException("The board did not open.");
    }

    public FrameworkGame Game { get; }

    public MergeMainMenu Menu { get; }

    public static MergeComponent BoardModel => MergeManager.Merge!;

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60 - 1e-3f));

    public static PropLogic? At(int row, int col) => BoardModel.GetSquare(row, col)?.FilledProp;

    public static int Id(int row, int col) => At(row, col)?.PropId ?? 0;

    static Vector2 Centre(int row, int col) => BoardModel.GetSquare(row, col)!.Node.WorldPosition;

    /// <summary>A press and release on a square without moving, as a tap.</summary>
    public void Tap(int row, int col)
    {
        var at = Centre(row, col);
        Game.Runtime.Input.Press(at);
        Game.Step();
        Game.Runtime.Input.Release(at);
        Game.Step();
    }

    /// <summary>Presses on one square, drags over to another in a few frames, and stays there before letting go.</summary>
    public void DragTo(int fromRow, int fromCol, int toRow, int toCol, float holdSeconds = 0.1f, bool release = true)
    {
        var from = Centre(fromRow, fromCol);
        var to = Centre(toRow, toCol);
        Game.Runtime.Input.Press(from);
        Game.Step();
        for (var i = 1; i <= 6; i++)
        {
            Game.Runtime.Input.Move(Vector2.Lerp(from, to, i / 6f));
            Game.Step();
        }
        Seconds(holdSeconds);
        if (!release) return;
        Game.Runtime.Input.Release(to);
        Game.Step();
    }

    public void LetGo(int row, int col)
    {
        Game.Runtime.Input.Release(Centre(row, col));
        Game.Step();
    }

    /// <summary>A board string of those items, each with a serial id of its own.</summary>
    public static string BoardOf(params (int Row, int Col, int Id, int Attachment)[] items)
        => string.Join("$", items.Select((item, i) =>
            $"{item.Row}#{item.Col}#{item.Id}#{item.Attachment}#SID|{i + 1}_ID|{item.Id}"));

    public void Dispose() => Game.Dispose();
}
