/*
 * Plays the bar's two payouts, both started by TryClaimGift: chest openings for full thousands and
 * the bonus that pops out at the half. For a chest, DoOpenAni takes gifts from _queueGift one by
 * one and fills the bar, then OpenStep flies the chest while PlayPropGiftAni hands the gift over.
 * The bonus is granted before PlayPropGotAni starts, so PopOut and the fly methods only show it. A
 * gift stays in _giftsInHand from leaving the queue until it is handed over, and OnHide grants
 * what is still in either place.
 */
using System.Collections;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using PropDetail = Quillmere.Game.BlockPuzzle.Props.PropItem.PropDetail;

namespace Quillmere.Game.BlockPuzzle.Treasure;

/// <summary>The chest opening: the gifts that pop out of it, fly to the player and are granted, and the bonus coins and stars.</summary>
public sealed partial class TreasureBox
{
    /// <summary>Opens the chest once for every gift in the queue, then lets the bar show the saved progress.</summary>
    IEnumerator DoOpenAni()
    {
        // While this is set, TryClaimGift leaves the bar alone and starts no second run of this
        // routine; gifts it queues meanwhile are picked up by the loop below.
        _progressBarCtrlByRoutine = true;
        while (_queueGift.Count > 0)
        {
            var gift = _queueGift.Dequeue();
            _giftsInHand.Add(gift);
            // The fill lasts as many seconds as the share still missing: from 0.95 it takes 0.05
            // s, from 0 a full second. OpenStep runs when it ends, so the 2 s wait leaves at least
            // 1 s of the opening before the bar drops to 0.
            UpdateProgress(1, () => OpenStep(gift));
            yield return Wait.Seconds(2);
            SetProgress(0);
        }
        _progressBarCtrlByRoutine = false;
        // The saved score is already the remainder: 950 plus 1100 points queue two gifts and save
        // 50, so the bar ends at 0.05.
        UpdateProgress(GetCurScore() / (float)Limit, null);
    }

    void OpenStep(List<PropDetail> gift)
    {
        if (treasureSkeleton2 is { } flying)
        {
            var chest = flying.Node;
            // Read before the jump so that the callback can put the chest back. Openings within
            // one run of DoOpenAni start at least 2 s apart, longer than the 1.45 s flight, so the
            // chest is at rest here.
            var rest = chest.Position;
            chest.SetActive(true);
            treasureSkeleton?.Node.SetActive(false);
            if (boxSkeleton is not null)
            {
                boxSkeleton.Node.SetActive(true);
                boxSkeleton.Play("3", loop: false);
                this.After(0.8f, HideBoxLight);
            }
            chest.KillTweens();
            Tweens.Sequence(chest)
                .Append(chest.ScaleTo(1.7f, 0.15f))
                .AppendInterval(0.2f)
                .Append(chest.JumpTo(rest + new Vector2(-300, -800), rest.Y + 800, 1, 1.1f).SetEase(Ease.InCubic))
                .Join(chest.ScaleTo(4, 1.1f).SetEase(Ease.InCubic))
                .AppendCallback(() =>
                {
                    // From here the bonus can be earned again: TryClaimGift pays it only while the
                    // marker is active and m_isSendGold is false.
                    coinNode?.SetActive(true);
                    m_isSendGold = false;
                    chest.SetActive(false);
                    chest.Scale = Vector2.One;
                    chest.Position = rest;
                    treasureSkeleton?.Node.SetActive(true);
                    InitSkeletonAni();
                });
        }
        // This stands outside the branch above, so the gift is handed over even without a flying
        // chest.
        this.StartRoutine(PlayPropGiftAni(gift));
    }

    /// <summary>
    /// The gift is the player's, and saved, from the moment the bar is full, so that neither leaving the screen nor
    /// closing the game loses it; 1.3 s later the tray takes touches again and the chest's panel shows the gift.
    /// </summary>
    IEnumerator PlayPropGiftAni(List<PropDetail> details)
    {
        var rewards = RewardManager.Instance;
        // Lists compare by reference, so two gifts with equal contents stay distinct. Remove fails
        // once OnHide has granted the gift and cleared the list, which keeps it from being paid
        // twice.
        if (_giftsInHand.Remove(details))
            foreach (var entry in details)
                Queue(rewards, entry);
        yield return Wait.Seconds(1.3f);
        if (GameScene.Instance is { } scene) scene.CanClick = true;
        rewards?.ShowNeedGetRewards(RewardPanelType.DecorationChestRewardPanel, false, _ => { });
    }

    /// <summary>Saves a gift's entry and queues it for the chest's panel; with no reward layer it only saves.</summary>
    static void Queue(RewardManager? rewards, PropDetail entry)
    {
        if (rewards is null) Grant(entry, broadcast: true);
        else if (TotalItemData.FromInt((int)entry.Type) is { } item) rewards.AddNeedGetReward(item, entry.Count, true);
    }

    /// <summary>The bonus items pop out of the bar one after another; coins then fly to the coin counter.</summary>
    IEnumerator PlayPropGotAni(List<PropDetail> details)
    {
        coinNode?.SetActive(false);
        // One item gets offset 0 and two get -60 and 60; for any other number the list is empty
        // and each offset falls back to 0.
        var offsets = PropFlyOutLayoutsX.TryGetValue(details.Count, out var xs) ? xs : [];
        for (var i = 0; i < details.Count; i++)
        {
            var detail = details[i];
            var offset = i < offsets.Length ? offsets[i] : 0;
            PoolManager.Instance?.Pop(PropItemKey, made => PopOut(made, detail, offset));
            yield return Wait.Seconds(0.3f);
        }
    }

    void PopOut(Node? made, PropDetail detail, float offset)
    {
        if (made is null) return;
        if (made.GetComponent<PropItem>() is not { } item || coinNode?.Parent is not { } parent)
        {
            PoolManager.Instance?.Push(made);
            return;
        }
        item.Init(detail, 0.45f);
        if (detail.Type == TotalItemType.Coin) item.ChangeCoinImage();
        // The item becomes a sibling of the marker, not its child: the marker is hidden by now,
        // and its position, used below, is in the parent's space.
        made.SetParent(parent, keepWorld: false);
        made.Scale = Vector2.One;
        made.Rotation = 0;
        // With the marker at (-60, 0) and offset 0, the item starts at (-60, -80) and rises to
        // (-60, 20).
        var start = coinNode.Position - new Vector2(0, 80);
        made.Position = start;
        var to = new Vector3(start.X + offset, start.Y + 100, 0);
        switch (detail.Type)
        {
            case TotalItemType.Coin:
                made.SortingOrder ??= PopOutOrder;
                // The coin item goes back to the pool only 0.3 s after PlayGoldFlyAni, which needs
                // its node, still in the tree, as the starting point.
                TweenManager.DoScaleMoveTo(made, 0.6f, to, () =>
                {
                    PlayGoldFlyAni(item);
                    this.After(0.3f, () =>
                    {
                        if (coinSkeleton is not null)
                        {
                            coinSkeleton.Node.SetActive(true);
                            coinSkeleton.Play("3", loop: false);
                            this.After(0.8f, HideCoin);
                        }
                        PoolManager.Instance?.Push(made);
                    });
                });
                break;
            case TotalItemType.Star:
                TweenManager.DoScaleMoveTo(made, 0.3f, to, () =>
                    this.After(0.3f, () => PlayStarFlyAni(item, starFlyTarget)));
                break;
            default:
                TweenManager.DoScaleMoveTo(made, 0.3f, to, () => this.After(0.3f, () =>
                    TweenManager.DoMoveUpFade(made, 0.81f, 200, () => PoolManager.Instance?.Push(made))));
                break;
        }
    }

    public void PlayGoldFlyAni(PropItem item)
    {
        // Read now because the node arrives through a callback, by which time the item may have
        // gone back to the pool.
        var count = item.Cfg?.Count ?? 0;
        var at = item.Node;
        PoolManager.Instance?.Pop(CoinFlyKey, made =>
        {
            if (made is null) return;
            if (made.GetComponent<CoinFly>() is not { } fly || goldFlyTarget is null || at.Parent is null)
            {
                PoolManager.Instance?.Push(made);
                return;
            }
            made.SetParent(at.Parent, keepWorld: false);
            made.Position = at.Position;
            made.Scale = Vector2.One;
            made.SortingOrder ??= PopOutOrder;
            fly.PlayAni(at, goldFlyTarget, count, _ => PoolManager.Instance?.Push(made));
        });
    }

    public void PlayStarFlyAni(PropItem item, Node? target)
    {
        var node = item.Node;
        if (target is null)
        {
            PoolManager.Instance?.Push(node);
            return;
        }
        // Keeping the world position leaves the star where it is on screen while its coordinates
        // become relative to the target, so the move to zero ends on the target.
        node.SetParent(target, keepWorld: true);
        item.SetCountVisible(false);
        node.MoveTo(Vector2.Zero, 0.3f).OnComplete(() =>
        {
            PoolManager.Instance?.Push(node);
            GameManager.PlayerData.Broadcast(TotalItemData.Star);
        });
    }

    /// <summary>
    /// Hides the coin burst, not the marker held in coinNode.
    /// </summary>
    public void HideCoin() => coinSkeleton?.Node.SetActive(false);

    public void HideBoxLight() => boxSkeleton?.Node.SetActive(false);
}
