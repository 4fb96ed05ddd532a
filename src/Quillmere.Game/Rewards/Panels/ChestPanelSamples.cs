using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>The chest, ladder, booster and see-through panels on sample batches, for the workbench.</summary>
public static class ChestPanelSamples
{
    /// <summary>A chest's haul: coins, a booster and stars.</summary>
    static readonly ImmutableArray<(TotalItemType Kind, int Count)> Haul =
        [(TotalItemType.Coin, 300), (TotalItemType.Prop_ChangePos, 2), (TotalItemType.Star, 5)];

    /// <summary>
    /// Shows the sample haul on a panel of <paramref name="type"/>, played <paramref name="speed"/> times as fast
    /// for its first <paramref name="until"/> seconds, so that a picture taken a second in shows the chest open.
    /// </summary>
    public static void Open(RewardPanelType type, float speed = 1, float until = 0, bool auto = false,
        Action<RewardPanel>? created = null)
    {
        var rewards = RewardManager.Instance!;
        foreach (var (kind, count) in Haul) rewards.AddNeedGetReward(new TotalItemData(0, 0, (int)kind), count, true);
        rewards.ShowNeedGetRewards(type, auto, onCreatePanelSuccess: () => created?.Invoke(rewards.RewardPanel!));
        FastForward(speed, until);
    }

    /// <summary>The win-streak ladder's third kind of chest, jumping in from a stage on the right.</summary>
    public static void LadderChest() => Open(RewardPanelType.ClimbBeanstalkChestRewardPanel, 2.5f, 3, created: panel =>
        ((ClimbBeanstalkChestRewardPanel)panel).SetChestTypeAndPosition("03", new Vector2(320, 420)));

    /// <summary>The level ladder's chest waiting for the claim tap, or broken open by it.</summary>
    public static void LevelChest(bool broken)
    {
        Open(RewardPanelType.ClimbBeanstalkLevelChestRewardPanel, broken ? 3.2f : 1, broken ? 3.3f : 0, auto: true,
            created: panel =>
            {
                var chest = (ClimbBeanstalkLevelChestRewardPanel)panel;
                chest.SetChestTypeAndPosition(1, "idle2", new Vector2(-300, 450));
                if (broken) GameManager.Task.AddDelayTriggerTask(1.2f, () => chest.claimBtn?.Click());
            });
        // Collected by itself once broken, but not before the picture.
        RewardManager.Instance!.AutoGetRewardDelayTime = 5;
    }

    /// <summary>The booster panel at the level that unlocks the shuffle, or later, with its claim button.</summary>
    public static void SkillUnlock(bool claim) => Open(RewardPanelType.SkillUnlockRewardPanel, claim ? 6 : 1,
        claim ? 6 : 0, created: _ => GameManager.PlayerData.NowLevel = 9);

    /// <summary>The icons alone, held on screen a while before they collect themselves.</summary>
    public static void Transparent()
    {
        Open(RewardPanelType.TransparentRewardPanel, auto: true);
        RewardManager.Instance!.AutoGetRewardDelayTime = 5;
    }

    /// <summary>A classic game whose treasure bar has just filled: the chest's gift comes up over the board.</summary>
    public static void InClassicGame()
    {
        ClassicSample.Open();
        FastForward(4, 4);
        GameManager.Task.AddDelayTriggerTask(0.3f, () => GameScene.Instance?.treasureBox?.TryClaimGift(1000));
    }

    static void FastForward(float speed, float until)
    {
        if (speed == 1 || until <= 0) return;
        var time = Runtime.Current.Time;
        time.Scale = speed;
        GameManager.Task.AddDelayTriggerTask(until, () => time.Scale = 1);
    }
}
