using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// The coin counter carried inside other screens. It climbs as flying coins land, never past the balance, holds
/// back the coins a won level still has to fly in, and shortens large amounts to thousands.
/// </summary>
public partial class CoinBarManager : UIForm, ICoinFlyReceiver
{
    public DelayButton? addButton;
    public Node? coinImage;
    public Label? coinText;
    public Particles? punchEffect;

    Node? _cachedTransform;
    int _changingCoinNum;
    int _targetCoinNum;
    Tween? _numJumpTo;
    // Whether this bar has put up the input mask for coins still to fly in.
    bool _holdsMask;

    /// <summary>The number on display now.</summary>
    public int ShownCoinNum => _changingCoinNum;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(CoinNumChangeEventArgs.EventId, OnCoinNumChange);
        Rewards.RewardManager.Instance?.RegisterCoinFlyReceiver(this);
        _cachedTransform = Node;
        SetCoinNum(0, false);
        addButton?.OnInit(OnAddButtonClick);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>
    /// Refreshes the map's league buttons, then opens the shop and takes taps again once it shows; not while the
    /// all-levels-passed popup is due.
    /// </summary>
    void OnAddButtonClick()
    {
        if (addButton is not { } button) return;
        button.Interactable = false;
        if (GameManager.UI.GetUIForm<MapTopPanelManager>() is { } hud)
        {
            hud.SetLeaderBoardBtnState();
            if (hud.IsNeedShowAllPass())
            {
                button.Interactable = true;
                return;
            }
        }
        GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>(_ => button.Interactable = true,
            () => button.Interactable = true);
    }

    public override void OnRelease()
    {
        Rewards.RewardManager.Instance?.UnregisterCoinFlyReceiver(this);
        GameManager.Event.Unsubscribe(CoinNumChangeEventArgs.EventId, OnCoinNumChange);
        addButton?.OnReset();
        _cachedTransform?.KillTweens();
        _numJumpTo?.Kill();
        _numJumpTo = null;
        // A bar that goes away must not leave the screen blocked behind it.
        if (_holdsMask) ReleaseMask();
        base.OnRelease();
    }

    public Vector2 CoinFlyTargetPos => (coinImage ?? Node).WorldPosition;

    public Node GetReceiverSceneObject() => Node;

    public void OnCoinFlyHit() => Punch();

    /// <summary>
    /// The last coin has landed: the pending coins have arrived, and the screen takes touches again. Coins held back
    /// for a fly-in whose coins carried no share (fewer coins than flying pieces) are shown now, on every bar.
    /// </summary>
    public void OnCoinFlyEnd()
    {
        var heldBack = Globals.AddCoinNum > 0;
        Globals.AddCoinNum = 0;
        ReleaseMask();
        if (heldBack) GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0, this));
        OnCoinFlyEndNew();
    }

    /// <summary>Coins have started to fly here. Does nothing here; a bar of its own kind shows itself in its own way.</summary>
    public virtual void Show() { }

    /// <summary>The last coin of a fly-in has landed: the bar punches; a bar of its own kind may do otherwise.</summary>
    public virtual void OnCoinFlyEndNew() => Punch();

    public void OnRemoveAddBtn()
    {
        if (addButton is null) return;
        addButton.Interactable = true;
        addButton.Node.SetActive(true);
    }

    void Punch() => HudMotion.Punch(_cachedTransform ?? Node, punchEffect);

    void OnCoinNumChange(object? sender, GameEventArgs e)
    {
        if (e is not CoinNumChangeEventArgs args) return;
        try
        {
            SetCoinNum(args.AddNum, Node.ActiveInHierarchy);
        }
        catch (Exception) { } // a count that cannot be shown keeps the last one
    }

    /// <summary>
    /// Moves the display by <paramref name="addNum"/> landed coins (0: to the balance), counting when
    /// <paramref name="animate"/> is set. While coins are still to fly in, the display leaves them out.
    /// </summary>
    public void SetCoinNum(int addNum, bool animate)
    {
        if (addNum > 0 && Globals.AddCoinNum > 0) Globals.AddCoinNum = 0;
        var balance = GameManager.PlayerData.CoinNum;
        var target = addNum == 0 ? balance : Math.Clamp(_targetCoinNum + addNum, 0, Math.Max(0, balance));
        if (addNum <= 0 && Globals.AddCoinNum > 0)
        {
            HoldMask();
            target = balance - Globals.AddCoinNum;
        }
        else if (_holdsMask && Globals.AddCoinNum == 0)
        {
            // The pending coins have all come in: the fly-in is over.
            ReleaseMask();
        }
        _targetCoinNum = target;
        _numJumpTo?.Kill();
        _numJumpTo = null;
        if (animate)
        {
            _numJumpTo = Tweens.Count(_changingCoinNum, target, 0.3f, value =>
            {
                _changingCoinNum = value;
                SetText(value);
            }, this);
        }
        else
        {
            ReleaseMask();
            _changingCoinNum = target;
            SetText(target);
        }
    }

    void HoldMask()
    {
        _holdsMask = true;
        // The mask may finish loading after the coins it waited for have come in; then it goes at once.
        GameManager.UI.ShowUIForm<GlobalMaskPanel>(form =>
        {
            if (!_holdsMask) GameManager.UI.HideUIForm(form);
        });
    }

    void ReleaseMask()
    {
        _holdsMask = false;
        GameManager.UI.HideUIForm<GlobalMaskPanel>();
    }

    void SetText(int coins)
    {
        try
        {
            if (coinText is not null) coinText.Text = FormatCoins(coins);
        }
        catch (Exception error)
        {
            Console.WriteLine(error.Message);
        }
    }

    /// <summary>Up to 9999 in digits, from there in thousands with one decimal: 12345 is "12.3k".</summary>
    public static string FormatCoins(int coins) => coins <= 9999
        ? coins.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.CurrentCulture, "{0:F1}k", coins / 1000f);
}
