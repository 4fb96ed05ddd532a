using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>
/// One rung of the offer ladder: its rewards in a row, the free claim button, and while it is not the current
/// rung a shade and a padlock over it. A tap on a locked rung says to claim the one before; a tap on the current
/// rung grants its rewards at once and hands the rest of the claim to the menu.
/// </summary>
public sealed partial class MergeOfferColumn : Component
{
    public const string TemplateName = nameof(MergeOfferColumn);
    public const string LockedTerm = "Endless.Claim previous offer to unlock";
    public const string ShakeLockClip = "shake_lock", ActiveLockClip = "active_lock";
    public const string UnlockSound = "SFX_goldenpass_presentlocked";

    /// <summary>Reward cells stand this far apart, in design pixels.</summary>
    public const float CellSpacing = 220;

    public Node? m_Body;
    public Node? m_Bg1, m_Bg2;

    /// <summary>The shade over a locked rung, faded away when the rung becomes the current one.</summary>
    public Node? m_BgCanvasGroup;

    public Node? m_PropRoot;
    public DelayButton? m_ClaimButton;
    public Label? m_FreeText;
    public ClipPlayer? m_Lock;
    public Node? m_SelectedBg;

    public DRMergeOffer? m_Data;
    public MergeOfferMenu? m_MergeOfferMenu;
    public ScrollArea? m_ScrollArea;

    public readonly List<AssetHandle> m_HandlesList = [];
    public readonly List<MergeOfferItemSlot> m_ItemSlotsList = [];

    /// <summary>This rung is the one that can be claimed now.</summary>
    public bool m_IsUnlock;

    public void Initialize(DRMergeOffer row, MergeOfferMenu menu)
    {
        m_Data = row;
        m_MergeOfferMenu = menu;
        m_ScrollArea = menu.m_ScrollArea;
        if (m_ClaimButton is { } claim)
        {
            claim.OnInit(OnClaimButtonClick);
            claim.Node.SetActive(true);
        }
        Refresh(false);
        m_FreeText?.Node.SetActive(true);
        SpawnCells(row);
        // Every third rung stands out.
        var special = (row.Id - 1) % 3 == 2;
        m_Bg1?.SetActive(special);
        m_Bg2?.SetActive(!special);
    }

    /// <summary>
    /// Marks the rung current or locked. Without <paramref name="animate"/> it takes its look at once; with it,
    /// a rung that has just become current opens its padlock and lifts its shade.
    /// </summary>
    public void Refresh(bool animate)
    {
        if (m_Data is not { } row) return;
        m_IsUnlock = row.Id == MergeOfferMenu.CurrentLevel;
        var padlock = m_Lock;
        if (!animate)
        {
            padlock?.Node.SetActive(!m_IsUnlock);
            if (m_BgCanvasGroup is { } shade)
            {
                shade.KillTweens();
                shade.Alpha = m_IsUnlock ? 0 : 1;
            }
            if (!m_IsUnlock) FreezeLock();
            return;
        }
        if (!m_IsUnlock)
        {
            FreezeLock();
            padlock?.Node.SetActive(true);
            return;
        }
        GameManager.Sound?.PlayAudio(UnlockSound);
        if (padlock is not null && padlock.Has(ActiveLockClip))
            padlock.Play(ActiveLockClip, loop: false, () =>
            {
                if (!padlock.IsDestroyed) padlock.Node.SetActive(false);
            });
        else padlock?.Node.SetActive(false);
        m_BgCanvasGroup?.FadeTo(0, 1).SetEase(Ease.Linear);
    }

    /// <summary>The padlock held still at the first frame of its shake.</summary>
    void FreezeLock()
    {
        if (m_Lock is not { } padlock) return;
        padlock.Stop();
        // The opening leaves the padlock swollen and faded; a pooled rung starts from the padlock as drawn.
        padlock.SetToSetupPose();
        if (padlock.Has(ShakeLockClip)) padlock.Pose(ShakeLockClip, 0);
    }

    /// <summary>Places the body off to the right and slides it in, later for rungs further down the first three.</summary>
    public void ShowMoveInAnim(int index)
    {
        if (m_Body is not { } body) return;
        body.KillTweens();
        body.Position = new(1200, 0);
        Tweens.Sequence(body)
            .AppendInterval((3 - index) * 0.05f)
            .Append(body.MoveXTo(-50, 0.25f))
            .Append(body.MoveXTo(0, 0.12f));
    }

    void SpawnCells(DRMergeOffer row)
    {
        var ids = row.RewardPropIds;
        var nums = row.RewardPropNums;
        if (m_PropRoot is not { } root) return;
        var places = EngineUtility.GetAveragePosition(Vector2.Zero, new(CellSpacing, 0), ids.Count);
        for (var i = 0; i < ids.Count && i < nums.Count; i++)
        {
            var at = places[Math.Min(i, places.Length - 1)];
            var id = ids[i];
            var num = nums[i];
            var handle = GameManager.Resource.InstantiateAsync(MergeOfferItemSlot.TemplateName, root, instance =>
            {
                if (instance.GetComponent<MergeOfferItemSlot>() is not { } slot) return;
                instance.Position = at;
                if (TotalItemData.FromInt(id) is { } item) slot.OnInit(item, num);
                m_ItemSlotsList.Add(slot);
            }, null);
            m_HandlesList.Add(handle);
        }
    }

    public void OnClaimButtonClick()
    {
        if (m_Data is not { } row) return;
        if (!m_IsUnlock)
        {
            GameManager.UI.ShowWeakHint(LockedTerm, Vector3.Zero, []);
            return;
        }
        Claim(row);
    }

    /// <summary>
    /// Claims the current rung: the next rung is saved as current and every reward granted before anything moves;
    /// the burst, the rung's leaving and the next rung's arrival are the menu's.
    /// </summary>
    void Claim(DRMergeOffer row)
    {
        m_ClaimButton?.Node.SetActive(false);
        var nextLevel = MergeOfferMenu.CurrentLevel + 1;
        MergeManager.PlayerData?.SetCurMergeOfferLevel(nextLevel);
        var items = row.Rewards().ToList();
        foreach (var (item, count) in items) RewardManager.SaveRewardData(item, count, true);
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(0, null));
        GameManager.Event.Fire(this, RefreshMergeEnergyBoxEventArgs.Create());
        m_MergeOfferMenu?.ShowClaimBurst(items, m_PropRoot?.WorldPosition ?? Node.WorldPosition);
        GameManager.Analytics.RecordMessageByEvent("Merge_Endless_Treasure_Claim", [new Parameter("stage", row.Id)]);
        m_MergeOfferMenu?.OnRungClaimed(this, nextLevel);
    }

    public void Release()
    {
        foreach (var slot in m_ItemSlotsList) slot.OnRelease();
        m_ItemSlotsList.Clear();
        foreach (var handle in m_HandlesList) GameManager.Resource.ReleaseInstance(handle);
        m_HandlesList.Clear();
        m_ClaimButton?.OnReset();
        m_Body?.KillTweens();
        m_BgCanvasGroup?.KillTweens();
        if (m_Body is not null) m_Body.Position = Vector2.Zero;
        Node.Scale = Vector2.One;
        m_Lock?.Stop();
        m_Data = null;
        m_MergeOfferMenu = null;
        m_ScrollArea = null;
    }
}
