using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.Objectives;

/// <summary>
/// The objective panel as the screen catalogue shows it, for a player at level 30 on the fifth day of play, who has
/// changed the avatar once and unlocked a few backgrounds: today's tasks with one to claim, and the all-time chain.
/// </summary>
public static class ObjectiveSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(ObjectivePanel), () => Open(_ => { })),
        ScreenCatalogue.WithServices(nameof(ObjectivePanel) + ".AllTime", () => Open(panel =>
            GameManager.Task.AddDelayTriggerTask(0.1f, () => panel.m_AllToggles[1].IsOn = true))),
    ];

    static void Open(Action<ObjectivePanel> fill)
    {
        foreach (var read in (ReadOnlySpan<Func<bool>>)[Read<DTBGID>, Read<DTTileID>])
            if (read()) return;
        void Again() => Open(fill);
        bool Read<T>() where T : class
        {
            if (GameManager.DataTable.HasDataTable<T>()) return false;
            GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, _ => Again(), _ => Again());
            return true;
        }
        if (GameManager.Objective is not { } objective) return;
        if (objective.DailyObjectiveData is null || objective.AllTimeObjectiveData is null)
        {
            if (!GameManager.DataTable.HasDataTable<DTDailyObjective>()) objective.Initialize();
            GameManager.Task.AddDelayTriggerTask(0.05f, Again);
            return;
        }
        GameManager.PlayerData.NowLevel = 30;
        LocalData.PlayerPassLevel = 29;
        Data.Player.DateModel.Instance.Data.FirstLoginDate = Data.Player.ModelTime.LocalNow.AddDays(-4).AddHours(-3);
        objective.SetObjectiveProgress(ObjectiveType.Accumulated_Login, 5);
        objective.SetObjectiveProgress(ObjectiveType.Continuous_Login, 2);
        objective.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 1);
        objective.RefreshDailyObjective();
        objective.RefreshAllTimeObjective(false);
        GameManager.UI.ShowUIForm<ObjectivePanel>(form => fill((ObjectivePanel)form));
    }
}
