using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>A tier's two rewards: claiming them once reached, and their details while they are not.</summary>
public sealed partial class TilePassColumn
{
    /// <summary>Claims the free reward of a reached tier: written to the player at once, shown as rising tips.</summary>
    public void OnFreeClaimButtonClicked()
    {
        if (tilePassData is not { } row) return;
        Claim(TilePassModel.FreeKey(index), row.FreeRewardList, row.FreeRewardNumList, freeClaimButton, freeButton);
    }

    /// <summary>Claims the VIP reward of a reached tier; nothing while the VIP track is closed.</summary>
    public void OnVIPClaimButtonClicked()
    {
        if (!Pass.IsVIP || tilePassData is not { } row) return;
        Claim(TilePassModel.VIPKey(index), row.VIPRewardList, row.VIPRewardNumList, vipClaimButton, vipButton);
    }

    void Claim(string key, List<TotalItemData> items, List<int> counts, DelayButton? claim, Button? source)
    {
        if (Pass.CheckRewardGetStatus(key) || index >= Math.Min(Pass.CurrentIndex, TierCount)) return;
        if (claim is not null) claim.Interactable = false;
        GameManager.Sound?.PlayAudio(ClaimSound);
        var n = Math.Min(items.Count, counts.Count);
        for (var k = 0; k < n; k++) RewardManager.SaveRewardData(items[k], counts[k], true);
        if (source is not null && tilePassMainMenu is { } owner && n > 0)
        {
            var centre = source.Node.WorldPosition + new Vector2(0, Units.OnScreen(TipRise));
            var places = EngineUtility.GetAveragePosition(centre, new(Units.OnScreen(TipSpacing), 0), Math.Min(n, TipPlaces));
            for (var k = 0; k < n; k++) owner.ShowRewardGetTip(items[k], counts[k], places[k % places.Length], k * TipStagger);
        }
        Pass.AddRewardGetStatus(key);
        RefreshRewardStatus(0);
        tilePassMainMenu?.RefreshClaimAll();
    }

    /// <summary>Reward tips start this far above the reward, in world units, side by side in up to four places.</summary>
    const float TipRise = 0.05f, TipSpacing = 0.12f, TipStagger = 0.15f;
    const int TipPlaces = 4;

    /// <summary>Details of the free reward: its list, or a line saying whether it is claimed or still locked.</summary>
    public void OnFreeButtonClicked()
    {
        if (tilePassData is not { } row || freeButton is null) return;
        ShowDetails(freeButton.Node, row.FreeRewardList, row.FreeRewardNumList, freeTick, freeClaimButton,
            OnFreeClaimButtonClicked, side: 1);
    }

    /// <summary>Details of the VIP reward; while the track is closed the lock only shakes.</summary>
    public void OnVIPButtonClicked()
    {
        tilePassMainMenu?.scrollArea?.scrollRect?.StopMovement();
        if (VipLockShown && vipLock is { } padlock)
        {
            var node = padlock.Node;
            node.KillTweens(complete: true);
            node.PunchPosition(new(LockShake, 0), 0.2f, 20);
            return;
        }
        if (tilePassData is not { } row || vipButton is null) return;
        ShowDetails(vipButton.Node, row.VIPRewardList, row.VIPRewardNumList, vipTick, vipClaimButton,
            OnVIPClaimButtonClicked, side: -1);
    }

    const float LockShake = 5;

    /// <summary>
    /// The tooltip of a reward: the list when the track holds several rewards, else a line; a reward that can be
    /// claimed is claimed instead. The free track's tooltips lean one way and the VIP track's the other.
    /// </summary>
    void ShowDetails(Node button, List<TotalItemData> items, List<int> counts, Node? tick, DelayButton? claim,
        Action claimNow, int side)
    {
        if (tilePassMainMenu is not { } owner) return;
        owner.scrollArea?.scrollRect?.StopMovement();
        var centre = owner.scrollArea?.GetViewportCenterIndex() ?? 0;
        var direction = index < centre ? PromptBoxShowDirection.Down : PromptBoxShowDirection.Up;
        PromptBox? box;
        if (tick is { ActiveSelf: true }) box = TextTip(owner, TilePassMainMenu.FreeClaimTerm, side);
        else if (items.Count > 1 && owner.itemPromptBox is { } list)
        {
            list.boxMaxWidth = side < 0 && items.Count == 6 ? 400 : 600;
            owner.textPromptBox?.HidePromptBox();
            list.Init(items, counts);
            list.triangelOffset = side * (items.Count switch { 4 => 40, 5 => 95, _ => 0 });
            box = list;
        }
        else if (claim is { Node.ActiveSelf: true })
        {
            claimNow();
            return;
        }
        else box = TextTip(owner, TilePassMainMenu.FreeLockTerm, side);
        if (box is null) return;
        var at = button.WorldPosition;
        if (box.Node.ActiveSelf && Vector2.DistanceSquared(box.Node.WorldPosition, at) < 1e-10f)
        {
            box.HidePromptBox();
            return;
        }
        owner.clickObj = button;
        box.ShowPromptBox(direction, at);
    }

    static TextPromptBox? TextTip(TilePassMainMenu owner, string term, int side)
    {
        if (owner.textPromptBox is not { } text) return null;
        owner.itemPromptBox?.HidePromptBox();
        text.SetText(term);
        text.triangelOffset = side * 85;
        return text;
    }
}
