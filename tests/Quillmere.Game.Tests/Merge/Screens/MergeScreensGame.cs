using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>
/// The whole game's root over small merge tables of its own, on 2025-03-17 10:00, a day after the event's end, for
/// a player past the level gate: chest 30101 gives 50 coins and 2 energy boxes, chest 30102 has no row, the final
/// prize's claims 1 and 2 give 100 coins and 3 stars and 200 coins and a shuffle, and the offer ladder has two rungs.
/// </summary>
sealed class MergeScreensGame : IDisposable
{
    static readonly Dictionary<string, string> Tables = new()
    {
        ["PropData"] = Rows("10101\tProp_1_1", "10103\tProp_1_3", "20101\tProp_2_1", "40102\tProp_4_2"),
        ["AttachmentData"] = Rows("1\tBubble_Attachment"),
        ["PropMergeData"] = Rows("1\t10101\t10102\t10103", "2\t20101\t20102\t20103\t20104", "3\t30101\t30102"),
        ["MergeAdditionalOutput"] = Rows("2\t0\t0\t30\t0", "3\t20101\t1\t60\t20"),
        ["ChestPropRewardData"] = Rows("30101\t1_17\t50_2"),
        ["GeneratePropWeights"] = Rows("1\t1"),
        ["MergeFinalChestRewardData"] = Rows("1\t1_7\t100_3", "2\t1_3\t200_1"),
        ["MergeOfferData"] = Rows("1\t17\t5", "2\t1\t100"),
    };

    /// <summary>A table of rows given as their id and data, each with the note "row".</summary>
    static string Rows(params string[] rows)
        => "#\tid\tnote\tdata\n" + string.Concat(rows.Select(row =>
        {
            var cut = row.IndexOf('\t', StringComparison.Ordinal);
            return $"\t{row[..cut]}\trow{row[cut..]}\n";
        }));

    public readonly ModelGame.ZonedClock Clock = new(new DateTimeOffset(2025, 3, 17, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero);

    public MergeScreensGame()
    {
        var files = Tables.ToDictionary(t => $"tables/{t.Key}.txt", t => t.Value);
        // The game's grey, which greys a waiting ad button.
        files["config/Shader/Grey.json"] = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "Shader", "Grey.json"));
        Game = TableGame.Start(Clock, new Dictionary<string, string>(),
            assets =>
            {
                MergeBoardTemplates.Register(assets);
                Quillmere.Game.Merge.Screens.Offer.MergeOfferTemplates.Register(assets);
            }, files);
        Game.Step(2);
        MergeManager.Instance!.Initialize();
        for (var i = 0; i < 100 && !MergeManager.Instance.CheckInitializeComplete(); i++) Game.Step();
        LocalData.PlayerPassLevel = MergeConfig.unlockLevel;
        Model.IsActivityStart = true;
    }

    public FrameworkGame Game { get; }

    public static MergeModel Model => MergeModel.Instance;

    /// <summary>Runs the game for a while, its wall clock moving with it.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 60 - 1e-3f);
        for (var i = 0; i < frames; i++)
        {
            Clock.Set(Clock.GetUtcNow() + TimeSpan.FromSeconds(1 / 60.0));
            Game.Step();
        }
    }

    /// <summary>Opens form T as the game does and lets it come in.</summary>
    public T Open<T>(object? userData = null) where T : UIForm
    {
        GameManager.UI.ShowUIForm<T>(null, null, userData);
        Seconds(0.6f);
        return GameManager.UI.GetUIForm<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} did not open.");
    }

    public static bool Shown<T>() where T : UIForm => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true };

    public void PressKey(Engine.Input.Key key)
    {
        Game.Runtime.Input.Key(key);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
