using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class MergeMainMenu
{
    /// <summary>The merge route of the chests: the contents box stays up only while a chest is selected.</summary>
    public const int ChestRouteId = 3;

    /// <summary>The name of the bubble box's collider: a touch on it leaves the box up.</summary>
    public const string BubbleOperationBoxName = "BubbleOperationBox";

    public const string FlyEffect = "ShinningFlyEffect";
    public const string UnlockSound = "SFX_Merge_Unlock_Process";
    public const string BubblePopSound = "SFX_Pop_Element_Break";
    public const string FingerClip = "01";
    public const float FingerSeconds = 0.87f;

    /// <summary>Bubble ads: only for items up to this rank, this many per event, this long apart.</summary>
    public const int BubbleAdsMaxLevel = 6, BubbleAdsMaxTimes = 5;
    public static readonly TimeSpan BubbleAdsInterval = TimeSpan.FromMinutes(5);

    /// <summary>How far a box over an edge column moves inwards, so that it stays on the screen.</summary>
    public const float EdgeOffset = 100;

    /// <summary>Shows what a chest holds above it, on the timers' next step, and marks it as the chest chosen.</summary>
    public void ShowChestRewardTipBox(List<ItemData> datas, PropLogic propLogic)
    {
        var serial = propLogic.SerialId;
        GameManager.Task.AddDelayTriggerTask(0, () =>
        {
            // The tap that opened the chest may have queued this too: a chest that is gone, its pooled item cleared
            // or given to another item since, shows nothing.
            if (IsDestroyed || !isAvailable || propLogic.SerialId != serial || propLogic.Square is not { } square
                || m_ChestPromptBox is not { } box)
                return;
            m_SelectedChestProp = propLogic;
            box.Init(datas);
            var offsetX = datas.Count == 3 ? EdgeShift(square.m_Col) : 0;
            box.Show(square.Node.WorldPosition, offsetX);
        });
    }

    public void HideChestRewardTipBox(bool clearSelected)
    {
        if (clearSelected) m_SelectedChestProp = null;
        m_ChestPromptBox?.Hide();
    }

    public void ShowFinalChestRewardTipBox(List<ItemData> datas, Vector2 position)
    {
        GameManager.Task.AddDelayTriggerTask(0, () =>
        {
            if (IsDestroyed || !isAvailable || m_FinalChestPromptBox is not { } box) return;
            box.Init(datas);
            box.Show(position, 0);
        });
    }

    public void HideFinalChestRewardTipBox() => m_FinalChestPromptBox?.Hide();

    /// <summary>The final prize's button: what the next final prize holds (the last row's once the table runs out).</summary>
    public void OnFinalRewardButtonClick()
    {
        var rewards = FinalRewards(MergeManager.PlayerData?.GetFinalRewardTime() ?? 0);
        ShowFinalChestRewardTipBox(rewards, (m_FinalRewardButton?.Node ?? Node).WorldPosition);
    }

    /// <summary>The rewards of the final prize after <paramref name="claimed"/> claims.</summary>
    public static List<ItemData> FinalRewards(int claimed)
    {
        var table = MergeManager.DataTable?.GetDataTable<DRMergeFinalChestReward>();
        var row = table?.GetDataRow(claimed + 1) ?? table?.MaxIdDataRow;
        var rewards = new List<ItemData>();
        if (row is null) return rewards;
        foreach (var (item, count) in row.Rewards()) rewards.Add(new ItemData(item, count));
        return rewards;
    }

    /// <summary>The sideways shift of a box over an item in an edge column: inwards, so it stays on the screen.</summary>
    public static float EdgeShift(int col) => col switch
    {
        0 => EdgeOffset,
        BoardSize - 1 => -EdgeOffset,
        _ => 0,
    };

    /// <summary>Opens the bubble box over a bubbled item of rank <paramref name="level"/>.</summary>
    public void ShowBubbleOperationBox(int level, PropLogic propLogic)
    {
        if (m_BubbleOperationBox is not { } box || propLogic.Square is not { } square) return;
        var ads = CanShowBubbleAdsButton(level);
        box.Initialize(level, propLogic, ads);
        box.Show(square.Node.WorldPosition, ads ? EdgeShift(square.m_Col) : 0);
    }

    /// <summary>An ad may pop a bubble of a low-ranked item, a few times an event and not too soon after the last.</summary>
    public bool CanShowBubbleAdsButton(int level)
    {
        if (MergeManager.PlayerData is not { } player) return false;
        return level <= BubbleAdsMaxLevel
            && player.GetBubbleBreakNextAdsReadyTime() <= Clock.Now
            && GameManager.Ads.CheckRewardedAdIsLoaded()
            && player.GetShowAdsGetBubbleTime() < BubbleAdsMaxTimes;
    }

    public void HideBubbleOperationBox() => m_BubbleOperationBox?.Hide();

    /// <summary>A bubble ad was watched to its end: the selected item's bubble pops.</summary>
    public void OnRewardAdEarnByStory() => PopSelectedBubble();

    /// <summary>
    /// Pops the bubble of the board's selected item and starts the wait for the next bubble ad. Nothing happens
    /// when no bubbled item is selected any more: the ad is not counted then either.
    /// </summary>
    void PopSelectedBubble()
    {
        if (MergeManager.Merge is not { } merge || MergeManager.PlayerData is not { } player
            || merge.SelectedProp is not { AttachmentId: BubbleOperationBox.BubbleAttachmentId } prop)
            return;
        var readyAt = Clock.Now + BubbleAdsInterval;
        player.SetBubbleBreakNextAdsReadyTime(readyAt);
        RestartAdsTimer(readyAt);
        if (prop.Prop is { } view)
        {
            view.BodyScale = 1;
            view.ClearAnim();
            view.ShowPunchAnim();
            view.ShowPropGenerateEffect();
            GameManager.Sound?.PlayAudio(BubblePopSound);
        }
        prop.ReleaseAttachment();
        merge.SavePropDistributedMap(false);
        player.AddShowAdsGetBubbleTime();
        GameManager.Analytics.RecordMessageByEvent("Merge_Watch_Pop_Ads");
    }

    /// <summary>
    /// A new stage of the main chain: its popup comes up, and when it is closed a light flies from the item to the
    /// stage on the strip, which then opens.
    /// </summary>
    void OnMaxStageUpgrade(object? sender, GameEventArgs e)
    {
        if (e is not MaxStageUpgradeEventArgs upgrade || m_NewPropMergedBoard is not { } popup) return;
        var logic = upgrade.PropLogic;
        var from = new Vector2(upgrade.PropPos.X, upgrade.PropPos.Y);
        var row = MergeManager.DataTable?.GetDataTable<DRProp>()?.GetDataRow(logic?.PropId ?? 0);
        var id = logic?.PropId ?? 0;
        GameManager.Analytics.RecordMessageByEvent("Merge_Task_Unlock", [new Parameter("stage", id % 10100 - 1)]);
        popup.Init(row?.AssetName ?? "", logic, () =>
        {
            popup.m_HideAction = () =>
            {
                if (m_ProgressBoard is not { } strip) return;
                var to = strip.GetStagePos(MergeManager.PlayerData?.GetCurrentMaxMergeStage() ?? 0);
                ShowShiningFlyEffect(from, to, () =>
                {
                    strip.RefreshProgress(false);
                    GameManager.Task.AddDelayTriggerTask(1, () =>
                    {
                        if (MergeManager.PlayerData?.GetCurrentMaxMergeStage() == 1)
                            m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_3, null);
                    });
                }, true);
            };
            popup.Show();
        }, this);
    }

    /// <summary>A spark of light that flies between two points of the board's screen, then calls back.</summary>
    public void ShowShiningFlyEffect(Vector2 startPos, Vector2 endPos, Action? callback, bool playAudio)
    {
        InstantiateAsync(FlyEffect, m_EffectRoot ?? Node, instance =>
        {
            instance.WorldPosition = startPos;
            instance.Rotation = 0;
            if (playAudio) GameManager.Sound?.PlayAudio(UnlockSound);
            instance.MoveWorldTo(endPos, 0.5f).OnComplete(() =>
            {
                callback?.Invoke();
                GameManager.Task.AddDelayTriggerTask(0.1f, () => GameManager.Resource.ReleaseInstance(instance));
            });
        });
    }

    /// <summary>The pointing finger taps once at <paramref name="position"/>, then goes.</summary>
    public void ShowFingerAnim(Vector3 position) => ShowFingerAnim(new Vector2(position.X, position.Y));

    public void ShowFingerAnim(Vector2 position)
    {
        if (m_Finger is not { } finger) return;
        var node = finger.Node;
        node.WorldPosition = position;
        node.SetActive(true);
        finger.Play(FingerClip, loop: false);
        node.KillTweens();
        Tweens.Sequence(node).AppendInterval(FingerSeconds).AppendCallback(HideFingerAnim);
    }

    public void HideFingerAnim()
    {
        if (m_Finger is not { } finger) return;
        finger.Node.KillTweens();
        finger.Node.SetActive(false);
    }

    /// <summary>A short message over the board, in the event's own toast.</summary>
    public void ShowWeakHint(string content)
    {
        GameManager.UI.ShowUIForm<MergeWeakHintMenu>(form =>
        {
            if (form is not MergeWeakHintMenu hint) return;
            var start = GameManager.Scene.mainCamera?.ViewportToScreenPoint(Vector3.Zero) ?? Vector3.Zero;
            hint.SetHintText(content, start, []);
            hint.OnShow(null, null);
        });
    }
}
