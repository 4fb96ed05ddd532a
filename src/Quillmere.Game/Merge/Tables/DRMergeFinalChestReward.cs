namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// What the final prize gives (table "MergeFinalChestRewardData"), by the number of the claim (1 is the
/// first); claims past the last row use the last row.
/// </summary>
public sealed class DRMergeFinalChestReward : RewardListRow;
