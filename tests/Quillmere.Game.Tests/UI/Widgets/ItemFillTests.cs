/*
 * Fills reward texts, slots and boxes from TotalItemData values and reads back what they show. Two
 * theories call the icon key and text helpers directly; the other tests put an ItemPromptBox, or
 * slots built through Slot, under the runtime root and fill them repeatedly with different items.
 * The reuse matters, because a new fill must undo what the last one left, such as a hidden node, a
 * changed font size or a translated name. A box is stepped after each Init before its slots are
 * read.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Tests.UI.Widgets;

/// <summary>Slots and item boxes filled from items: their icon keys, count texts and looks.</summary>
public sealed class ItemFillTests
{
    /// <summary>
    /// The values are id, refId, kind, amount and expected key. Coins change picture with the
    /// amount, at 100 and again at 200, so the rows sit on both sides of each limit. Kinds 8, 9 and
    /// 11 use the id itself as the key.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 99, "Coin")]
    [InlineData(1, 0, 1, 100, "Coin1")]
    [InlineData(1, 0, 1, 199, "Coin1")]
    [InlineData(1, 0, 1, 200, "Coin3_600x399")]
    [InlineData(4, 0, 4, 1, "Prop_ChangeGroup")]
    [InlineData(5, 0, 5, 1, "Life")]
    [InlineData(6, 0, 6, 60, "LifeEndless")]
    [InlineData(7, 0, 7, 1, "Star")]
    [InlineData(1003, 3, 8, 1, "1003")]
    [InlineData(201, 2, 9, 1, "201")]
    [InlineData(12, 0, 12, 40, "Gasoline")]
    [InlineData(11, 0, 11, 1, "11")]
    public void A_reward_icon_is_keyed_by_kind_amount_or_id(int id, int refId, int kind, int num, string key)
    {
        using var game = new FrameworkGame();
        Assert.Equal(key, EngineUtility.GetRewardSpriteKey(new TotalItemData(id, refId, kind), num));
    }

    /// <summary>
    /// Kind 6 counts in minutes: 90 is 60 + 30 and reads 1h 30m, while a whole hour drops the
    /// minutes and anything under an hour is written in min.
    /// </summary>
    [Theory]
    [InlineData(6, 60, "1h", "1h")]
    [InlineData(6, 61, "1h 1m", "1h 1m")]
    [InlineData(6, 90, "1h 30m", "1h 30m")]
    [InlineData(6, 59, "59min", "59min")]
    [InlineData(6, 0, "0min", "0min")]
    [InlineData(1, 120, "120", "+5")]
    [InlineData(3, 2, "2", "+5")]
    public void Amounts_read_as_numbers_and_endless_lives_as_durations(int kind, int num, string amount, string tightGain)
    {
        using var game = new FrameworkGame();
        var item = new TotalItemData(kind, 0, kind);
        var text = new Label();
        text.SetItemText(num, item);
        Assert.Equal(amount, text.Text);
        // Kind 6 passes its own amount, because its gain reads as the same duration with no plus
        // sign. The other rows gain 5 whatever num is.
        text.SetItemAddText(kind == 6 ? num : 5, item, tight: true);
        Assert.Equal(tightGain, text.Text);
        text.SetItemAddText(5, TotalItemData.Coin, tight: false);
        Assert.Equal("+ 5", text.Text);
    }

    [Fact]
    public void An_item_box_gives_slot_i_item_i_and_hides_the_slots_it_no_longer_needs()
    {
        using var game = new AssetGame();
        // Registered before the box is filled, so that the slot templates can be found when it
        // makes its slots.
        ItemSlotTemplates.Register(game.Runtime.Assets);
        var node = ItemPromptBox.Create();
        game.Runtime.Root.Add(node);
        var box = node.GetComponent<ItemPromptBox>()!;

        box.Init(new[] { TotalItemData.Coin, TotalItemData.Star, TotalItemData.PropGrab }, new[] { 150, 3, 90 });
        game.Step(20);
        Assert.Equal(3, box.itemSlots.Count);
        // PropGrab's 90 is taken as minutes and written as a duration, while the other two amounts
        // stay plain numbers.
        Assert.Equal(["150", "3", "1h 30m"], box.itemSlots.Select(s => ((PromptItemSlot)s).itemNumText!.Text));
        Assert.Equal(TotalItemData.Star, box.itemSlots[1].ItemType);

        box.Init(new[] { TotalItemData.PropAddOneStep }, new[] { 5 });
        game.Step(2);
        Assert.Equal(1, box.rewardCount);
        // The list still holds three slots: those beyond the new reward count are switched off and
        // kept, not removed.
        Assert.Equal([true, false, false], box.itemSlots.Select(s => s.Node.ActiveSelf));
        // ItemNum is the amount, 5, and ItemCount the number of different items in the slot, 1.
        Assert.Equal((5, 1), (box.itemSlots[0].ItemNum, box.itemSlots[0].ItemCount));

        // A released box makes its slots again when filled again.
        box.OnRelease();
        box.Init(new List<TotalItemData> { TotalItemData.Coin, TotalItemData.Star }, [10, 1]);
        game.Step(20);
        // Two and not three: the release emptied the list, so no slot from the first fill is left
        // over.
        Assert.Equal(2, box.itemSlots.Count);
        Assert.False(box.isRelease);
    }

    /// <summary>A slot on a node of its own, with its picture and count on child nodes.</summary>
    static T Slot<T>(AssetGame game, T slot, params Component[] parts) where T : ItemSlot
    {
        // Each part goes on a child node named after its type. Nothing here links the parts to the
        // slot, so the caller must also set them on the slot's own fields.
        var node = new Node(typeof(T).Name);
        foreach (var part in parts) node.Add(new Node(part.GetType().Name).With(part));
        game.Runtime.Root.Add(node.With(slot));
        return slot;
    }

    [Fact]
    public void Shop_slots_write_coins_in_spaced_thousands_and_a_package_line_only_its_own_item()
    {
        using var game = new AssetGame();
        var (picture, label) = (new Picture(), new Label());
        var shop = Slot(game, new ShopItemSlot { itemImage = picture, itemNumText = label }, picture, label);
        shop.OnInit(TotalItemData.Coin, 1000000);
        Assert.Equal("1 000 000", shop.itemNumText!.Text);
        shop.OnInit(TotalItemData.Coin, 999);
        Assert.Equal("999", shop.itemNumText.Text);
        shop.OnInit(TotalItemData.RemoveAds, 1);
        // This item shows its name in place of a count, in smaller type. The reset has to bring
        // back size 65 and left alignment, or the next count would be drawn in the name's style.
        Assert.Equal((50f, "Remove Pop-up Ads"), (shop.itemNumText.FontSize, shop.itemNumText.Text));
        shop.OnReset();
        Assert.Equal((65f, TextAlign.Left), (shop.itemNumText.FontSize, shop.itemNumText.Align));
        // Once reset, the name's translator is off, so a count written next stays as written.
        Assert.False(label.Node.GetComponent<LocalizedText>()!.Enabled);
        shop.OnInit(TotalItemData.Coin, 250);
        Assert.Equal("250", shop.itemNumText.Text);

        // The dash is a marker: as long as it stays, the slot has not written to its text.
        var lineText = new Label("-");
        var line = Slot(game, new ShopPackageItemSlot { itemType = TotalItemData.Coin, itemNumText = lineText }, lineText);
        line.OnReset();
        // The line is bound to coins, so a star hides its node and leaves the text alone. The
        // matching item below switches the node on again.
        line.OnInit(TotalItemData.Star, 3);
        Assert.Equal(("-", false), (line.itemNumText!.Text, line.Node.ActiveSelf));
        line.OnInit(TotalItemData.Coin, 12345);
        Assert.Equal(("12 345", true), (line.itemNumText.Text, line.Node.ActiveSelf));
    }

    [Fact]
    public void A_tier_slot_marks_no_reward_empty_draws_a_bundle_as_a_chest_and_refuses_empty_lists()
    {
        using var game = new AssetGame();
        var empty = new Node("Empty");
        game.Runtime.Root.Add(empty);
        var (image, count) = (new Picture(), new Label());
        var slot = Slot(game, new RoyalItemSlot { itemImage = image, itemNumText = count, emptyImg = empty }, image, count);

        // No reward switches the slot's own node off and the marker on. The marker therefore sits
        // under the root, as it would vanish together with the slot if it were a child of it.
        slot.OnInit([TotalItemData.None], [0]);
        Assert.Equal((false, true), (slot.Node.ActiveSelf, empty.ActiveSelf));

        // Two items make a bundle, which is shown without a number.
        slot.OnInit([TotalItemData.Coin, TotalItemData.Star], [100, 2]);
        Assert.Equal((true, false, false), (slot.Node.ActiveSelf, empty.ActiveSelf, count.Node.ActiveSelf));
        Assert.Equal(new Vector2(1), slot.itemImage!.Node.Scale);

        // The overload for one item must switch the count on again after the bundle; 120 minutes
        // read as 2h.
        slot.OnInit(TotalItemData.PropGrab, 120);
        Assert.Equal(("2h", 55f, true), (count.Text, count.FontSize, count.Node.ActiveSelf));

        slot.OnInit([], []);
        // Refused input leaves the slot as the last fill set it, so ItemCount is still 1 from
        // PropGrab, and the error is logged rather than thrown.
        Assert.Equal(1, slot.ItemCount);
        Assert.Contains("Error   RoyalItemSlot init data is invalid", game.Framework.Log.Errors);
    }
}
