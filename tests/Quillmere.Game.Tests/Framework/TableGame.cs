using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Rewards;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// The whole game's root without its start-up flow, over table texts of a test's own, with the form and reward
/// templates and stand-in icons: the tables are read with <see cref="Read{T}"/>.
/// </summary>
static class TableGame
{
    /// <summary>
    /// The game over <paramref name="tables"/> (text by table name) and other content <paramref name="files"/> (text
    /// by path in the content folder); <paramref name="register"/> adds templates.
    /// </summary>
    public static FrameworkGame Start(TimeProvider clock, IReadOnlyDictionary<string, string> tables,
        Action<AssetCatalogue>? register = null, IReadOnlyDictionary<string, string>? files = null)
    {
        var content = tables.ToDictionary(table => $"tables/{table.Key}.json", table => table.Value);
        foreach (var (path, text) in files ?? new Dictionary<string, string>()) content[path] = text;
        var game = new FrameworkGame(content, time: clock);
        AssetCatalogue assets = game.Runtime.Assets;
        FormTemplates.Register(assets);
        RewardTemplates.Register(assets);
        register?.Invoke(assets);
        PlainIcon.StandIn(assets, always: true);
        game.Runtime.Root.Add(GameRoot.Create(runProcedures: false));
        game.Step(2);
        return game;
    }

    /// <summary>Reads the table of that type from the test's tables.</summary>
    public static void Read<T>() where T : class
        => GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, ReferencePool.Release,
            ReferencePool.Release);
}
