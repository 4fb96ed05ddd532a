using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The merge board's coin counter. It stays out of sight and comes up when coins start coming in, whether they fly
/// from a reward panel or a coin on the board is collected, and goes again a second after the last of them.
/// </summary>
public sealed class MergeCoinBar : CoinBarManager
{
    public const float HideDelay = 1;

    public Node? body;
    public int delayTaskId;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        GameManager.Event.Subscribe(CoinNumChangeEventArgs.EventId, OnCoinsAdded);
        body?.SetActive(false);
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(CoinNumChangeEventArgs.EventId, OnCoinsAdded);
        CancelHide();
        base.OnRelease();
    }

    /// <summary>Coins come in: the bar shows, and any hide still pending is called off.</summary>
    public override void Show()
    {
        CancelHide();
        body?.SetActive(true);
    }

    /// <summary>The last coin is in: the bar goes a second later.</summary>
    public override void OnCoinFlyEndNew()
    {
        delayTaskId = GameManager.Task.AddDelayTriggerTask(HideDelay, () =>
        {
            delayTaskId = 0;
            if (body is { IsDestroyed: false }) body.SetActive(false);
        });
    }

    void CancelHide()
    {
        if (delayTaskId == 0) return;
        GameManager.Task.RemoveDelayTriggerTask(delayTaskId);
        delayTaskId = 0;
    }

    /// <summary>Coins collected on the board arrive without a flight: they bring the bar up for the count to climb.</summary>
    void OnCoinsAdded(object? sender, GameEventArgs e)
    {
        if (e is not CoinNumChangeEventArgs { AddNum: > 0, CoinFlyReceiver: null } || !Node.ActiveInHierarchy) return;
        Show();
        OnCoinFlyEndNew();
    }

    /// <summary>The counter as the board carries it: the kit's coin pill, hidden until coins come in.</summary>
    public static new Node Create()
    {
        var merge = new MergeCoinBar();
        var pill = Pill(merge);
        pill.Name = "Body";
        pill.SetActive(false);
        merge.body = pill;
        var holder = new Node(nameof(MergeCoinBar)) { Size = pill.Size };
        holder.Add(pill);
        return holder.With(merge);
    }
}
