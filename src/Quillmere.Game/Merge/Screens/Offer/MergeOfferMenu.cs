using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>
/// The offer ladder: the current rung and the next two, one claim at a time. A claim bursts the rung's rewards out
/// of it, lets the rung go and brings the next unseen one in at the bottom; the last claim closes the ladder for
/// good. The player's place on the ladder is saved at the tap, so closing the ladder mid-claim loses nothing.
/// </summary>
public sealed partial class MergeOfferMenu : PopupMenuForm
{
    public const string ClaimSound = "SFX_DecorationObjectFinished";

    public ScrollArea? m_ScrollArea;
    public Node? m_EffectsRoot;
    public Button? m_CloseButton;
    public ClockBar? m_ClockBar;

    /// <summary>How many of the next rungs to spawn still slide in.</summary>
    public int m_NeedShowMoveInColumn;

    // The claim's later steps, and its icons in flight: both go when the ladder closes.
    readonly List<Tween> claimSteps = [];
    readonly List<AssetHandle> burstHandles = [];
    // A claim of the last rung whose steps have not run yet still owes the ladder's complete event.
    bool completeOwed;

    /// <summary>The rung that can be claimed now; one past the last once the ladder is finished.</summary>
    public static int CurrentLevel => MergeManager.PlayerData?.GetCurMergeOfferLevel() ?? 1;

    /// <summary>The ladder's rungs in table order.</summary>
    public static DRMergeOffer[] Rows
        => MergeManager.DataTable?.GetDataTable<DRMergeOffer>()?.GetAllDataRows() ?? [];

    float Step => m_ScrollArea?.recycleWidth ?? ColumnHeight;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (m_CloseButton is { } close)
        {
            close.ClearClicks();
            close.Clicked += OnCloseButtonClick;
        }
        m_NeedShowMoveInColumn = 3;
        if (m_ScrollArea is { } area)
        {
            var rows = Rows;
            var level = CurrentLevel;
            for (var i = Math.Max(level - 1, 0); i < Math.Min(level + 2, rows.Length); i++)
                area.AddColumnLast(new MergeOfferScrollColumn(MergeOfferColumn.TemplateName, rows[i], Step, this), false);
            area.OnSpawnAction -= OnScrollColumnSpawn;
            area.OnSpawnAction += OnScrollColumnSpawn;
            area.OnInit(area.Node.Parent ?? Node);
        }
        if (m_ClockBar is { } clock)
        {
            var now = Clock.Now;
            if (MergeConfig.StartTime < now && now < MergeConfig.EndTime
                && LocalData.PlayerPassLevel >= MergeConfig.unlockLevel) clock.StartCountdown(MergeConfig.EndTime);
            else clock.SetFinishState();
        }
    }

    void OnCloseButtonClick() => GameManager.UI.HideUIForm(this);

    public override void OnClose() => GameManager.UI.HideUIForm(this);

    /// <summary>The first rungs to arrive slide in one after another; later ones simply appear.</summary>
    public void OnScrollColumnSpawn(ScrollColumn column)
    {
        if (m_NeedShowMoveInColumn > 0 && column.instance is { } instance)
        {
            instance.Scale = Vector2.One;
            instance.GetComponent<MergeOfferColumn>()?.ShowMoveInAnim(m_NeedShowMoveInColumn);
        }
        m_NeedShowMoveInColumn--;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_ClockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
        m_ScrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override bool CheckInitComplete() => m_ScrollArea?.CheckSpawnComplete() ?? true;

    /// <summary>
    /// The rewards of a claim rise out of the rung side by side, each with a starburst, and fade; the first to
    /// appear sounds the claim.
    /// </summary>
    public void ShowClaimBurst(IReadOnlyList<(TotalItemData Item, int Count)> rewards, Vector2 rungCentre)
    {
        if (m_EffectsRoot is not { } root || rewards.Count == 0) return;
        var centre = rungCentre + new Vector2(0, Units.OnScreen(BurstRise));
        var places = EngineUtility.GetAveragePosition(centre, new(Units.OnScreen(BurstSpacing), 0), rewards.Count);
        var sounded = false;
        for (var i = 0; i < rewards.Count; i++)
        {
            var (item, count) = rewards[i];
            var at = places[Math.Min(i, places.Length - 1)];
            var delay = 0.05f * i + 0.03f;
            var handle = default(AssetHandle);
            handle = GameManager.Resource.InstantiateAsync(MergeOfferTemplates.RewardIcon, root, icon =>
            {
                icon.GetComponent<ItemTemplate>()?.Init(item, count);
                icon.SetActive(false);
                icon.WorldPosition = at;
                icon.Scale = Vector2.Zero;
                Tweens.Sequence(icon).AppendInterval(delay).AppendCallback(() =>
                {
                    ShowBurstIcon(icon, handle);
                    if (sounded) return;
                    sounded = true;
                    GameManager.Sound?.PlayAudio(ClaimSound);
                });
            }, null);
            burstHandles.Add(handle);
        }
    }

    const float BurstRise = 0.1f, BurstSpacing = 0.12f;

    void ShowBurstIcon(Node icon, AssetHandle handle)
    {
        GameManager.Resource.InstantiateAsync(MergeOfferTemplates.StarBurst, icon, star =>
        {
            if (icon.IsDestroyed)
            {
                GameManager.Resource.ReleaseInstance(star);
                return;
            }
            Tweens.Sequence(star).AppendInterval(0.5f).AppendCallback(() => GameManager.Resource.ReleaseInstance(star));
        }, null);
        icon.SetActive(true);
        icon.ScaleTo(0.8f, 0.2f).SetEase(Ease.OutBack);
        icon.MoveYTo(icon.Position.Y + 50, 1).SetEase(Ease.InSine);
        icon.FadeTo(0, 0.3f).SetDelay(0.8f).OnComplete(() =>
        {
            burstHandles.Remove(handle);
            GameManager.Resource.ReleaseInstance(handle);
        });
    }

    /// <summary>
    /// What follows a claim: 0.6 s on, the claimed rung shrinks away while every rung redraws (the new current
    /// one opens its padlock); when it has gone, the list closes up and the next unseen rung joins at the bottom,
    /// or, after the last rung, the ladder closes and says it is finished.
    /// </summary>
    public void OnRungClaimed(MergeOfferColumn column, int nextLevel)
    {
        var finished = Rows.Length < nextLevel;
        if (finished) completeOwed = true;
        // Only the rungs of the opening slide in: the list reports its rows again as it closes up after a claim.
        m_NeedShowMoveInColumn = 0;
        var rung = column.Node;
        var steps = Tweens.Sequence(this)
            .AppendInterval(0.6f)
            .AppendCallback(() =>
            {
                rung.ScaleTo(0, 0.3f).SetDelay(0.5f);
                m_ScrollArea?.Refresh();
            })
            .AppendInterval(0.8f)
            .AppendCallback(() => AfterRungLeft(nextLevel, finished));
        claimSteps.Add(steps);
    }

    void AfterRungLeft(int nextLevel, bool finished)
    {
        claimSteps.RemoveAll(step => !step.IsActive);
        if (m_ScrollArea is not { } area) return;
        var step = Step;
        area.RemoveColumnByIndex(0, true, CloseUpSeconds);
        CloseUp(area, step);
        var joining = Array.Find(Rows, row => row.Id == nextLevel + 2);
        if (joining is not null)
        {
            var column = new MergeOfferScrollColumn(MergeOfferColumn.TemplateName, joining, step, this);
            area.AddColumnLast(column, false);
            column.Spawn(spawned =>
            {
                if (!spawned || column.instance is not { } instance) return;
                instance.Anchor = area.content?.Pivot ?? new(0.5f, 1);
                instance.Scale = Vector2.Zero;
                instance.Position = new(0, -(area.ContentPaddingTop + 3.5f * step));
                instance.SetActive(true);
                instance.ScaleTo(1, CloseUpSeconds);
                instance.MoveYTo(instance.Position.Y + step, CloseUpSeconds);
            });
        }
        else if (finished)
        {
            completeOwed = false;
            GameManager.UI.HideUIForm(this);
            GameManager.Event.Fire(this, MergeOfferCompleteEventArgs.Create());
        }
    }

    const float CloseUpSeconds = 0.4f;

    /// <summary>The rungs left move up into the place of the one that went, as the list shortens.</summary>
    static void CloseUp(ScrollArea area, float step)
    {
        if (area.content is not { } content) return;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i);
            if (!row.ActiveSelf || row.GetComponent<MergeOfferColumn>() is null) continue;
            row.MoveYTo(row.Position.Y + step, CloseUpSeconds);
        }
    }

    public override void OnReset()
    {
        // A claim's steps would act on a list that is about to go or be filled afresh.
        foreach (var step in claimSteps) step.Kill();
        claimSteps.Clear();
        foreach (var handle in burstHandles) GameManager.Resource.ReleaseInstance(handle);
        burstHandles.Clear();
        if (completeOwed)
        {
            completeOwed = false;
            GameManager.Event.Fire(this, MergeOfferCompleteEventArgs.Create());
        }
        m_CloseButton?.ClearClicks();
        m_ClockBar?.OnReset();
        if (m_ScrollArea is { } area)
        {
            area.OnSpawnAction -= OnScrollColumnSpawn;
            area.OnReset();
        }
        base.OnReset();
    }

    public override void OnRelease()
    {
        m_ScrollArea?.OnRelease();
        base.OnRelease();
    }
}
