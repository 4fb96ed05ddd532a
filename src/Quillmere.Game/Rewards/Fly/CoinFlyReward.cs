/*
 * Runs a coin reward's icon from set-up to the end of its coin rain. OnInit loads the picture,
 * OnShow pops the big coin in when a panel exists, and ShowGetRewardAnim shrinks it, lets CoinRain
 * spawn and drop the coins, then tells the receiver and finishes the flight. Play starts the same
 * animation directly between two nodes. The rotateCoins list is shared with CoinRain, which fills
 * it. OnReset and OnRelease may cut a flight short, so both settle the rain first.
 */
using System.Collections;
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The coin icon of a reward batch: a big coin over its count, which on collection bursts into a rain of spinning
/// coins that feed the coin counter one share at a time while "+n" rises above it.
/// </summary>
public sealed partial class CoinFlyReward : FlyReward
{
    public Picture? rewardImage;
    public Label? numText;
    /// <summary>"+" and the count, the text that rises as the coins fly.</summary>
    public Label? fadeText;
    public IconEffect? rewardBgEffect;
    /// <summary>The big coin and its count, shown on a panel only.</summary>
    public Node? coinBody;
    /// <summary>
    /// Kept after a flight until OnReset or OnRelease empties it; a rain spawns only as many coins
    /// as are missing from its seven.
    /// </summary>
    public List<RotateCoin> rotateCoins = [];
    AssetRequest? asyncHandle;
    /// <summary>
    /// The latest rain, held so that a reset or release can settle it. Settling does nothing once
    /// the last coin has reported to the counter.
    /// </summary>
    CoinRain? rain;

    public override string Name => FlyRewardNames.Coin;

    /// <summary>The coins a rain of any amount is made of.</summary>
    public static int GetNeedRotateCoinsCount(int coinNum) => CoinRain.CoinIcon.Coins;

    static bool HasPanel => RewardManager.Instance?.RewardPanel is not null;

    public override void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea);
        Node.Scale = Vector2.One;
        LoadImage();
        if (coinBody is null) return;
        // Collection shrinks this node to scale 0 and switches it off, so a reused icon needs both
        // put back.
        coinBody.Scale = Vector2.One;
        coinBody.SetActive(HasPanel);
        if (HasPanel) ShowRewardBgEffect();
    }

    void LoadImage()
    {
        if (rewardImage is not { } picture) return;
        // Drops the previous request first, so a reused icon holds one picture at a time.
        EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = EngineUtility.LoadGeneralSpriteAsync(EngineUtility.GetRewardSpriteKey(rewardType, rewardNum),
            sprite =>
            {
                // The picture may have been destroyed while its sprite was loading.
                if (!picture.IsDestroyed) picture.Sprite = sprite;
            });
    }

    public override void RefreshAmountText()
    {
        var count = rewardNum.ToString(CultureInfo.InvariantCulture);
        if (numText is not null) numText.Text = count;
        if (fadeText is null) return;
        fadeText.Text = "+" + count;
        // Switching the node on does not yet show the text: Create gives it alpha 0 and RiseText
        // fades it in.
        fadeText.Node.SetActive(true);
    }

    public override void DoubleRefreshAmountText()
    {
        fadeText?.Node.SetActive(true);
        if (numText is not { } text) return;
        var node = text.Node;
        node.KillTweens();
        // The number changes at the peak of the pulse, 0.2 s in, and rewardNum is read only then.
        Tweens.Sequence(node)
            .Append(node.ScaleTo(1.2f, 0.2f))
            .AppendCallback(RefreshAmountText)
            .Append(node.ScaleTo(1, 0.2f));
    }

    public override void ShowRewardBgEffect() => FlyMotion.ShowEffect(rewardBgEffect);

    public override void HideRewardBgEffect() => FlyMotion.HideEffect(rewardBgEffect);

    public override void OnShow(Action? callback)
    {
        Node.SetActive(true);
        if (!HasPanel)
        {
            // Without a panel only the rain is seen, from where the icon stands.
            HideRewardBgEffect();
            coinBody?.SetActive(false);
            return;
        }
        coinBody?.SetActive(true);
        PopInBody(1.1f, 0.16f, 0.95f, 0.2f, 0.2f, callback, "CoinFlyReward OnShow error");
    }

    public override void OnReset()
    {
        // Settling makes the counter show the saved total if the last coin had not landed. It must
        // come before the field is cleared; ReturnCoins below then kills the tweens that would
        // still have landed coins.
        rain?.Settle();
        rain = null;
        base.OnReset();
        this.StopRoutines();
        KillFadeText();
        fadeText?.Node.SetActive(false);
        CoinRain.ReturnCoins(rotateCoins);
    }

    public override void OnRelease()
    {
        rain?.Settle();
        rain = null;
        base.OnRelease();
        Node.KillTweens();
        coinBody?.KillTweens();
        this.StopRoutines();
        KillFadeText();
        EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = null;
        // The area gets rid of the coins' pool itself.
        rotateCoins.Clear();
    }

    void KillFadeText()
    {
        if (fadeText is null) return;
        // Two targets: the fade runs on the label, the growth and drift on its node.
        fadeText.KillTweens();
        fadeText.Node.KillTweens();
    }

    /// <summary>Rains <paramref name="goldNum"/> coins from <paramref name="fromTrans"/> into <paramref name="toTrans"/>.</summary>
    public void Play(Node fromTrans, Node toTrans, int goldNum)
    {
        rewardType = TotalItemData.Coin.SetCount(goldNum);
        rewardNum = goldNum;
        cachedTransform = fromTrans;
        // CoinRain starts its coins around this node's position, so the icon has to stand at the
        // source first.
        Node.WorldPosition = fromTrans.WorldPosition;
        this.StartRoutine(ShowGetRewardAnim(rewardType, toTrans.WorldPosition));
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        var flight = BeginFlight(0);
        HideRewardBgEffect();
        // With a game-over button present, the coins head for it instead of the counter.
        if (FlyMotion.GameOverButton() is { } button) targetPos = button.WorldPosition;
        var coins = rain = new CoinRain(this, rotateCoins, CoinRain.CoinIcon);
        // Coins arrive through callbacks. One that arrives after this flight has ended goes back
        // to the pool, and one that fails lowers the expected number, so the wait below still
        // ends: with one failure out of seven, six are enough.
        coins.SpawnMissing(() => IsCurrentFlight(flight));
        if (coinBody is { ActiveInHierarchy: true } big)
        {
            var s = big.Scale.X;
            Tweens.Sequence(big).Append(big.ScaleTo(1.1f * s, 0.15f)).Append(big.ScaleTo(0, 0.2f));
            // Matches the swell and shrink above, 0.15 + 0.2 s.
            yield return Wait.Seconds(0.35f);
        }
        while (!coins.AllSpawned) yield return null;

        coinBody?.SetActive(false);
        RiseText();
        // Returns once the last coin is launched, not landed. For 100 coins the share is 100 / 7 =
        // 14: six coins add 84 and the last sends 0, which makes the counter show the saved total.
        yield return coins.Fall(rewardNum, targetPos);

        yield return Wait.Seconds(0.6f);
        fadeText?.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.3f);
        // The last coin needs 0.3 + 0.6 = 0.9 s, just what the two waits above add up to, so this
        // covers the case where it lands slightly later.
        yield return coins.LastLanding();
        if (RewardManager.Instance?.CoinFlyReceiver is { } receiver && !FlyMotion.GameOverOpen)
        {
            // An exception from the receiver is logged here so that FinishFlight below is still
            // reached.
            try
            {
                receiver.OnCoinFlyEnd();
            }
            catch (Exception e)
            {
                Log.Error($"CoinFlyReward end error - {e.Message}");
            }
        }
        yield return Wait.Seconds(0.2f);
        FinishFlight(flight);
    }

    /// <summary>"+n" grows in over the icon and drifts up.</summary>
    void RiseText()
    {
        if (fadeText is not { } text) return;
        var node = text.Node;
        // Old tweens must stop before the values are reset, or they would go on overwriting them.
        KillFadeText();
        node.SetActive(true);
        node.Scale = Vector2.Zero;
        node.Position = Vector2.Zero;
        text.Color = text.Color.WithAlpha(0);
        node.SetAsLastSibling();
        text.FadeTo(1, 1);
        // Growth and drift last 2.84 s, but the text fades sooner: with seven coins the fade
        // starts about 0.84 + 0.6 = 1.44 s in and ends near 1.94 s, when the text has drifted to
        // about y 160.
        Tweens.Sequence(node)
            .Append(node.ScaleTo(1, 0.34f))
            .Append(node.MoveYTo(250, 2.5f).SetEase(Ease.Linear));
    }
}
