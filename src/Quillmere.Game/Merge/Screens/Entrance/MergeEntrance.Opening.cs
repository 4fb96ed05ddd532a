using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Screens.Entrance;

public sealed partial class MergeEntrance
{
    /// <summary>Opens the board while the player is in the event: a board paid out at the end stays shut.</summary>
    public void OnButtonClick()
    {
        if (MergeManager.Merge?.CheckMergeHasStarted() != true || Clock.Now >= MergeConfig.EndTime)
        {
            Node.SetActive(false);
            return;
        }
        GameManager.UI.ShowUIForm<MergeMainMenu>();
    }
}
