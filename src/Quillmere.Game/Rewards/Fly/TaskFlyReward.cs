/*
 * Shows the reward of a map task and plays its collection. Init stores the batch and picks a chest
 * for several kinds or the item's own picture for one; OnShow makes it visible, and
 * ShowGetRewardAnim either shoots the icon into its receiver or starts a coin rain. The rain, the
 * coin list and the picture request live across calls, so OnReset and OnRelease both have to let
 * go of them before the icon is used again.
 */
using System.Collections;
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The reward icon of a map task: one item on a banner, or a chest for several. Its owner keeps it between
/// batches. Coins rain into the coin counter in nine coins; anything else shoots into its receiver.
/// </summary>
public sealed partial class TaskFlyReward : FlyReward
{
    public static readonly Vector2 NumTextAt = new(0, -66.4f);
    public static readonly Vector2 ChestAt = new(0, 18);

    public Picture? rewardImage;
    public Label? numText;
    public Label? fadeText;
    public IconEffect? rewardBgEffect;
    public IconEffect? rewardShowEffect;
    public Node? bannerFront;
    public Node? bannerBack;
    public Node? rewardBody;
    public Node? infiniteIcon;
    /// <summary>
    /// Runs parallel to rewardNumList: the same index means the same reward.
    /// </summary>
    List<TotalItemData> rewardTypeList = [];
    List<int> rewardNumList = [];
    public List<RotateCoin> rotateCoins = [];
    /// <summary>
    /// The running or finished request for the picture now shown; ReleaseImage gives it back.
    /// </summary>
    AssetRequest? asyncHandle;
    bool isChest;
    /// <summary>
    /// The rain of the latest coin flight, kept so that a reset or release can settle it midway.
    /// </summary>
    CoinRain? rain;

    public IReadOnlyList<TotalItemData> RewardTypeList => rewardTypeList;
    public IReadOnlyList<int> RewardNumList => rewardNumList;
    public bool IsChest => isChest;

    public override string Name => FlyRewardNames.Task;

    /// <summary>
    /// The amount plays no part: 5 coins or 5000 rain down as the same number of flying coins.
    /// </summary>
    public static int GetNeedRotateCoinsCount(int coinNum) => CoinRain.TaskIcon.Coins;

    /// <summary>The chest that a number of kinds deserves.</summary>
    public static string ChestSprite(int kinds) => kinds >= 5 ? "RewardChest1" : kinds == 4 ? "RewardChest2" : "RewardChest3";

    /// <summary>
    /// Keeps the caller's lists themselves, not copies, so later changes to them show up here.
    /// </summary>
    public void Init(List<TotalItemData> rewardTypeList, List<int> rewardNumList, int rewardTypeCount,
        bool autoGetReward)
    {
        this.rewardTypeList = rewardTypeList;
        this.rewardNumList = rewardNumList;
        this.autoGetReward = autoGetReward;
        // With several kinds, rewardType and rewardNum keep their earlier values; the lists are
        // what counts then.
        if (rewardTypeCount == 1 && rewardTypeList.Count > 0 && rewardNumList.Count > 0)
        {
            rewardType = rewardTypeList[0];
            rewardNum = rewardNumList[0];
        }
        cachedTransform = Node;
        // Must be set before the two calls below, which both branch on it.
        isChest = rewardTypeList.Count > 1;
        RefreshAmountText();
        SetImage();
        isLocked = true;
    }

    void SetImage()
    {
        if (rewardImage is not { } picture) return;
        var image = picture.Node;
        string key;
        if (isChest)
        {
            if (rewardBody is not null) rewardBody.Scale = Vector2.One;
            image.Scale = new Vector2(2);
            image.Position = ChestAt;
            // Two or three kinds give RewardChest3, four RewardChest2, and five or more
            // RewardChest1.
            key = ChestSprite(rewardTypeList.Count);
            bannerFront?.SetActive(false);
            bannerBack?.SetActive(false);
            numText?.Node.SetActive(false);
        }
        else
        {
            var first = rewardTypeList.Count > 0 ? rewardTypeList[0] : rewardType;
            var count = rewardNumList.Count > 0 ? rewardNumList[0] : rewardNum;
            key = EngineUtility.GetRewardSpriteKey(first, count);
            image.Position = first.TotalItemType == TotalItemType.Coin ? new(-1.4f, 47) : new(0, 42);
            image.Scale = Vector2.One;
            bannerFront?.SetActive(true);
            bannerBack?.SetActive(true);
            numText?.Node.SetActive(true);
        }
        // The old request goes back first, since the next line overwrites the only reference to
        // it.
        ReleaseImage();
        asyncHandle = EngineUtility.LoadGeneralSpriteAsync(key, sprite =>
        {
            // The sprite may arrive after the icon is gone.
            if (picture.IsDestroyed) return;
            picture.Sprite = sprite;
            picture.SetNativeSize();
        });
    }

    /// <summary>
    /// Can be called repeatedly: the handle is cleared, and one already released is not unloaded
    /// again.
    /// </summary>
    void ReleaseImage()
    {
        if (asyncHandle is { Released: false }) EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = null;
    }

    public override void RefreshAmountText()
    {
        // A chest shows no count, so its labels keep their old text.
        if (isChest || rewardTypeList.Count == 0 || rewardNumList.Count == 0) return;
        var kind = rewardTypeList[0];
        var count = rewardNumList[0];
        if (kind.TotalItemType == TotalItemType.Coin && fadeText is not null)
            fadeText.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
        if (numText is null) return;
        numText.Node.Position = NumTextAt;
        infiniteIcon?.SetActive(false);
        numText.SetItemText(count, kind);
    }

    public override void ShowRewardBgEffect() => FlyMotion.ShowEffect(rewardBgEffect);

    public override void HideRewardBgEffect() => FlyMotion.HideEffect(rewardBgEffect);

    public override void ShowRewadShowEffect() => rewardShowEffect?.Refresh();

    public override void HideRewardShowEffect() => rewardShowEffect?.Stop();

    public override void OnShow(Action? callback)
    {
        Node.SetActive(true);
        // A coin flight leaves this node at scale 0 and inactive, so both are undone before the
        // next showing.
        if (rewardBody is not null)
        {
            rewardBody.Scale = Vector2.One;
            rewardBody.SetActive(true);
        }
        callback?.Invoke();
    }

    public override void OnReset()
    {
        // The rain works on rotateCoins, so it is settled before that list is handed to
        // ReturnCoins.
        rain?.Settle();
        rain = null;
        base.OnReset();
        this.StopRoutines();
        CoinRain.ReturnCoins(rotateCoins);
        ReleaseImage();
        isChest = false;
    }

    public override void OnRelease()
    {
        rain?.Settle();
        rain = null;
        base.OnRelease();
        Node.KillTweens();
        this.StopRoutines();
        // New lists instead of clearing, because the old ones belong to the caller of Init.
        rewardTypeList = [];
        rewardNumList = [];
        CoinRain.ReturnCoins(rotateCoins);
        ReleaseImage();
        isChest = false;
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        var flight = BeginFlight(0);
        if (type.TotalItemType != TotalItemType.Coin)
        {
            yield return null;
            FlyMotion.RecoilAndFly(Node, targetPos, 0.2f, 0.6f, 0.34f, () => Safely(() =>
            {
                // A landing from an overtaken flight must change nothing, as the icon may already
                // serve another batch.
                if (!IsCurrentFlight(flight)) return;
                Node.SetActive(false);
                Node.Scale = Vector2.One;
                FinishFlight(flight);
                RewardManager.Instance?.GetReceiverByItemType(type)?.OnFlyEnd(type);
                FlyMotion.Play(SoundType.SFX_itemget);
            }, "TaskFlyReward landing error"));
            yield break;
        }

        HideRewardBgEffect();
        var coins = rain = new CoinRain(this, rotateCoins, CoinRain.TaskIcon);
        // Spawning starts before the chest shrinks, so the two overlap; the loop further down
        // waits for whatever is still missing.
        coins.SpawnMissing(() => IsCurrentFlight(flight));
        if (rewardBody is { ActiveInHierarchy: true } chest)
        {
            Tweens.Sequence(chest).Append(chest.ScaleTo(1.1f, 0.15f)).Append(chest.ScaleTo(0, 0.2f));
            // As long as the two steps above together, 0.15 and 0.2 seconds.
            yield return Wait.Seconds(0.35f);
        }
        while (!coins.AllSpawned) yield return null;

        rewardBody?.SetActive(false);
        HideRewardBgEffect();
        Node.Scale = Vector2.One;
        fadeText?.Node.SetActive(true);
        RiseText();
        var amount = rewardNumList.Count > 0 ? rewardNumList[0] : rewardNum;
        yield return coins.Fall(amount, targetPos);

        // The text starts to fade 0.6 seconds after Fall returns. The waits of 0.3 and 0.2 seconds
        // around the last landing add up to the 0.5 of the fade, so it has its full time even if
        // the last coin is already down.
        yield return Wait.Seconds(0.6f);
        fadeText?.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.3f);
        yield return coins.LastLanding();
        // An exception from the receiver would otherwise end the routine with the text still
        // showing and the flight unfinished. The block holds no waits because C# allows no yield
        // return in a try with a catch.
        try
        {
            RewardManager.Instance?.CoinFlyReceiver?.OnCoinFlyEnd();
        }
        catch (Exception e)
        {
            Log.Error($"TaskFlyReward end error - {e.Message}");
        }
        yield return Wait.Seconds(0.2f);
        if (fadeText is not null)
        {
            // The fade runs on the label, the growth and rise on its node, so both need stopping.
            fadeText.KillTweens();
            fadeText.Node.KillTweens();
            fadeText.Node.SetActive(false);
        }
        FinishFlight(flight);
    }

    /// <summary>
    /// Starts the text unseen at the icon's centre, above its siblings. It fades in over 1 second
    /// while the node grows for 0.34 and then climbs to 250 for 2.5, which makes 2.84 seconds in
    /// all.
    /// </summary>
    void RiseText()
    {
        if (fadeText is not { } text) return;
        var node = text.Node;
        node.KillTweens();
        node.Scale = Vector2.Zero;
        node.Position = Vector2.Zero;
        text.Color = text.Color.WithAlpha(0);
        node.SetAsLastSibling();
        text.FadeTo(1, 1);
        Tweens.Sequence(node)
            .Append(node.ScaleTo(1, 0.34f))
            .Append(node.MoveYTo(250, 2.5f).SetEase(Ease.Linear));
    }
}
