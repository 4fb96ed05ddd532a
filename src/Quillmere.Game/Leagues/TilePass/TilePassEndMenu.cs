using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The card that closes a tile-pass season after it has ended. Its button pays what the reached tiers still owe,
/// starts the pass over and opens the next season when one runs now. It is left only through that button.
/// </summary>
public sealed partial class TilePassEndMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public const string EndTitleTerm = "TilePass.End.Title";
    public const string EndTipTerm = "TilePass.End.Tip";

    public DelayButton? okButton;

    /// <summary>The rewards the season still owes, summed per item; filled when the button is pressed.</summary>
    public readonly Dictionary<TotalItemData, int> unclaimedRewards = [];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        okButton?.OnInit(OnOKButtonClick);
        TilePassUtil.RecordTilePassCompleted();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnReset()
    {
        okButton?.OnReset();
        base.OnReset();
    }

    public void OnEscapeBtnClicked() { }

    public void OnOKButtonClick()
    {
        GameManager.UI.HideUIForm(this, null, null);
        ShowUnclaimedRewards(() =>
        {
            ResetData();
            ShowNextStartMenu();
        });
    }

    /// <summary>
    /// Pays the owed rewards on the tile-pass panel and goes on when they are collected, or at once when nothing is
    /// owed. Each reward is written to the player's items at once, and its claim is marked with it, so a game that
    /// quits before the season is reset does not pay it a second time.
    /// </summary>
    public void ShowUnclaimedRewards(Action callback)
    {
        var owed = CheckUnclaimedRewards();
        if (unclaimedRewards.Count == 0)
        {
            callback();
            return;
        }
        var rewards = RewardManager.Instance;
        foreach (var (item, count) in unclaimedRewards)
        {
            if (rewards is null) RewardManager.SaveRewardData(item, count, true);
            else rewards.AddNeedGetReward(item, count, true);
        }
        var pass = TilePassModel.Instance;
        foreach (var key in owed) pass.AddRewardGetStatus(key);
        // Without the reward layer there is no panel to wait for: the rewards are written and the season goes on.
        if (rewards is null) callback();
        else rewards.ShowNeedGetRewards(RewardPanelType.TilePassRewardPanel, true, _ => callback());
    }

    /// <summary>
    /// Gathers into <see cref="unclaimedRewards"/> the unclaimed rewards of the tiers reached: the free ones, and on
    /// the VIP track the VIP ones as well. The claim keys of what was gathered.
    /// </summary>
    public List<string> CheckUnclaimedRewards()
    {
        unclaimedRewards.Clear();
        var keys = new List<string>();
        var pass = TilePassModel.Instance;
        var tiers = GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data?.CurrentTilePassDatas ?? [];
        var left = pass.TotalTargetNum;
        if (left < 0) return keys;
        for (var i = 0; i < tiers.Count; i++)
        {
            left -= tiers[i].TargetNum;
            if (left < 0) break;
            var free = TilePassModel.FreeKey(i);
            if (!pass.CheckRewardGetStatus(free))
            {
                Gather(tiers[i].FreeRewardList, tiers[i].FreeRewardNumList);
                keys.Add(free);
            }
            var vip = TilePassModel.VIPKey(i);
            if (pass.IsVIP && !pass.CheckRewardGetStatus(vip))
            {
                Gather(tiers[i].VIPRewardList, tiers[i].VIPRewardNumList);
                keys.Add(vip);
            }
        }
        return keys;
    }

    void Gather(List<TotalItemData> items, List<int> counts)
    {
        for (var i = 0; i < items.Count && i < counts.Count; i++)
            unclaimedRewards[items[i]] = unclaimedRewards.GetValueOrDefault(items[i]) + counts[i];
    }

    /// <summary>Starts the pass over for the next season; the first-time guide stays seen.</summary>
    public static void ResetData() => TilePassModel.Instance.ResetData();

    /// <summary>
    /// Opens the season that runs now, if any: its end is saved, its tiers chosen and its start card shown, and the
    /// map's pass button stands up for it. Without one, or when the card cannot be shown, the season-end arrival
    /// ends here.
    /// </summary>
    public static void ShowNextStartMenu() => TilePassStartMenu.OpenCurrentSeason(ProcessType.ShowTilePassEndProcess);
}
