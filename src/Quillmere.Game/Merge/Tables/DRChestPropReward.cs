namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// What a chest item gives (table "ChestPropRewardData"), by the chest's item id.
/// </summary>
public sealed class DRChestPropReward : RewardListRow;
