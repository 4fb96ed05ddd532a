/*
 * Runs the won day's screen as a chain in which each step is started by the end of the one before.
 * OnInit sets the starting state, the claim button runs OnClaim, the filled bar leads to
 * AfterFill, the end of the reward batch to ShowPage, and the page's arrival to Ready. Ready alone
 * raises _canClose, which OnUpdate polls for the closing tap. Where the bar, the reward layer or
 * the page is absent, the chain goes straight on to its next step, so the screen can still be
 * closed.
 */
using System.Globalization;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>
/// The won day's screen: Claim fills the day's bar and rains 30 coins into the counter, then the day's page grows
/// into its place and a tap anywhere goes back to the map.
/// </summary>
public sealed partial class CalendarChallengeWin : PopupMenuForm
{
    public const int Coins = 30;
    public const float StepSeconds = 0.2f;
    /// <summary>
    /// Where the effect waits after Claim; OnInit starts it at the origin instead.
    /// </summary>
    public static readonly Vector2 EffectRest = new(0, -81);

    public Picture? progressImg;
    public Label? progressText;
    public Label? dateText1;
    public Label? dateText2;
    public Label? dayText;
    public Label? monthText;
    public Node? dateImageTransform;
    public Node? progressTransform;
    public DelayButton? claimBtn;
    public Node? coinObj;
    public Node? dateObj;
    public Node? tapObj;
    public Node? effectObj;
    public CoinBarManager? coinBar;

    DateTime _dateTime;
    bool _canClose;

    public bool CanClose => _canClose;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        _dateTime = CalendarChallengeModel.Instance.LastWinDate;
        if (progressImg is not null) progressImg.FillAmount = 0;
        if (progressText is not null) progressText.Text = "0/1";
        var culture = CalendarChallengeManager.GetCultureInfoFromLanguage(GameManager.Localization.Language);
        // A lone "M" is the standard month-and-day pattern, so US English reads "March 5", not
        // "3".
        if (monthText is not null) monthText.Text = _dateTime.ToString("M", culture);
        var day = _dateTime.Day.ToString(CultureInfo.InvariantCulture);
        foreach (var text in new[] { dateText1, dateText2, dayText })
            if (text is not null) text.Text = day;
        if (effectObj is not null)
        {
            effectObj.Position = Vector2.Zero;
            effectObj.SetActive(true);
        }
        coinObj?.SetActive(true);
        dateObj?.SetActive(false);
        tapObj?.SetActive(false);
        if (claimBtn is not null) EngineUtility.SetBtnEvent(claimBtn, OnClaim);
        _canClose = false;
        base.OnInit(uiGroup, completeAction, userData);
    }

    void OnClaim()
    {
        if (claimBtn is { } claim)
        {
            // Taps are shut off before the button shrinks, so a second one during those 0.2
            // seconds cannot claim the coins again.
            claim.Interactable = false;
            claim.Node.ScaleTo(0f, StepSeconds).OnComplete(() => claim.Node.SetActive(false));
        }
        if (progressImg is null)
        {
            AfterFill();
            return;
        }
        progressImg.FillTo(1, StepSeconds).OnComplete(AfterFill);
    }

    /// <summary>
    /// Reached from a tween's callback, which may come after the form is gone, hence the check;
    /// ShowPage and Ready do the same. The effect is moved and enlarged only once it has shrunk and
    /// been hidden, so the player doesn't see the jump, and Ready then shows it at its rest, twice
    /// the size.
    /// </summary>
    void AfterFill()
    {
        if (IsDestroyed) return;
        if (progressText is not null) progressText.Text = "1/1";
        if (effectObj is { } effect)
            effect.ScaleTo(0f, StepSeconds).OnComplete(() =>
            {
                effect.Position = EffectRest;
                effect.SetActive(false);
                effect.Scale = new Vector2(2);
            });
        coinObj?.ScaleTo(0f, StepSeconds);
        if (RewardManager.Instance is not { } rewards)
        {
            ShowPage();
            return;
        }
        rewards.AddNeedGetReward(TotalItemData.Coin, Coins, true);
        rewards.ShowNeedGetRewards(RewardPanelType.None, true, _ => ShowPage());
    }

    /// <summary>The coins are in: the bar goes and the day's page grows into its place.</summary>
    void ShowPage()
    {
        if (IsDestroyed) return;
        coinObj?.SetActive(false);
        progressTransform?.ScaleTo(0f, 0.1f);
        // With no page to move or no place to move it to, there is no tween to wait for.
        if (dateImageTransform is not { } page || dateObj is null)
        {
            Ready();
            return;
        }
        page.ScaleTo(new Vector2(2), 0.4f);
        // The target is still hidden and only lends its position. World space is used because the
        // two nodes need not share a parent. Scale and move both take 0.4 seconds, so the move's
        // end serves for both.
        page.MoveWorldTo(dateObj.WorldPosition, 0.4f).OnComplete(Ready);
    }

    /// <summary>
    /// Swaps the travelling page for the fixed one in the same place, then lets the tap through.
    /// </summary>
    void Ready()
    {
        if (IsDestroyed) return;
        effectObj?.SetActive(true);
        dateObj?.SetActive(true);
        tapObj?.SetActive(true);
        dateImageTransform?.SetActive(false);
        _canClose = true;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!_canClose || !Runtime.Input.PointerDown) return;
        // Lowered before closing, so a press in a later frame cannot close the form twice.
        _canClose = false;
        GameManager.UI.HideUIForm(this);
        OnClose();
    }

    public override void OnClose()
    {
        ProcedureUtil.ProcedureGameToMap();
        base.OnClose();
    }

    /// <summary>
    /// Undoes what the claim left behind: a button at scale 0, hidden and deaf to taps, shrunken
    /// coins and bar, and a full count. Without this a reused form would open with nothing to
    /// press.
    /// </summary>
    public override void OnReset()
    {
        coinBar?.OnRelease();
        if (claimBtn is not null)
        {
            claimBtn.Node.Scale = Vector2.One;
            claimBtn.Node.SetActive(true);
            claimBtn.Interactable = true;
        }
        if (coinObj is not null) coinObj.Scale = Vector2.One;
        if (progressTransform is not null) progressTransform.Scale = Vector2.One;
        if (progressImg is not null) progressImg.FillAmount = 0;
        if (progressText is not null) progressText.Text = "0/1";
        base.OnReset();
    }
}
