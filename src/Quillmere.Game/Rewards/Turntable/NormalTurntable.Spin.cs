using System.Collections.Immutable;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Rewards.Turntable;

public sealed partial class NormalTurntable
{
    /// <summary>Spins since the last guaranteed prize after which guarantee levels 1 to 3 give it again.</summary>
    static readonly ImmutableArray<int> s_GuaranteeThresholds = [1, 5, 10];

    /// <summary>
    /// The spins a guarantee level waits for the first row: 1, 5 and 10 for levels 1 to 3, 30 from level 6, and 1
    /// for every other level, 4 and 5 included.
    /// </summary>
    public static int GuaranteeThreshold(int level)
    {
        if (level >= 1 && level <= s_GuaranteeThresholds.Length) return s_GuaranteeThresholds[level - 1];
        return level >= 6 ? 30 : 1;
    }

    /// <summary>
    /// The row a draw <paramref name="r"/> in [0, total weight] lands on, walking the rows in order: the first whose
    /// weight is at least what is left of <paramref name="r"/>. -1 when the walk ends without one.
    /// </summary>
    public static int WeightedRow(IReadOnlyList<TurntableReward> rows, float r)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (r <= rows[i].Probability) return i;
            r -= rows[i].Probability;
        }
        return -1;
    }

    /// <summary>
    /// Draws the prize of a spin: the first row when the guarantee counter is due (and the level moves on), else a
    /// weighted row. The counters are saved at once.
    /// </summary>
    public TurntableReward? GetRandomTurntableReward(bool isCoinSpin)
    {
        turntableData ??= TurntableTable();
        var rows = turntableData?.turntableRewardData;
        if (rows is null || rows.Count == 0) return null;
        var player = GameManager.PlayerData;
        var cumulative = player.TurntableCoinSpinCumulativeNumber;
        var level = player.TurntableCoinSpinGuaranteeLevel;
        if (cumulative + 1 >= GuaranteeThreshold(level))
        {
            player.TurntableCoinSpinGuaranteeLevel = level + 1;
            player.TurntableCoinSpinCumulativeNumber = 0;
            return rows[0];
        }
        player.TurntableCoinSpinCumulativeNumber = cumulative + 1;
        var total = 0f;
        foreach (var row in rows) total += row.Probability;
        // Both ends included, as the weighted walk expects.
        var r = RulesRandom.Value * total;
        var picked = WeightedRow(rows, r);
        if (picked >= 0) return rows[picked];
        Log.Error("Get Random Spin Reward Error");
        return rows.Count > 1 ? rows[1] : null;
    }

    /// <summary>
    /// Starts a spin: draws the prize, turns the disc and rim for seven seconds to stop on it, and counts the spin.
    /// False when no prize could be drawn.
    /// </summary>
    public bool ShowSpinAnim(bool isCoinSpin)
    {
        SetAddButtonInteractable(false);
        GameManager.Sound?.StopMusic(1f);
        var reward = GetRandomTurntableReward(isCoinSpin);
        GameManager.DataNode.SetData("NormalTurntableRewardIsCoin", isCoinSpin);
        if (!isCoinSpin) GameManager.Analytics.RecordMessageByEvent("Spin_Play_ByAds");
        if (reward is null)
        {
            Log.Error("Spin Reward is null");
            return false;
        }

        isRotating = true;
        isSpining = true;
        var drum = GameManager.Sound?.PlayAudio("SFX_WheelDrum", 10, true);

        // 2205 = 6 turns and one sector: the disc ends at 45 × (Index − 1) degrees, sector Index under the needle.
        var target = -(2205f - 45f * reward.Index);
        if (body is { } disc)
        {
            disc.KillTweens();
            disc.Rotation = Normalized(disc.Rotation);
            disc.RotateTo(target, SpinSeconds).SetEase(Ease.OutCubic).OnComplete(() =>
            {
                isSpining = false;
                OnTurntableSpinEnd(reward);
            });
        }
        if (sideBar is { } rim)
        {
            rim.KillTweens();
            rim.Rotation = Normalized(rim.Rotation);
            rim.RotateTo(target, SpinSeconds).SetEase(Ease.OutCubic);
        }
        if (pointer is { } needle)
        {
            needle.KillTweens();
            Tweens.Sequence(needle)
                .AppendInterval(0.02f)
                .Append(needle.RotateTo(22, 0.1f))
                .Append(needle.RotateTo(20, 0.1f));
        }
        var sparks = Sparks();
        foreach (var spark in sparks) spark.Play();

        var tasks = GameManager.Task;
        tasks.AddDelayTriggerTask(6f, () =>
        {
            if (drum is { } id && id != 0) GameManager.Sound?.StopSound(id, 1f);
        });
        tasks.AddDelayTriggerTask(5.5f, () =>
        {
            foreach (var spark in sparks) spark.Stop();
        });

        GameManager.PlayerData.NormalTurntableDailySpinTime += 1;
        GameManager.Event.Fire(this, TurntableAdsStateChangedEventArgs.Create());
        return true;
    }

    Particles[] Sparks() => sparkEffect is null ? [] : [.. sparkEffect.GetComponentsInChildren<Particles>()];

    static float Normalized(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>The disc has stopped: the won sector lights up, and the prize follows the win animation.</summary>
    void OnTurntableSpinEnd(TurntableReward reward)
    {
        GameManager.Sound?.PlayAudio("SFX_wheelDing");
        if (targetGlow is not null)
        {
            targetGlow.Rotation = 45 - 45 * reward.Index;
            targetGlow.SetActive(true);
        }
        GameManager.Task.AddDelayTriggerTask(0.4f, () =>
        {
            GameManager.Sound?.PlayAudio("SFX_WheelGetGift");
            if (glowSkeleton is not { } glow)
            {
                ShowTurntableReward(reward);
                return;
            }
            glow.Clear();
            glow.Play(WinClip, loop: false, () => ShowTurntableReward(reward));
        });
    }

    /// <summary>Grants the prize (saved at once) and shows it on the wheel's reward panel.</summary>
    void ShowTurntableReward(TurntableReward reward)
    {
        var data = turntableData ??= TurntableTable();
        var items = data?.GetRewards(reward.Index - 1) ?? [];
        var counts = data?.GetRewardsNum(reward.Index - 1) ?? [];
        var manager = RewardManager.Instance;
        var analytics = GameManager.Analytics;
        for (var j = 0; j < items.Count && j < counts.Count; j++)
        {
            manager?.AddNeedGetReward(items[j], counts[j], true);
            if (items[j].TotalItemType == TotalItemType.Coin) analytics.RecordCoinGet("Spin", counts[j]);
            else analytics.RecordLevelToolsGet("Spin", items[j], counts[j]);
        }
        RefreshLayout();
        if (manager is null)
        {
            // Nothing can show the prize: the wheel does not stay locked for it.
            Log.Error("The lucky wheel has no reward manager to show its prize");
            isRotating = false;
            OnRewardsCollected();
            return;
        }
        var shown = manager.ShowNeedGetRewards(RewardPanelType.TurntableRewardPanel, false, _ => OnRewardsCollected(), () =>
        {
            isRotating = false;
            isGetingReward = true;
            targetGlow?.SetActive(false);
        });
        // A prize of nothing shows no panel and starts no collect: the wheel is free again at once.
        if (!shown) isRotating = false;
    }

    void OnRewardsCollected()
    {
        SetAddButtonInteractable(true);
        isGetingReward = false;
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
    }

    /// <summary>Today's free spin; once it has started, the advert button takes the free button's place.</summary>
    public void OnFreeByDaliyButtonClick()
    {
        if (!ShowSpinAnim(false)) return;
        adsSpinButton?.Node.SetActive(true);
        FreeByDaliy_Btn?.Node.SetActive(false);
        GameManager.PlayerData.IsFirstFreeTurnByDaliy = false;
    }

    /// <summary>A second free spin for a negative saved free-spin value, which nothing writes.</summary>
    void OnFreeSpinButtonClick()
    {
        if (normalTurntableFreeSpinTime >= 0 || IsBusy) return;
        if (!ShowSpinAnim(false)) return;
        normalTurntableFreeSpinTime = 1;
        GameManager.PlayerData.NormalTurntableFreeSpinTime = 1;
        GameManager.Event.Fire(this, TurntableAdsStateChangedEventArgs.Create());
        RefreshLayout();
    }

    /// <summary>Shows the buttons the player's spins allow now.</summary>
    void RefreshLayout()
    {
        if (normalTurntableFreeSpinTime < 0)
        {
            freeButton?.Node.SetActive(true);
            adsSpinButton?.Node.SetActive(false);
            return;
        }
        if (normalTurntableAdsSpinTime < adsSpinLimitTime)
        {
            freeButton?.Node.SetActive(false);
            adsSpinButton?.Node.SetActive(true);
            if (TimeText is { ActiveSelf: true }) return;
            ShowAdReady(GameManager.Ads.CheckRewardedAdIsLoaded());
            return;
        }
        freeButton?.Node.SetActive(false);
        adsSpinButton?.Node.SetActive(false);
    }

    /// <summary>The advert button in colour with its text and icon, or grey and saying it is loading.</summary>
    void ShowAdReady(bool ready)
    {
        adsText?.SetActive(ready);
        adsIconImg?.SetActive(ready);
        loadingText?.SetActive(!ready);
        if (adsButtonImg is not null) adsButtonImg.ColorMatrix = ready ? null : greyMaterial?.Matrix;
    }

    /// <summary>The five-minute wait on the advert button: its time in place of the texts, the button grey.</summary>
    void StartWait(DateTime until)
    {
        if (countdownTimer is { } timer)
        {
            timer.OnReset();
            timer.CountdownOver += OnCountdownOver;
            timer.StartCountdown(until);
        }
        TimeText?.SetActive(true);
        loadingText?.SetActive(false);
        adsText?.SetActive(false);
        adsIconImg?.SetActive(false);
        if (adsButtonImg is not null) adsButtonImg.ColorMatrix = greyMaterial?.Matrix;
    }

    void OnAdsSpinButtonClick()
    {
        if (IsBusy) return;
        if (normalTurntableAdsSpinTime >= adsSpinLimitTime)
        {
            GameManager.UI.ShowWeakHint("Turntable.No more chances today", []);
            return;
        }
        var ads = GameManager.Ads;
        var waited = Clock.Now > GameManager.PlayerData.TurntableNextAdsSpinReadyTime;
        if (waited && ads.CheckRewardedAdIsLoaded())
        {
            OnPause();
            ads.ShowRewardedAd(AdPlacement, rewarded =>
            {
                if (rewarded) OnRewardAdEarned();
                else OnResume();
            });
            return;
        }
        if (waited) ads.LoadRewardAd();
        GameManager.UI.ShowWeakHintAbove("Common.Ad is still loading...", adsSpinButton?.Node, []);
    }

    void OnRewardAdEarned()
    {
        try
        {
            OnResume();
        }
        catch (Exception e)
        {
            Log.Error("NormalTurntable OnRewardAdEarned Error {0}", e.Message);
        }
        var player = GameManager.PlayerData;
        normalTurntableAdsSpinTime += 1;
        player.NormalTurntableAdsSpinTime = normalTurntableAdsSpinTime;
        ShowSpinAnim(false);
        if (normalTurntableAdsSpinTime < adsSpinLimitTime)
        {
            var ready = Clock.Now + AdSpinWait;
            player.TurntableNextAdsSpinReadyTime = ready;
            StartWait(ready);
        }
        RefreshLayout();
        player.TurntableShowWarningTime = Clock.Now + AdSpinWait;
        GameManager.Event.Fire(this, TurntableAdsStateChangedEventArgs.Create());
    }

    void OnCountdownOver(object? sender, UI.Widgets.CountdownOverEventArgs e)
    {
        countdownTimer?.OnReset();
        TimeText?.SetActive(false);
        RefreshLayout();
    }

    void OnRewardAdLoaded(object? sender, GameEventArgs e)
    {
        if (adsText is null || loadingText is null || adsButtonImg is null) return;
        if (Clock.Now > GameManager.PlayerData.TurntableNextAdsSpinReadyTime) ShowAdReady(true);
    }

    /// <summary>An advert shown elsewhere; nothing in the game announces one, so this stays quiet.</summary>
    void OnRewardAdStateChanged(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.RewardAdsShownEvent }) return;
        if (adsText is null || loadingText is null || adsButtonImg is null) return;
        if (Clock.Now > GameManager.PlayerData.TurntableNextAdsSpinReadyTime)
            ShowAdReady(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    /// <summary>The needle flicks each time a sector border passes under it.</summary>
    void TickPointer()
    {
        if (!isSpining || body is null || pointer is not { } needle) return;
        if ((Normalized(body.Rotation) + 15) % 45 >= 4) return;
        needle.KillTweens();
        Tweens.Sequence(needle)
            .Append(needle.RotateTo(22, 0.1f))
            .Append(needle.RotateTo(0, 0.35f));
    }
}
