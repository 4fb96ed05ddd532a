using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The bubble over the board that lists what a chest, or the final prize, holds: a row or a few rows of reward
/// cells on a box sized to them. Its cells are made once and reused between showings; a cell beyond the number of
/// rewards is put away.
/// </summary>
public sealed partial class ChestPromptBox : Component
{
    /// <summary>The item shown as the large picture beside the others instead of in a cell of its own.</summary>
    public const int TileItemId = 90003;

    public const string SlotTemplate = "MergePromptItemSlot";

    public Node? box;
    public Node? slotRoot;
    public Node? tileImage;

    public float centerOffset = 220;
    public float triangelOffset;
    public float boxPivot = 0.5f;
    public float boxMinWidth = 600;
    public float boxMinHeight = 190;
    public float boxMaxWidth = 600;
    public float boxMaxHeight = 1000;
    public float boxHorizontalPadding = 10;
    public float boxVerticalPadding = 50;
    public float spaceX;
    public float spaceY;
    public float itemOffsetX;
    public float itemOffsetY;
    public bool balancedArrange;
    public bool isShowSlotTight;

    public float boxPreferredWidth;
    public float boxPreferredHeight;

    public readonly List<MergePromptItemSlot> itemSlots = [];
    public readonly List<AssetHandle> asyncHandlesList = [];
    public int rewardCount;
    public bool isRelease;
    bool isShowing;
    Routine? showRoutine;

    public bool IsShowing => isShowing;

    /// <summary>
    /// Fills the box with the rewards. The large-picture item is taken out of the list and shown beside the cells,
    /// which then stand closer; the list is the caller's and is changed.
    /// </summary>
    public void Init(List<ItemData> datas)
    {
        isRelease = false;
        if (!isShowSlotTight)
        {
            var tile = datas.FindIndex(d => d.type.ID == TileItemId);
            if (tile >= 0)
            {
                datas.RemoveAt(tile);
                tileImage?.SetActive(true);
                itemOffsetX = 160;
                boxHorizontalPadding = 200;
                spaceX = 130;
            }
            else
            {
                tileImage?.SetActive(false);
                itemOffsetX = 0;
                boxHorizontalPadding = 140;
                spaceX = 170;
            }
        }
        else itemOffsetY = datas.Count > 3 ? 80 : 0;
        rewardCount = datas.Count;
        InstantiateItemSlotAsync(rewardCount, () =>
        {
            for (var i = 0; i < itemSlots.Count; i++)
            {
                var slot = itemSlots[i];
                if (i < datas.Count)
                {
                    slot.isShowSlotTight = isShowSlotTight;
                    slot.OnInit(datas[i].type, datas[i].num);
                    slot.Node.SetActive(true);
                }
                else slot.Node.SetActive(false);
            }
        });
    }

    /// <summary>Makes cells one after another until there are <paramref name="targetCount"/>, then calls back.</summary>
    void InstantiateItemSlotAsync(int targetCount, Action callback)
    {
        if (isRelease) return;
        if (itemSlots.Count >= targetCount)
        {
            callback();
            return;
        }
        asyncHandlesList.Add(GameManager.Resource.InstantiateAsync(SlotTemplate, slotRoot ?? Node, instance =>
        {
            if (isRelease || IsDestroyed)
            {
                GameManager.Resource.ReleaseInstance(instance);
                return;
            }
            if (instance.GetComponent<MergePromptItemSlot>() is { } slot) itemSlots.Add(slot);
            else
            {
                // A template without its cell would have the box wait for good.
                GameManager.Resource.ReleaseInstance(instance);
                return;
            }
            InstantiateItemSlotAsync(targetCount, callback);
        }, null));
    }

    /// <summary>Grows the box in at <paramref name="position"/> once its cells are ready, shifted sideways by <paramref name="offsetX"/>.</summary>
    public void Show(Vector2 position, float offsetX)
    {
        Node.KillTweens();
        Node.WorldPosition = position;
        Node.Scale = Vector2.Zero;
        if (box is not null) box.Position = new(offsetX, box.Position.Y);
        if (slotRoot is not null) slotRoot.Position = new(offsetX, slotRoot.Position.Y);
        Node.SetActive(true);
        showRoutine?.Stop();
        showRoutine = this.StartRoutine(ShowRoutine());
    }

    IEnumerator ShowRoutine()
    {
        yield return null;
        while (!CheckInitAllComplete()) yield return null;
        Refresh();
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(1.1f, 0.15f))
            .Append(Node.ScaleTo(1, 0.15f));
        yield return Wait.Seconds(0.3f);
        isShowing = true;
    }

    /// <summary>True once there are cells for every reward and each shown cell has its picture.</summary>
    public bool CheckInitAllComplete()
    {
        if (itemSlots.Count < rewardCount) return false;
        foreach (var slot in itemSlots)
            if (slot.Node.ActiveSelf && !slot.CheckInitComplete()) return false;
        return true;
    }

    public void Hide()
    {
        isShowing = false;
        showRoutine?.Stop();
        showRoutine = null;
        Node.KillTweens();
        Node.SetActive(false);
    }

    /// <summary>Gives back every cell; no cell is made after this until the next fill.</summary>
    public void Release()
    {
        rewardCount = 0;
        isRelease = true;
        foreach (var slot in itemSlots) slot.OnRelease();
        itemSlots.Clear();
        foreach (var handle in asyncHandlesList) GameManager.Resource.ReleaseInstance(handle);
        asyncHandlesList.Clear();
    }

    /// <summary>Sizes the box to its cells and places them, when there is a cell for every reward.</summary>
    public void Refresh()
    {
        if (itemSlots.Count == 0 || itemSlots.Count < rewardCount) return;
        var arrangement = Arrange(rewardCount, itemSlots[0].Node.Size, Settings);
        if (arrangement is not { } layout) return;
        boxPreferredWidth = layout.Width;
        boxPreferredHeight = layout.Height;
        if (box is not null)
        {
            box.Size = new(layout.Width, layout.Height);
            // The cells stand in the middle of the bubble, however many rows it has.
            if (slotRoot is not null)
                slotRoot.Position = new(slotRoot.Position.X, box.Position.Y + (0.5f - box.Pivot.Y) * layout.Height);
            KeepOnScreen(box, layout.Width);
        }
        for (var i = 0; i < rewardCount; i++) itemSlots[i].Node.Position = layout.Positions[i];
    }

    /// <summary>
    /// A box over an item near an edge that would still cross the screen's edge moves in with its cells until it
    /// fits; the pointer stays over the item. Measured at rest: the box is still at scale 0 when it is laid out.
    /// </summary>
    void KeepOnScreen(Node background, float width)
    {
        var shift = ScreenFit.Shift(Node.WorldPosition.X + background.Position.X, width);
        if (shift == 0) return;
        background.Position += new Vector2(shift, 0);
        if (slotRoot is not null) slotRoot.Position += new Vector2(shift, 0);
    }

    ArrangeSettings Settings => new(boxMinWidth, boxMaxWidth, boxHorizontalPadding, boxVerticalPadding, spaceX, spaceY,
        itemOffsetX, itemOffsetY, balancedArrange);

    /// <summary>The settings the layout reads.</summary>
    public readonly record struct ArrangeSettings(float MinWidth, float MaxWidth, float HorizontalPadding,
        float VerticalPadding, float SpaceX, float SpaceY, float OffsetX, float OffsetY, bool Balanced);

    /// <summary>How <see cref="Arrange"/> lays the cells out: the box's size and each cell's place, row by row.</summary>
    public sealed record Arrangement(int PerRow, int Rows, float Width, float Height, Vector2[] Positions);

    /// <summary>
    /// Lays <paramref name="count"/> cells of <paramref name="slot"/> size out in centred rows, as many to a row as
    /// the widest box holds (at least one, however wide a cell is), the first row at the top. Nothing to lay out for
    /// no cells.
    /// </summary>
    public static Arrangement? Arrange(int count, Vector2 slot, ArrangeSettings s)
    {
        if (count <= 0) return null;
        var step = slot.X + s.SpaceX;
        var fit = step > 0 ? (int)MathF.Floor(s.MaxWidth / step) : count;
        var perRow = Math.Max(1, Math.Min(count, fit));
        var rows = (count + perRow - 1) / perRow;
        if (rows > 1 && s.Balanced)
        {
            perRow = (count + rows - 1) / rows;
            rows = (count + perRow - 1) / perRow;
        }
        var width = Math.Clamp(s.HorizontalPadding + step * perRow - s.SpaceX, s.MinWidth, Math.Max(s.MinWidth, s.MaxWidth));
        var height = s.VerticalPadding + (slot.Y + s.SpaceY) * Math.Max(rows, 1);
        var positions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var r = i / perRow;
            var c = i % perRow;
            positions[i] = new((c - (perRow - 1) / 2f) * s.SpaceX + s.OffsetX, ((rows - 1) / 2f - r) * slot.Y + s.OffsetY);
        }
        return new(perRow, rows, width, height, positions);
    }
}
