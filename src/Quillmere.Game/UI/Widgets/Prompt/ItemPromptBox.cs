using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.UI.Widgets.Prompt;

/// <summary>
/// A prompt box showing the rewards behind something: a grid of item slots made from a template on demand, one
/// at a time, and kept for later shows. It pops in only once every slot it shows is ready.
/// </summary>
public partial class ItemPromptBox : PromptBox
{
    /// <summary>Address of the slot's object template.</summary>
    public string itemSlotAssetAddress { get; set; } = "PromptItemSlot";

    public float spaceX { get; set; }

    public float spaceY { get; set; }

    public float itemOffsetX { get; set; }

    public float itemOffsetY { get; set; }

    /// <summary>Spreads the slots evenly over the rows instead of filling each row in turn.</summary>
    public bool balancedArrange { get; set; }

    public List<ItemSlot> itemSlots { get; } = [];

    public List<InstanceHandle> asyncHandlesList { get; } = [];

    /// <summary>How many slots the box shows.</summary>
    public int rewardCount { get; set; }

    public bool isRelease { get; set; }

    public void Init(TotalItemData[] types, int[] nums) => Init((IReadOnlyList<TotalItemData>)types, nums);

    public void Init(List<TotalItemData> types, List<int> nums) => Init((IReadOnlyList<TotalItemData>)types, nums);

    /// <summary>
    /// Fills the box with the items and their counts: makes the slots it lacks, then gives slot i item i and shows
    /// it, and hides every further slot. When a slot cannot be made the box shows the items it has slots for.
    /// </summary>
    void Init(IReadOnlyList<TotalItemData> types, IReadOnlyList<int> nums)
    {
        isRelease = false;
        rewardCount = types.Count;
        InstantiateItemSlotAsync(rewardCount, () =>
        {
            for (var i = 0; i < itemSlots.Count; i++)
            {
                var slot = itemSlots[i];
                if (i < rewardCount)
                {
                    slot.OnInit(types[i], i < nums.Count ? nums[i] : 0);
                    slot.OnShow();
                }
                else slot.OnHide();
            }
        });
    }

    /// <summary>
    /// Makes slots, one after another, until <paramref name="targetCount"/> exist, then calls back. A slot that
    /// could not be made ends the run: the box shows the slots it has instead of waiting for one that never comes.
    /// </summary>
    public void InstantiateItemSlotAsync(int targetCount, Action? callback)
    {
        if (isRelease) return;
        if (itemSlots.Count >= targetCount)
        {
            callback?.Invoke();
            return;
        }
        asyncHandlesList.Add(EngineUtility.InstantiateAsync(itemSlotAssetAddress, box, instance =>
        {
            if (isRelease) return;
            if (instance?.GetComponent<ItemSlot>() is not { } slot)
            {
                if (instance is not null) EngineUtility.UnloadInstance(instance);
                rewardCount = Math.Min(rewardCount, itemSlots.Count);
                callback?.Invoke();
                return;
            }
            itemSlots.Add(slot);
            InstantiateItemSlotAsync(targetCount, callback);
        }));
    }

    public override void ShowPromptBox(PromptBoxShowDirection direction, Vector2 position)
    {
        if (!BeginShow(direction, position)) return;
        this.StartRoutine(PopInWhenReady());
    }

    IEnumerator PopInWhenReady()
    {
        while (!CheckInitAllComplete()) yield return null;
        Refresh();
        PopIn();
    }

    public override void HidePromptBox()
    {
        this.StopRoutines();
        base.HidePromptBox();
    }

    /// <summary>Whether the slots wanted exist and every shown one is ready.</summary>
    public bool CheckInitAllComplete()
    {
        if (itemSlots.Count < rewardCount) return false;
        foreach (var slot in itemSlots)
            if (slot.Node.ActiveSelf && !slot.CheckInitComplete()) return false;
        return true;
    }

    /// <summary>Lays the slots out in left-aligned rows centred on the box, sizes the box to them, then places it.</summary>
    public override void Refresh()
    {
        if (itemSlots.Count > 0 && itemSlots.Count >= rewardCount) LayOutSlots();
        base.Refresh();
    }

    void LayOutSlots()
    {
        var n = rewardCount;
        var (w, h) = (itemSlots[0].Node.Size.X, itemSlots[0].Node.Size.Y);
        // A slot wider than the box still gets a row of its own.
        var perRow = Math.Max(1, Math.Min(n, w > 0 ? (int)MathF.Floor(boxMaxWidth / w) : n));
        var rows = (n + perRow - 1) / perRow;
        if (rows >= 2 && balancedArrange)
        {
            perRow = (n + rows - 1) / rows;
            rows = (n + perRow - 1) / perRow;
        }
        var rowsUsed = rows > 1 ? rows : 1;

        boxPreferredWidth = boxHorizontalPadding + (w + spaceX) * perRow - spaceX;
        boxPreferredHeight = boxVerticalPadding + (h + spaceY) * rowsUsed;
        box.Size = new(boxPreferredWidth, boxPreferredHeight);

        var topY = h * (rowsUsed - 1) / 2;
        var left = (boxPreferredWidth - boxHorizontalPadding) / 2;
        for (var i = 0; i < n; i++)
        {
            var r = i / perRow;
            var k = i - r * perRow;
            itemSlots[i].Node.Position = new(itemOffsetX + w * (k + 0.5f) + spaceX * k - left,
                topY - h * r + itemOffsetY);
        }
    }

    /// <summary>Destroys the slots and stops making new ones until the box is filled again.</summary>
    public override void OnRelease()
    {
        rewardCount = 0;
        isRelease = true;
        foreach (var slot in itemSlots) slot.OnRelease();
        itemSlots.Clear();
        foreach (var handle in asyncHandlesList) EngineUtility.UnloadInstance(handle);
        asyncHandlesList.Clear();
    }
}
