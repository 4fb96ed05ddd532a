using System.Globalization;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Ads;

/// <summary>
/// What a desktop shows in place of a full-screen advert: a card that says so, with a bar that fills in three
/// seconds. Closed after that, a rewarded one has been watched; closed earlier, it gives nothing. The card tells
/// whoever opened it once, as it closes.
/// </summary>
public sealed partial class RewardedAdCard : UIForm
{
    public const float WatchSeconds = 3;

    public Button? Close_Btn;
    public Picture? barFill;
    public Label? secondsText;
    public LocalizedText? tipText;

    /// <summary>The seconds the card has been up.</summary>
    public float watched;

    Action<bool>? closed;
    bool rewarded;
    float shownWatched = -1;

    public override bool IsAutoRelease => false;

    public bool IsWatched => watched >= WatchSeconds;

    /// <summary>Whether someone waits for this card to close.</summary>
    public bool IsAwaited => closed is not null;

    /// <summary>What the card was opened with: whether it pays, and who hears when it closes.</summary>
    public sealed record Request(bool Rewarded, Action<bool>? Closed);

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (Close_Btn is null) return;
        Close_Btn.ClearClicks();
        Close_Btn.Clicked += Close;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        var request = userData as Request;
        closed = request?.Closed;
        rewarded = request?.Rewarded ?? false;
        watched = 0;
        Node.SetAsLastSibling();
        Node.SetActive(true);
        Refresh();
        base.OnShow(showSuccessAction, userData);
    }

    /// <summary>Real seconds count, so a game slowed or paused behind the card does not lengthen it.</summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        watched = Math.Min(WatchSeconds, watched + realElapseSeconds);
        if (watched != shownWatched) Refresh();
    }

    void Refresh()
    {
        shownWatched = watched;
        if (barFill is not null) barFill.FillAmount = watched / WatchSeconds;
        if (secondsText is not null)
            secondsText.Text = IsWatched ? "" : ((int)MathF.Ceiling(WatchSeconds - watched)).ToString(CultureInfo.CurrentCulture);
        tipText?.SetTerm(!rewarded ? "Common.You may close it at any time"
            : IsWatched ? "Common.Reward earned! Close to collect it" : "Common.Watch to the end to earn the reward");
    }

    public void Close()
    {
        // The hide tells the caller.
        GameManager.UI.HideUIForm(this, null, null);
    }

    /// <summary>A card taken away by anything but its close button still tells its caller.</summary>
    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
        var callback = closed;
        closed = null;
        callback?.Invoke(IsWatched);
    }
}
