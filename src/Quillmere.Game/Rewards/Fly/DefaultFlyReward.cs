/*
 * Runs the default icon from set-up to landing. OnInit stores the item through the base class,
 * starts loading its picture and shows the glow; OnShow then pops the body in. ShowGetRewardAnim
 * opens a numbered flight and starts its tweens, and Land ends that flight and tells the receiver.
 * The flight number ties the tweens, the guard timer and the landing together, so a reset makes
 * late ones harmless. OnReset and OnRelease both give up the picture request.
 */
using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The icon of every kind that has none of its own: the item's picture over its count. It pops in, and when
/// collected backs off a little and shoots, shrinking, into the counter of its kind, or into the game's own
/// counter or the button of the card in front while a game runs.
/// </summary>
public partial class DefaultFlyReward : FlyReward
{
    /// <summary>How long a flight may take before it counts as over, in case its tweens never end.</summary>
    public const float GuardSeconds = 0.54f;

    public static readonly Vector2 NumTextAt = new(0, -150);
    public static readonly Vector2 CoinImageAt = new(-1.4f, 47);
    public static readonly Vector2 ImageSize = new(310, 310);

    public Picture? rewardImage;
    public Label? numText;
    public IconEffect? rewardBgEffect;
    public Node? infiniteIcon;
    /// <summary>
    /// The request behind the current picture; it is unloaded before the next load, on reset and on
    /// release.
    /// </summary>
    protected AssetRequest? asyncHandle;
    /// <summary>The picture's size in the template, which a coin keeps.</summary>
    protected Vector2 templateImageSize;

    public override string Name => FlyRewardNames.Default;

    protected override void OnWake() => templateImageSize = rewardImage?.Node.Size ?? ImageSize;

    public override void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        // Must come first: SetImage reads the rewardType and rewardNum that the base stores.
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea);
        SetImage();
        ShowRewardBgEffect();
    }

    /// <summary>Where the picture of a kind stands, and how large it is.</summary>
    public static (Vector2 Position, Vector2? Size) ImagePlace(TotalItemType kind) => kind switch
    {
        TotalItemType.Coin => (CoinImageAt, null),
        TotalItemType.Prop_AddOneStep or TotalItemType.Prop_Grab => (new(4, 42), ImageSize),
        TotalItemType.Star => (new(0, 42), ImageSize),
        _ => (new(20, 42), ImageSize),
    };

    protected virtual (Vector2 Position, Vector2? Size) PlaceOf(TotalItemType kind) => ImagePlace(kind);

    /// <summary>
    /// A null size from PlaceOf, as for a coin, falls back to templateImageSize, so a pooled icon
    /// does not keep the size of its previous item.
    /// </summary>
    void SetImage()
    {
        if (rewardImage is null) return;
        var (position, size) = PlaceOf(rewardType.TotalItemType);
        var image = rewardImage.Node;
        image.Position = position;
        image.Size = size ?? templateImageSize;
        image.Scale = Vector2.One;
        EngineUtility.UnloadAssetAsync(asyncHandle);
        var picture = rewardImage;
        asyncHandle = EngineUtility.LoadGeneralSpriteAsync(EngineUtility.GetRewardSpriteKey(rewardType, rewardNum),
            sprite =>
            {
                // The load may end after the picture is destroyed, hence the check.
                if (!picture.IsDestroyed) picture.Sprite = sprite;
            });
    }

    public override void RefreshAmountText()
    {
        if (numText is null) return;
        numText.Node.Position = NumTextAt;
        infiniteIcon?.SetActive(false);
        numText.SetItemText(rewardNum, rewardType);
    }

    /// <summary>
    /// The text changes at the top of the swell: when 5 doubles to 10, the label shows 5 for 0.2 s,
    /// then 10 while it shrinks back. Tweens still running are killed first, so two doublings do
    /// not fight over the scale.
    /// </summary>
    public override void DoubleRefreshAmountText()
    {
        if (numText is not { } text) return;
        text.Node.Position = NumTextAt;
        infiniteIcon?.SetActive(false);
        var node = text.Node;
        node.KillTweens();
        Tweens.Sequence(node)
            .Append(node.ScaleTo(1.2f, 0.2f))
            .AppendCallback(() => text.SetItemText(rewardNum, rewardType))
            .Append(node.ScaleTo(1, 0.2f));
    }

    public override void ShowRewardBgEffect() => FlyMotion.ShowEffect(rewardBgEffect);

    public override void HideRewardBgEffect() => FlyMotion.HideEffect(rewardBgEffect);

    public override void OnShow(Action? callback)
    {
        Node.SetActive(true);
        // PopIn takes the body's current scale as its goal, so OnInit must have set it. For two
        // kinds that is 0.75: the body goes from 0.3 to 0.825, 0.7125 and 0.75 in 0.45 s, then the
        // callback runs.
        PopInBody(1.1f, 0.15f, 0.95f, 0.15f, 0.15f, callback, "DefaultFlyReward OnShow error");
    }

    public override void OnReset()
    {
        base.OnReset();
        EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = null;
    }

    public override void OnRelease()
    {
        base.OnRelease();
        // The base stops only the body's tweens; the flight moves the icon's own node.
        Node.KillTweens();
        if (asyncHandle is { Released: false }) EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = null;
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        yield return null;
        var kind = type.TotalItemType;
        var target = FlyMotion.GameTarget(kind, targetPos);
        var flight = BeginFlight(GuardSeconds);
        var icon = Node;
        // The landing runs at 0.2 + 0.34 = 0.54 s, just before the move would end at 0.56 s and
        // ahead of the guard at 0.59 s.
        FlyMotion.RecoilAndFly(icon, target, 0.2f, 0.5f, 0.34f, () => Safely(() => Land(flight, type),
            "DefaultFlyReward landing error"));
    }

    void Land(int flight, TotalItemData type)
    {
        // A reset, a newer flight or a destroyed icon makes this landing stale.
        if (!IsCurrentFlight(flight)) return;
        Node.SetActive(false);
        // The flight shrank the node to 0.5, and OnInit rescales only the body, so the next use
        // needs full scale restored here.
        Node.Scale = Vector2.One;
        // Marked before the receiver and events run, so an error in them cannot hold the flight
        // open.
        FinishFlight(flight);
        RewardManager.Instance?.GetReceiverByItemType(type)?.OnFlyEnd(type);
        FlyMotion.Play(SoundType.SFX_itemget);
        var kind = type.TotalItemType;
        if (kind == TotalItemType.Star && GameScene.Instance is not null)
            GameManager.Event.Fire(this, StarNumRefreshEventArgs.Create());
        if (kind is TotalItemType.Prop_ChangePos or TotalItemType.Prop_Absorb)
            GameManager.Event.Fire(this, PropCountChange.Create(kind));
    }
}
