using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.Merge.Events;


namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The bubble over a silenced item: its countdown to the burst and, while a popping advert may be offered, the
/// advert badge beside it.
/// </summary>
public sealed class BubbleAttachment : PropAttachment
{
    public const int MaxAdsRank = 6;
    public const int MaxAdsPops = 5;
    const float TimeTextXWithBadge = 20.9f;

    public Node? m_Canvas;
    public Node? m_AdsTip;
    public Label? m_TimeText;

    readonly Framework.Event.EventHandler<GameEventArgs> m_RefreshHandler;

    public BubbleAttachment() => m_RefreshHandler = (_, _) => Refresh();

    protected override void OnEnabled()
    {
        var events = GameManager.Event;
        events.Subscribe(RewardAdLoadCompleteEventArgs.EventId, m_RefreshHandler);
        events.Subscribe(RewardAdEarnedRewardEventArgs.EventId, m_RefreshHandler);
        events.Subscribe(RefreshMergeEnergyBoxEventArgs.EventId, m_RefreshHandler);
    }

    protected override void OnDisabled()
    {
        // The game may be going down, its event bus already gone.
        if (FrameworkState.Current.Event is not { } events) return;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, m_RefreshHandler);
        events.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, m_RefreshHandler);
        events.Unsubscribe(RefreshMergeEnergyBoxEventArgs.EventId, m_RefreshHandler);
    }

    public override void Initialize(PropLogic? prop)
    {
        base.Initialize(prop);
        Refresh();
    }

    public void Refresh()
    {
        var showBadge = CanShowBubbleAdsButton();
        m_AdsTip?.SetActive(showBadge);
        if (m_TimeText is { } text)
            text.Node.Position = new Vector2(showBadge ? TimeTextXWithBadge : 0, text.Node.Position.Y);
    }

    /// <summary>
    /// An advert may pop this bubble: the item is at most of rank 6, the advert pause is over, an advert is ready
    /// and fewer than five bubbles have been popped that way.
    /// </summary>
    public bool CanShowBubbleAdsButton()
    {
        if (m_Prop is not { } prop || prop.Rank > MaxAdsRank) return false;
        var player = MergeManager.PlayerData;
        if (player is null || player.GetBubbleBreakNextAdsReadyTime() > Clock.Now) return false;
        return GameManager.Ads.CheckRewardedAdIsLoaded() && player.GetShowAdsGetBubbleTime() < MaxAdsPops;
    }

    /// <summary>The bubble, a sibling of the board's items, draws just above its own item.</summary>
    public override void SetLayer(string layerName, int sortOrder) => LayerOrder.Set(Node, sortOrder + 1);
}
