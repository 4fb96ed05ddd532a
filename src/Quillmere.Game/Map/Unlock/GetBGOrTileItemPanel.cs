using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Background;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

/// <summary>
/// A background or a tile skin the player has just won, already owned: it flips in (a background) or bounces in
/// (a tile skin) from where its reward icon landed, and can be put to use at once or collected.
/// </summary>
public sealed partial class GetBGOrTileItemPanel : PopupMenuForm
{
    public const float FlipSeconds = 1f;

    public Node? CanvasGroup;
    public Graphic? blackBg;
    public DelayButton? Use_Btn;
    public DelayButton? Collect_Btn;
    public Picture? BG_Image;
    public Node? Collect_Icon;
    public Node? Title_Trans;
    public Node? Btn_Trans;
    public Node? titleForNewBg;
    public Node? titleForNewTile;
    public Node? BG_Parent;
    public Node? effectBehindBg;
    public Node? effectBehindItem;
    public Node? startEffect;
    public Node? inputItemParent;
    public Picture? inputItemImage;

    Node? flyRewardCache;
    TotalItemData? totalItemDataCache;
    AssetRequest? asyncHandle;
    SKColor _backdrop;

    bool IsBackground => totalItemDataCache?.TotalItemType == TotalItemType.Item_BgID;

    protected override void OnWake()
    {
        base.OnWake();
        _backdrop = blackBg?.Color ?? SKColors.Black;
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        // The open data is the reward icon that brought the item, which the panel takes over from where it stands.
        if (userData is FlyReward flyReward)
        {
            var icon = flyReward.Node;
            flyRewardCache = icon;
            totalItemDataCache = flyReward.RewardType;
            if (inputItemParent is not null) inputItemParent.WorldPosition = icon.WorldPosition;
            if (BG_Parent is not null) BG_Parent.WorldPosition = icon.WorldPosition;
        }
        if (CanvasGroup is not null) CanvasGroup.Alpha = 1;
        if (blackBg is not null) blackBg.Color = _backdrop;
        ShowImage();
        BtnEvent();
        titleForNewBg?.SetActive(IsBackground);
        titleForNewTile?.SetActive(!IsBackground);
        if (Title_Trans is not null) Title_Trans.Scale = Vector2.One;
        if (Btn_Trans is not null) Btn_Trans.Scale = Vector2.One;
        if (IsBackground) Flip();
        else Bounce();
    }

    public override void OnReset()
    {
        base.OnReset();
        EngineUtility.UnloadAssetAsync(asyncHandle);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        if (asyncHandle is { Released: false }) EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = null;
    }

    void ShowImage()
    {
        if (totalItemDataCache is not { } item) return;
        asyncHandle = EngineUtility.LoadGeneralSpriteAsync(EngineUtility.GetRewardSpriteKey(item, 1), sprite =>
        {
            if (inputItemImage is { IsDestroyed: false } image) image.Sprite = sprite;
            // The icon that flew here gives way to the panel's own on the next tick.
            GameManager.Task.AddDelayTriggerTask(0, () => flyRewardCache?.SetActive(false));
        });
        Collect_Icon?.SetActive(false);
        if (IsBackground && BG_Image is not null) BG_Image.Sprite = BGSmallUtil.GetSprite(item.RefID);
    }

    void BtnEvent()
    {
        if (Use_Btn is not null) EngineUtility.SetBtnEvent(Use_Btn, Use);
        if (Collect_Btn is not null) EngineUtility.SetBtnEvent(Collect_Btn, Collect);
    }

    void StartLook()
    {
        inputItemParent?.SetActive(true);
        if (inputItemParent is not null) inputItemParent.Scale = Vector2.One;
        BG_Parent?.SetActive(false);
        effectBehindBg?.SetActive(false);
        effectBehindItem?.SetActive(false);
        startEffect?.SetActive(false);
        Use_Btn?.Node.SetActive(false);
        Collect_Btn?.Node.SetActive(false);
    }

    void ShowButtons()
    {
        Use_Btn?.Node.SetActive(true);
        Collect_Btn?.Node.SetActive(true);
    }

    /// <summary>Turns a node about its upright axis by <paramref name="turns"/> whole turns, as a card flips.</summary>
    static Tween Spin(Node node, float turns, float duration, Ease ease)
    {
        var angle = 0f;
        return Tweens.To(() => angle, v =>
        {
            angle = v;
            node.Scale = node.Scale with { X = MathF.Cos(angle * MathF.Tau) };
        }, turns, duration, node).SetEase(ease).OnComplete(() => node.Scale = node.Scale with { X = 1 });
    }

    /// <summary>The background's entry: the icon flips five turns, then the thumbnail flips in.</summary>
    void Flip()
    {
        StartLook();
        if (inputItemParent is not { } icon || BG_Parent is not { } holder) return;
        Spin(icon, 5, FlipSeconds, Ease.InQuart).OnComplete(() =>
        {
            icon.SetActive(false);
            holder.SetActive(true);
            effectBehindBg?.SetActive(true);
            startEffect?.SetActive(true);
            GameManager.Task.AddDelayTriggerTask(1f, () => startEffect?.SetActive(false));
            Spin(holder, 5, FlipSeconds, Ease.OutQuart).OnComplete(ShowButtons);
        });
    }

    /// <summary>The tile skin's entry: the icon swells, gives and settles.</summary>
    void Bounce()
    {
        StartLook();
        if (inputItemParent is not { } icon) return;
        var sequence = Tweens.Sequence(icon);
        sequence.Append(icon.ScaleTo(1.1f, 0.15f));
        sequence.Append(icon.ScaleTo(0.95f, 0.15f).SetEase(Ease.InQuad));
        sequence.Append(icon.ScaleTo(1f, 0.15f));
        sequence.OnComplete(() =>
        {
            effectBehindItem?.SetActive(true);
            ShowButtons();
        });
    }

    /// <summary>
    /// Puts the item to use. A tile skin is selected at once. A background is handed to the background form, which
    /// dissolves into it and saves it; where that form is not showing, the choice is saved here, so that the
    /// background the player chose to use is the one they get.
    /// </summary>
    public void Use()
    {
        if (totalItemDataCache is not { } item) return;
        Fly(toCollect: false);
        if (IsBackground)
        {
            GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.UseBGSmall, item.RefID));
            if (GameManager.UI.GetUIForm<MapMainBGPanel>() is not { Node.ActiveInHierarchy: true })
                GameManager.PlayerData.BGImageIndex = item.RefID;
        }
        else GameManager.PlayerData.TileImageIndex = item.RefID;
        GameManager.Sound?.PlayAudio("SFX_UseBG");
    }

    /// <summary>Collects the item: it flies into its icon and the panel closes. It is owned already.</summary>
    public void Collect() => Fly(toCollect: true);

    /// <summary>
    /// The flight out, to the map's level button when the item is used and the HUD is open; a collected item flies
    /// to the HUD's change-background button while the HUD is open and active, else into the panel's own icon. A
    /// used item with no HUD to fly to is reported and leaves at once.
    /// </summary>
    void Fly(bool toCollect)
    {
        effectBehindBg?.SetActive(false);
        effectBehindItem?.SetActive(false);
        blackBg?.ColorTo(SKColors.White.WithAlpha(3), 0.2f);
        var flying = IsBackground ? BG_Parent : inputItemParent;
        var hud = GameManager.UI.GetUIForm<MapTopPanelManager>();
        var levelButton = toCollect ? null : hud?.GetLevelBtnTrans();
        var changeBg = toCollect && hud is { Node.ActiveInHierarchy: true } ? hud.GetChangeBGBtnTrans() : null;
        var target = toCollect ? changeBg ?? Collect_Icon : levelButton;
        if (flying is null || target is null || Title_Trans is null || Btn_Trans is null)
        {
            // Only the map's level button takes a used item; anywhere else the flight has nowhere to go.
            if (!toCollect && levelButton is null) Runtime.Log.Error("Not Implemented");
            GameManager.UI.HideUIForm(this);
            return;
        }
        var punch = toCollect ? 0.95f : 0.2f;
        var sequence = Tweens.Sequence();
        sequence.Append(Title_Trans.ScaleTo(0, 0.2f).OnComplete(() =>
        {
            if (toCollect && changeBg is null) target.SetActive(true);
        }));
        sequence.Join(Btn_Trans.ScaleTo(0, 0.25f));
        sequence.Append(flying.MoveWorldTo(target.WorldPosition, 0.4f).SetEase(Ease.InQuad));
        sequence.Join(flying.ScaleTo(0.2f, 0.4f).SetEase(Ease.InQuad));
        sequence.OnComplete(() =>
        {
            flying.SetActive(false);
            target.PunchScale(new(punch, punch), 0.15f, 1, 1).OnComplete(() => GameManager.UI.HideUIForm(this));
        });
    }
}
