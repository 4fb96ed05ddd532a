using System.Globalization;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>
/// The month's chest opening: the chest granted (read from the data node the grant leaves) bursts open in front of
/// its own light, with no title, and the icons come out of it.
/// </summary>
public sealed partial class CalendarRewardPanel : RewardPanel
{
    public const float BgAlpha = 0.9f;
    public const float AreaDelay = 0.4f;
    public const float PopSeconds = 0.2f;
    public const float HideSeconds = 0.2f;

    /// <summary>The chest's front and the light behind it.</summary>
    public ClipPlayer? chestBefore;
    public ClipPlayer? chestBehind;
    public RewardArea? chestRewardArea;

    int _showSerial;

    public override RewardArea? CustomRewardArea => chestRewardArea;

    /// <summary>The front's clip of a chest (0 to 3): "02" to "05"; the back's adds "-2".</summary>
    public static string ClipName(int level) => (level + 2).ToString("D2", CultureInfo.InvariantCulture);

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        var serial = ++_showSerial;
        // Unlike the other panels, the month's chest always opens over its own dark background.
        Node.SetAsFirstSibling();
        blackBg?.OnShow(0, true, BgAlpha);
        var level = GameManager.DataNode.GetData(CalendarChallengeManager.RewardLevelNode, 0);
        Play(chestBefore, ClipName(level));
        Play(chestBehind, ClipName(level) + "-2");
        GameManager.Task.AddDelayTriggerTask(AreaDelay, () =>
        {
            if (serial != _showSerial || IsDestroyed) return;
            if (tipText?.Node is { } tip) tip.Scale = Vector2.Zero;
            if (rewardArea is null) Revealed(onShowComplete);
            else rewardArea.OnShow(() => Revealed(onShowComplete));
        });
    }

    void Revealed(Action? onShowComplete)
    {
        if (!autoGetReward && tipText?.Node is { } tip)
        {
            tip.SetActive(true);
            tip.ScaleTo(1.1f, PopSeconds).OnComplete(() => tip.ScaleTo(1f, PopSeconds));
        }
        onShowComplete?.Invoke();
    }

    static void Play(ClipPlayer? player, string clip)
    {
        if (player is null) return;
        player.Node.SetActive(true);
        player.Clear();
        player.Play(clip, false);
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        _showSerial++;
        chestBefore?.Node.SetActive(false);
        chestBehind?.Node.SetActive(false);
        blackBg?.OnHide(quickHide ? 0 : HideSeconds);
        if (tipText?.Node is not { } tip)
        {
            onHideComplete?.Invoke();
            return;
        }
        if (quickHide)
        {
            tip.SetActive(false);
            onHideComplete?.Invoke();
            return;
        }
        tip.ScaleTo(new Vector2(1.05f), HideSeconds).OnComplete(() => tip.ScaleTo(0f, HideSeconds).OnComplete(() =>
        {
            tip.SetActive(false);
            tip.Scale = Vector2.One;
            onHideComplete?.Invoke();
        }));
    }
}
