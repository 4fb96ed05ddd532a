using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Decoration.Home;

/// <summary>
/// The home as the screen catalogue shows it: every area all broken and all restored behind the map, and the
/// decoration screen over the porch with two things restored.
/// </summary>
public static class HomeSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries()
    {
        for (var area = 1; area <= DecorationModel.MaxAreaID; area++)
        {
            var a = area;
            var id = area.ToString(CultureInfo.InvariantCulture);
            yield return ScreenCatalogue.WithServices($"HomeArea.{id}.Before", () => Area(a, 0));
            yield return ScreenCatalogue.WithServices($"HomeArea.{id}.After", () => Area(a, 1));
        }
        yield return ScreenCatalogue.WithServices(nameof(MapDecorationBGPanel), () => Area(1, 0));
        yield return ScreenCatalogue.WithServices(nameof(DecorationOperationPanel), () => Operation(1, 2, 12));
        yield return ScreenCatalogue.WithServices("DecorationOperationPanel.Garden", () => Operation(14, 5, 30));
    }

    /// <summary>Area <paramref name="area"/> with every position in <paramref name="state"/>.</summary>
    static void Area(int area, int state) => WithTables(() =>
    {
        Reach(area, area, state == 1 ? int.MaxValue : 0);
        GameManager.UI.ShowUIForm<MapDecorationBGPanel>();
    });

    /// <summary>The decoration screen over an area with its first <paramref name="done"/> positions restored.</summary>
    static void Operation(int area, int done, int stars) => WithTables(() =>
    {
        Reach(area, area, done);
        var player = GameManager.PlayerData;
        for (var step = 0; step <= done; step++) player.RecordShowStoryData(area, step);
        PlayerBehaviorModel.Instance.RecordHelpSecondGuide();
        ItemModel.Instance.Data.ItemDict[TotalItemType.Star] = stars;
        GameManager.UI.ShowUIForm<MapDecorationBGPanel>(_ =>
            GameManager.Task.AddDelayTriggerTask(0.3f, () => GameManager.UI.ShowUIForm<DecorationOperationPanel>()));
    });

    /// <summary>Every area before <paramref name="area"/> restored, and its first <paramref name="done"/> positions.
    /// </summary>
    static void Reach(int area, int operating, int done)
    {
        var model = DecorationModel.Instance;
        for (var earlier = 1; earlier <= area; earlier++)
        {
            var count = model.GetTargetAreaMaxDecorationCount(earlier);
            for (var i = 0; i < count; i++) model.SetDecorationType(earlier, i, earlier < area || i < done ? 1 : 0);
            if (earlier < area) model.SetTargetAreaGetReward(earlier, true);
        }
        model.SetDecorationAreaID(area);
        model.SetDecorationOperatingAreaID(operating);
    }

    /// <summary>Runs <paramref name="open"/> once the decoration tables are read.</summary>
    public static void WithTables(Action open)
    {
        var tables = GameManager.DataTable;
        if (!tables.HasDataTable<DTDecorateItem>()) { Read<DTDecorateItem>(() => WithTables(open)); return; }
        if (!tables.HasDataTable<DTDecorateArea>()) { Read<DTDecorateArea>(() => WithTables(open)); return; }
        if (!tables.HasDataTable<DTIdleDialogue>()) { Read<DTIdleDialogue>(() => WithTables(open)); return; }
        if (!tables.HasDataTable<DTHelp>()) { Read<DTHelp>(() => WithTables(open)); return; }
        open();
    }

    static void Read<T>(Action next) where T : class, new()
        => GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, _ => next(), _ => next());
}
