using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Merge.Screens.End;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class MergeMainMenu
{
    public const string ShowedLastChanceNode = "ShowedMergeLastChanceMenu";
    public const string GameToMapNode = "MergeGameToMapTime";

    /// <summary>Arrivals on the map that an automatically opened board, closed unused, keeps itself away for.</summary>
    public const int SkippedArrivals = 2;

    /// <summary>
    /// Closes the board. After the event's end the last boxes are offered once more, then given up, before the end
    /// popup settles the event; otherwise the board just goes, and one that opened by itself and was not used stays
    /// away for the next two arrivals on the map. The automatic opening's arrival ends either way.
    /// </summary>
    public void OnCloseButtonClick()
    {
        var process = GameManager.Process;
        if (MergeManager.Merge is { } merge && merge.CheckMergeHasStarted() && Clock.Now > MergeConfig.EndTime)
        {
            var boxesLeft = MergeManager.PlayerData?.GetMergeEnergyBoxNum() >= 1;
            var offeredOnce = GameManager.DataNode.GetData(ShowedLastChanceNode, false);
            if (!boxesLeft)
            {
                GameManager.UI.HideUIForm(this);
                GameManager.UI.ShowUIForm<MergeEndMenu>();
            }
            else if (!offeredOnce) GameManager.UI.ShowUIForm<MergeLastChanceMenu>();
            else GameManager.UI.ShowUIForm<MergeGiveUpMenu>();
        }
        else
        {
            if (!m_IsUseSupply && process.CurrentProcessName == nameof(ProcessType.AutoShowMergeProcess))
                GameManager.DataNode.SetData(GameToMapNode, SkippedArrivals);
            GameManager.UI.HideUIForm(this);
        }
        process.EndProcess(ProcessType.AutoShowMergeProcess);
    }
}
