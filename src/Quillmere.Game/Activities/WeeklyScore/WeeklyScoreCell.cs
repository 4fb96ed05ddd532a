using System.Collections;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.WeeklyScore;

/// <summary>
/// One treasure card of the weekly score: a row's one or two rewards, its flower cost on the claim button, a lock
/// while an earlier card is unclaimed and a tick once it is claimed. Claiming flies the flowers from the balance
/// onto the button, grants the rewards and sends the card to the back of the row.
/// </summary>
public sealed partial class WeeklyScoreCell : Component
{
    public const string BreakClip = "break";
    public const string ActiveClip = "active";
    public const string ClaimClip = "animation";
    public const string ClaimedClip = "animation2";
    /// <summary>How long the lock takes to break before the card opens.</summary>
    public const float BreakSeconds = 1.04f;
    /// <summary>How far the claimed rewards rise.</summary>
    public const float RewardRise = 150;

    public Picture? bg;
    /// <summary>The card backgrounds, by the row's colour from 1.</summary>
    public List<string> bgList = [];
    public Node? item1;
    public Node? item2;
    public Picture? itemIcon1;
    public Picture? itemIcon2;
    public Label? itemCount1;
    public Label? itemCount2;
    public Node? item11;
    public Node? item21;
    public Picture? itemIcon11;
    public Picture? itemIcon21;
    public Label? itemCount11;
    public Label? itemCount21;
    public Node? allRewardNode;
    /// <summary>The coin icon (item 1) and the icon of every other item.</summary>
    public List<string> rewardIconList = [];
    public DelayButton? rewardBtn;
    public Node? btnText;
    public Node? btnCoinNode;
    public Label? costNumText;
    public Node? lockObj;
    public ClipPlayer? lockSkeleton;
    public Node? allClickNode;
    public ClipPlayer? allClickCheckSkeleton;
    public Particles? punchEffect;
    public WeeklyScoreForm? mainForm;

    public DTWeeklyScore2.Configure? cellCfg;
    public int m_index;
    public bool IsDoAction;

    Vector2 _rewardStart;
    bool _started;
    Node? _fly;
    Action<object>? _arrival;

    protected override void OnWake()
    {
        if (rewardBtn is not null) EngineUtility.SetBtnEvent(rewardBtn, OnRewardBtnClick);
    }

    protected override void OnStart() => EnsureStarted();

    /// <summary>Listens for the row's lock changes and puts the rising rewards away, once.</summary>
    void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        EventSystemOld.AddMessage(EventTypeOld.ChangeWeeklyScoreLockState, ChangeImagePanle);
        if (allRewardNode is { } rewards)
        {
            _rewardStart = rewards.Position;
            rewards.SetActive(false);
        }
        punchEffect?.Node.SetActive(false);
    }

    protected override void OnDisabled() => DropFlight();

    protected override void OnDestroyed()
    {
        DropFlight();
        if (_started) EventSystemOld.RemoveMessage(EventTypeOld.ChangeWeeklyScoreLockState, ChangeImagePanle);
    }

    /// <summary>Shows row <paramref name="index"/> on the card: its colour, its rewards and its lock.</summary>
    public void InitCellData(DTWeeklyScore2.Configure cfg, int index)
    {
        EnsureStarted();
        cellCfg = cfg;
        m_index = index;
        if (bg is not null && cfg.Color >= 1 && cfg.Color <= bgList.Count) bg.Address = bgList[cfg.Color - 1];
        var entries = cfg.Reward.Split(',');
        ShowEntry(entries[0], item1, itemIcon1, itemCount1, item11, itemIcon11, itemCount11);
        var two = entries.Length >= 2;
        item2?.SetActive(two);
        item21?.SetActive(two);
        if (two) ShowEntry(entries[1], item2, itemIcon2, itemCount2, item21, itemIcon21, itemCount21);
        ResetLockState(false);
    }

    void ShowEntry(string entry, Node? item, Picture? icon, Label? count, Node? copy, Picture? copyIcon, Label? copyCount)
    {
        item?.SetActive(true);
        copy?.SetActive(true);
        var colon = entry.IndexOf(':', StringComparison.Ordinal);
        var id = colon < 0 ? entry : entry[..colon];
        var text = colon < 0 ? "" : entry[(colon + 1)..];
        var coins = int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var itemId) && itemId == 1;
        var address = RewardIcon(coins ? 0 : 1);
        foreach (var picture in (ReadOnlySpan<Picture?>)[icon, copyIcon])
            if (picture is not null && address is not null) picture.Address = address;
        foreach (var label in (ReadOnlySpan<Label?>)[count, copyCount])
            if (label is not null) label.Text = text;
    }

    string? RewardIcon(int i) => i < rewardIconList.Count ? rewardIconList[i] : null;

    /// <summary>The claim button: "free" for a card that costs nothing, else its flower cost.</summary>
    void RefreshCost()
    {
        var cost = cellCfg?.Condition ?? 0;
        btnText?.SetActive(cost <= 0);
        btnCoinNode?.SetActive(cost > 0);
        if (cost > 0 && costNumText is not null) costNumText.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Locks a later card, opens the card next to claim (breaking its lock when <paramref name="IsUnlock"/>) and
    /// marks the claimed cards among the last six rows, which stay in place.
    /// </summary>
    public void ResetLockState(bool IsUnlock)
    {
        var n = WeeklyScoreForm.InitData.Rows.Count;
        var i = LocalData.WeeklyRewardIndex;
        allClickNode?.SetActive(false);
        if (i < m_index)
        {
            lockObj?.SetActive(true);
            RefreshCost();
            IsDoAction = false;
            return;
        }
        if (i == m_index && IsUnlock)
        {
            lockSkeleton?.Play(BreakClip, loop: false);
            this.After(BreakSeconds, HideLock);
        }
        else
        {
            lockObj?.SetActive(false);
            IsDoAction = false;
        }
        RefreshCost();
        if (i > n - 6 && m_index < i)
        {
            rewardBtn?.Node.SetActive(false);
            allClickNode?.SetActive(true);
            allClickCheckSkeleton?.Play(ClaimedClip, loop: false);
        }
    }

    /// <summary>The broken lock goes; in the automatic mode the card claims itself, or the mode stops short of flowers.</summary>
    public void HideLock()
    {
        lockObj?.SetActive(false);
        lockSkeleton?.Play(ActiveClip, loop: true);
        IsDoAction = false;
        if (!LocalData.IsWeeklySelectAuto || lockObj is { ActiveSelf: true } || m_index != LocalData.WeeklyRewardIndex
            || mainForm is not { EnableAuto: true } form)
            return;
        if (LocalData.WeeklyScore < (cellCfg?.Condition ?? 0))
        {
            Runtime.Current.Time.Scale = 1;
            form.SetEnableAuto(false);
            GameManager.UI.ShowWeakHint("Quillmere.amount", []);
            return;
        }
        this.After(0.5f, OnRewardBtnClick);
    }

    bool IsLocked => lockObj is { ActiveSelf: true };

    public void OnRewardBtnClick()
    {
        if (IsDoAction || cellCfg is not { } cfg) return;
        if (IsLocked)
        {
            if (LocalData.IsWeeklySelectAuto && mainForm is { EnableAuto: true }) return;
            GameManager.UI.ShowWeakHint("Quillmere.Rose.Treasures.Tip2", []);
            return;
        }
        if (LocalData.WeeklyScore < cfg.Condition)
        {
            mainForm?.ShowTipNode();
            return;
        }
        IsDoAction = true;
        mainForm?.SetEnableAuto(true);
        if (cfg.Condition <= 0) AfterClickRewardSucc();
        else PlayFlowerFlyAni();
    }

    /// <summary>The card's cost in flowers flies from the balance onto the claim button, then the card pays.</summary>
    public void PlayFlowerFlyAni()
    {
        if (cellCfg is not { } cfg) return;
        _arrival ??= ActiveFlowerArive;
        EventSystemOld.AddMessage(EventTypeOld.ActiveFlowerArive, _arrival);
        if (PoolManager.Instance is not { } pool) return;
        pool.Pop(PuzzleTemplates.ActiveItem, made =>
        {
            if (made is null || IsDestroyed) return;
            if (made.GetComponent<ActiveItemFly>() is not { } fly)
            {
                pool.Push(made);
                return;
            }
            if (mainForm?.flowerNumText is not { } balance || balance.Node.Parent is not { } parent || rewardBtn is null)
            {
                pool.Push(made);
                StopListening();
                AfterClickRewardSucc();
                return;
            }
            _fly = made;
            made.SetParent(parent, keepWorld: false);
            made.Position = balance.Node.Position;
            made.Scale = Vector2.One;
            mainForm.SetTotoalScore((LocalData.WeeklyScore - cfg.Condition).ToString(CultureInfo.InvariantCulture));
            fly.PlayAni(balance.Node, rewardBtn.Node, cfg.Condition, _ =>
            {
                StopListening();
                if (_fly is { } flown) pool.Push(flown);
                _fly = null;
                AfterClickRewardSucc();
            });
        });
    }

    /// <summary>Each landing flower punches the claim button.</summary>
    public void ActiveFlowerArive(object args)
    {
        if (rewardBtn?.Node is not { } button) return;
        if (punchEffect is { } effect)
        {
            effect.Node.SetActive(true);
            effect.Play();
        }
        button.KillTweens();
        Tweens.Sequence(button)
            .Append(button.ScaleTo(1.1f, 0.2f))
            .Append(button.ScaleTo(1, 0.1f))
            .AppendCallback(() => punchEffect?.Node.SetActive(false));
    }

    void StopListening()
    {
        if (_arrival is not null) EventSystemOld.RemoveMessage(EventTypeOld.ActiveFlowerArive, _arrival);
    }

    /// <summary>
    /// A flight cut short by the card going away (the form closed) takes its flowers back to the pool unspent; the
    /// card is laid out afresh when the form opens again.
    /// </summary>
    void DropFlight()
    {
        if (_fly is null) return;
        StopListening();
        PoolManager.Instance?.Push(_fly);
        _fly = null;
        IsDoAction = false;
        mainForm?.SetTotoalScore();
    }

    /// <summary>Spends the cost, grants the rewards, lets them rise, and moves the row on.</summary>
    public void AfterClickRewardSucc()
    {
        if (cellCfg is not { } cfg) return;
        var n = WeeklyScoreForm.InitData.Rows.Count;
        LocalData.WeeklyScore -= cfg.Condition;
        LocalData.WeeklyRewardIndex = Math.Min(LocalData.WeeklyRewardIndex + 1, n);
        mainForm?.SetTotoalScore();
        foreach (var (id, count) in cfg.GetRewards())
            // A copy carries the count: the items of some ids are shared, and their count would change for all.
            if (TotalItemData.FromInt(id) is { } item)
                GameManager.PlayerData.AddItemNum(new TotalItemData(item.ID, item.RefID, item.TotalItemTypeInt)
                    .SetCount(count), true);

        allRewardNode?.SetActive(true);
        allClickNode?.SetActive(true);
        allClickCheckSkeleton?.Play(ClaimClip, loop: false);
        rewardBtn?.Node.SetActive(false);
        foreach (var graphic in (ReadOnlySpan<Graphic?>)[itemIcon11, itemIcon21, itemCount11, itemCount21])
        {
            if (graphic is null) continue;
            graphic.KillTweens();
            graphic.Color = graphic.Color.WithAlpha(255);
        }
        GameManager.Sound?.PlayAudio("SFX_Christmas_Get");
        foreach (var graphic in (ReadOnlySpan<Graphic?>)[itemIcon11, itemIcon21, itemCount11, itemCount21])
            graphic?.FadeTo(0.8f, 0.7f);

        if (LocalData.WeeklyRewardIndex >= n)
        {
            Runtime.Current.Time.Scale = 1;
            mainForm?.SetEnableAuto(false);
            GameManager.UI.ShowWeakHint("Block.All.Rewards.Tips", []);
        }
        if (allRewardNode is not { } rewards)
        {
            AfterRise(n);
            return;
        }
        rewards.KillTweens();
        rewards.MoveTo(rewards.Position + new Vector2(0, RewardRise), 0.7f).OnComplete(() => AfterRise(n));
    }

    void AfterRise(int n)
    {
        allRewardNode?.SetActive(false);
        if (LocalData.WeeklyRewardIndex < n - 5)
        {
            Tweens.Sequence(Node)
                .Append(Node.ScaleTo(1.1f, 0.3f))
                .Append(Node.ScaleTo(0.3f, 0.2f))
                .AppendCallback(() =>
                {
                    Node.SetActive(false);
                    Node.Scale = Vector2.One;
                    rewardBtn?.Node.SetActive(true);
                    allClickNode?.SetActive(false);
                    if (allRewardNode is { } rewards) rewards.Position = _rewardStart;
                    mainForm?.MoveAllCard();
                });
            return;
        }
        if (allRewardNode is { } back) back.Position = _rewardStart;
        rewardBtn?.Node.SetActive(false);
        allClickNode?.SetActive(true);
        if (LocalData.WeeklyRewardIndex < n) EventSystemOld.SendMessage(EventTypeOld.ChangeWeeklyScoreLockState, []);
    }

    /// <summary>The row's lock changed: the card that is now next breaks its lock.</summary>
    public void ChangeImagePanle(object args) => ResetLockState(true);

    /// <summary>The card is on the move: clicks wait until it has landed.</summary>
    public void SetMoveState() => IsDoAction = true;

    /// <summary>Claims the card after a pause that shortens with each automatic round, down to half a second.</summary>
    public IEnumerator ReciveReward()
    {
        var round = mainForm?.GetAutoRound() ?? 0;
        yield return Wait.Seconds(Math.Max(0.5f, 1 - 0.1f * round));
        Node.SetActive(true);
        OnRewardBtnClick();
    }

    /// <summary>
    /// Puts the card back as the form lays it out when it opens: whole, at its size, with no motion or timed call
    /// left over from a visit that closed mid-way.
    /// </summary>
    internal void ResetForOpening()
    {
        this.StopRoutines();
        DropFlight();
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.SetActive(true);
        rewardBtn?.Node.KillTweens();
        if (rewardBtn is not null) rewardBtn.Node.Scale = Vector2.One;
        rewardBtn?.Node.SetActive(true);
        if (allRewardNode is { } rewards && _started)
        {
            rewards.KillTweens();
            rewards.Position = _rewardStart;
            rewards.SetActive(false);
        }
        punchEffect?.Node.SetActive(false);
        lockSkeleton?.Play(ActiveClip, loop: true);
        IsDoAction = false;
    }
}
