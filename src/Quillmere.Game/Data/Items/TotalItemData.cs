using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Data.Items;

/// <summary>
/// The identity of an item (its id, the appearance id it refers to and its kind) with a count. Two items are equal
/// when the three identity fields are; the count takes no part, so items serve as dictionary keys. The kind
/// properties hand out a fresh pooled item on every read; <see cref="Pk"/>, <see cref="Gasoline"/>,
/// <see cref="MergeEnergyBox"/> and the item table's rows are shared, so setting their count changes it for every
/// holder.
/// </summary>
public sealed class TotalItemData : IReference, IEquatable<TotalItemData>
{
    public int ID;
    public int RefID;
    public int TotalItemTypeInt;
    public int count;

    public TotalItemData() { }

    public TotalItemData(int inputID, int inputRefID, int inputTotalItemTypeInt)
    {
        ID = inputID;
        RefID = inputRefID;
        TotalItemTypeInt = inputTotalItemTypeInt;
    }

    public TotalItemType TotalItemType => (TotalItemType)TotalItemTypeInt;

    /// <summary>Sets the identity and resets the count.</summary>
    public TotalItemData Init(int id, int refId, int typeId)
    {
        ID = id;
        RefID = refId;
        TotalItemTypeInt = typeId;
        count = 0;
        return this;
    }

    public TotalItemData SetCount(int v)
    {
        count = v;
        return this;
    }

    public void Clear()
    {
        ID = 0;
        RefID = 0;
        TotalItemTypeInt = 0;
        count = 0;
    }

    public void Release() => ReferencePool.Release(this);

    static TotalItemData Fresh(TotalItemType kind)
        => ReferencePool.Acquire<TotalItemData>().Init((int)kind, 0, (int)kind);

    public static TotalItemData None => Fresh(TotalItemType.None);
    public static TotalItemData Coin => Fresh(TotalItemType.Coin);
    public static TotalItemData PropBack => Fresh(TotalItemType.Prop_Back);
    public static TotalItemData PropChangePos => Fresh(TotalItemType.Prop_ChangePos);
    public static TotalItemData PropAbsorb => Fresh(TotalItemType.Prop_Absorb);
    public static TotalItemData PropAddOneStep => Fresh(TotalItemType.Prop_AddOneStep);
    public static TotalItemData PropGrab => Fresh(TotalItemType.Prop_Grab);
    public static TotalItemData Star => Fresh(TotalItemType.Star);
    public static TotalItemData RemoveAds => Fresh(TotalItemType.RemoveAds);

    /// <summary>The shared item of id 11.</summary>
    public static TotalItemData Pk => Shared.Current.Pk;

    public static TotalItemData Gasoline => Shared.Current.Gasoline;

    public static TotalItemData MergeEnergyBox => Shared.Current.MergeEnergyBox;

    /// <summary>
    /// The item for an id of a reward list: a built-in kind, or the item table's row. An id that is neither has no
    /// item: it is logged and the answer is null.
    /// </summary>
    public static TotalItemData? FromInt(int inputInt)
    {
        switch (inputInt)
        {
            case 0: return None;
            case 1: return Coin;
            case 2: return PropBack;
            case 3: return PropChangePos;
            case 4: return PropAbsorb;
            case 5: return PropAddOneStep;
            case 6: return PropGrab;
            case 7: return Star;
            case 16: return RemoveAds;
            case 11: return Pk;
            case 12: return Gasoline;
            case 17: return MergeEnergyBox;
        }
        var table = GameManager.DataTable.GetDataTable<DTTotalItemType>()?.Data;
        var item = table?.GetData(inputInt);
        if (item is null) Log.Error("No item has the id {0}", inputInt);
        return item;
    }

    public bool Equals(TotalItemData? other)
        => other is not null && ID == other.ID && RefID == other.RefID && TotalItemTypeInt == other.TotalItemTypeInt;

    public override bool Equals(object? obj) => Equals(obj as TotalItemData);

    public override int GetHashCode() => unchecked(ID + RefID + TotalItemTypeInt);

    public static bool operator ==(TotalItemData? a, TotalItemData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(TotalItemData? a, TotalItemData? b) => !(a == b);

    public override string ToString() => $"{ID}_{RefID}_{TotalItemTypeInt}";

    /// <summary>The three shared items of one game, made when first asked for.</summary>
    sealed class Shared
    {
        public readonly TotalItemData Pk = new(11, 0, 11);
        public readonly TotalItemData Gasoline = new(12, 0, (int)TotalItemType.Gasoline);
        public readonly TotalItemData MergeEnergyBox = new(17, 0, (int)TotalItemType.MergeEnergyBox);

        public static Shared Current => Runtime.Current.ServiceOrNew<Shared>();
    }
}
