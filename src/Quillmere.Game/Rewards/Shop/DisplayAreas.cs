using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>A row of shop cells filled one item at a time, with a text for a time-limited offer's length.</summary>
public class DisplayAreaBase : Component
{
    public List<ShopItemSlot> itemSlots = [];
    public Label? timeAreaText;
    public bool isLooseMode;

    /// <summary>Fills the first cell not yet filled; nothing when every cell is.</summary>
    public void SetItemNum(TotalItemData itemType, int num)
    {
        foreach (var slot in itemSlots)
        {
            if (slot.IsInit) continue;
            slot.OnInit(itemType, num);
            return;
        }
    }

    /// <summary>Minutes below an hour, else whole hours.</summary>
    public void SetTimeAreaText(int minute)
    {
        if (timeAreaText is null) return;
        timeAreaText.Text = minute < 60
            ? minute.ToString(CultureInfo.InvariantCulture) + "min"
            : (minute / 60).ToString(CultureInfo.InvariantCulture) + "h";
    }

    /// <summary>Shows the cells that hold a count and hides the rest.</summary>
    public void RefreshLayout(bool isLoose)
    {
        foreach (var slot in itemSlots)
            if (slot.ItemNum != 0) slot.OnShow();
            else slot.OnHide();
    }

    public virtual void OnReset()
    {
        foreach (var slot in itemSlots) slot.OnReset();
    }

    public virtual void OnRelease()
    {
        foreach (var slot in itemSlots) slot.OnRelease();
    }
}

/// <summary>The coin offer's cells.</summary>
public sealed class DisplayCoinArea : DisplayAreaBase;

/// <summary>A package's items, one to a cell in order.</summary>
public sealed class PackageDisplayArea : Component
{
    public List<ItemSlot> itemSlots = [];

    public void OnInit(List<ItemData> itemDatas) => RefreshDisplayArea(itemDatas);

    public void RefreshDisplayArea(List<ItemData> itemDatas)
    {
        for (var i = 0; i < itemDatas.Count && i < itemSlots.Count; i++)
            itemSlots[i].OnInit(itemDatas[i].type, itemDatas[i].num);
    }

    public void OnReset()
    {
        foreach (var slot in itemSlots) slot.OnReset();
    }

    public void OnRelease() { }

    public void RefreshLayout() { }

    /// <summary>The first cell showing that item, or null.</summary>
    public ItemSlot? GetItemSlot(TotalItemData itemType)
    {
        foreach (var slot in itemSlots)
            if (slot.ItemType.Equals(itemType)) return slot;
        return null;
    }

    /// <summary>Colours every text of every cell with a preset of the given font, once it has loaded.</summary>
    public void SetFontPresetMaterial(MaterialPresetName materialPresetName, string fontName)
    {
        GameManager.Localization.GetPresetMaterialAsync(materialPresetName.ToString(), fontName, preset =>
        {
            if (IsDestroyed) return;
            foreach (var slot in itemSlots)
            {
                if (slot.IsDestroyed) continue;
                foreach (var label in slot.Node.GetComponentsInChildren<Label>(includeInactive: true))
                    label.Style = preset.ApplyTo(label.Style);
            }
        });
    }
}
