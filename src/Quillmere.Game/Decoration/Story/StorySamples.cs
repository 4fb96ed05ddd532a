using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Background;

namespace Quillmere.Game.Decoration.Story;

/// <summary>
/// Chapter 1's opening story over the home's background as the screen catalogue shows it: its first line typing,
/// and typed out.
/// </summary>
public static class StorySamples
{
    public static void Typing() => Open(panel => panel.sequence?.Complete());

    public static void Finished() => Open(panel =>
    {
        panel.sequence?.Complete();
        GameManager.Task.AddDelayTriggerTask(StoryPanel.FirstLineDelay + 0.05f,
            () => panel.Content_Text?.Node.KillTweens(complete: true));
    });

    static void Open(Action<StoryPanel> fill)
    {
        if (!GameManager.DataTable.HasDataTable<DTHelp>())
        {
            GameManager.DataTable.CreateDataTable<DTHelp>().ReadData(nameof(DTHelp), _ => Open(fill), _ => Open(fill));
            return;
        }
        GameManager.UI.ShowUIForm<MapMainBGPanel>(_ => GameManager.UI.ShowUIForm<StoryPanel>(
            form => fill((StoryPanel)form), null, new StoryPanel.Request(1, 0)));
    }
}
