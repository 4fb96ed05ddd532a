using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The fly-ins of an arrival over the map's backdrop: three merge-box rewards set out from beside their entrances,
/// each a turn after the one before, so the picture catches them at different points of their flight.
/// </summary>
public static class EntranceFlyInSample
{
    public static void Open()
    {
        var ui = GameManager.UI.Node;
        var backdrop = new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" });
        ui.Add(backdrop);
        backdrop.SiblingIndex = 0;
        var manager = EntranceFlyObjectManager.Instance!;
        foreach (var (name, x, y, count, from) in new[]
        {
            ("LeftEntrance", -400f, -180f, 3, 250f), ("RightEntrance", 400f, -180f, 6, -250f),
            ("TopEntrance", 400f, 420f, 2, -250f),
        })
        {
            var entrance = Kit.Picture("Widgets[EntranceFrame]", new(190), name);
            entrance.Position = new(x, y);
            entrance.Add(Kit.Picture("MergeEnergyBox", new(120), "Icon"));
            ui.Add(entrance);
            manager.RegisterEntranceFlyEvent("MergeEnergyBox", count, 21, new(from, 0), Vector2.Zero, entrance, null,
                manager.EndEntranceFlyEvent, false);
        }
        // As on arrival, the playback starts a tenth of a second after the map is up.
        GameManager.Task.AddDelayTriggerTask(ProcedureExecuteProcess.RegisterDelay, () =>
        {
            manager.Init();
            manager.ShowEntranceFlyObjectsAnim();
        });
    }
}
