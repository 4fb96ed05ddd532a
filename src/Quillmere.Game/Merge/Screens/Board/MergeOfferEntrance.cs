using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Offer;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The way into the offer ladder on the board: it stands while the event runs and a rung is left to claim, counts
/// down to the event's end beneath it and goes when that time comes.
/// </summary>
public sealed class MergeOfferEntrance : Component
{
    public Node? body;
    public CountdownTimer? timer;
    public DelayButton? button;

    protected override void OnEnabled()
    {
        var events = GameManager.Event;
        events.Subscribe(MergeStartEventArgs.EventId, OnMergeChange);
        events.Subscribe(MergeEndEventArgs.EventId, OnMergeChange);
        events.Subscribe(MergeOfferCompleteEventArgs.EventId, OnMergeChange);
        Refresh();
    }

    protected override void OnDisabled()
    {
        var events = GameManager.Event;
        events.Unsubscribe(MergeStartEventArgs.EventId, OnMergeChange);
        events.Unsubscribe(MergeEndEventArgs.EventId, OnMergeChange);
        events.Unsubscribe(MergeOfferCompleteEventArgs.EventId, OnMergeChange);
        timer?.OnReset();
    }

    protected override void OnFrame() => timer?.OnUpdate(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);

    void OnMergeChange(object? sender, GameEventArgs e) => Refresh();

    /// <summary>Shows the entrance, with its countdown running, while the event runs and the ladder is not finished.</summary>
    public void Refresh()
    {
        var rungs = MergeManager.DataTable?.GetDataTable<DRMergeOffer>()?.Count ?? 0;
        var open = MergeManager.Merge?.CheckMergeHasStarted() == true
            && MergeManager.PlayerData is { } player && player.GetCurMergeOfferLevel() <= rungs;
        if (!open)
        {
            body?.SetActive(false);
            return;
        }
        body?.SetActive(true);
        if (button is not null) EngineUtility.SetBtnEvent(button, () => GameManager.UI.ShowUIForm<MergeOfferMenu>());
        if (timer is null) return;
        timer.OnReset();
        timer.CountdownOver += OnCountdownOver;
        timer.StartCountdown(MergeConfig.EndTime);
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e) => body?.SetActive(false);
}
