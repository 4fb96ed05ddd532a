namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// One rung of the offer ladder (table "MergeOfferData"), counted from 1. Columns after the counts are not
/// read.
/// </summary>
public sealed class DRMergeOffer : RewardListRow;
