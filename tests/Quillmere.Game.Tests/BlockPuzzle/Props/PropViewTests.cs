/*
 * Checks two small views on a headless game: the price or count badge on a prop button, and the
 * icon-and-number item that the treasure box hands out. Each test builds a game, adds the view's
 * node under the runtime root and then reads the view's public nodes and labels. The badge test
 * also needs an event component and player data in the root, because the badge reads the owned
 * count and listens for its change event.
 */
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Props;

/// <summary>The prop badges and the treasure box's item view.</summary>
public sealed class PropViewTests
{
    [Fact]
    public void A_badge_shows_the_price_with_none_owned_the_count_otherwise_and_follows_the_count_event()
    {
        using var game = new FrameworkGame();
        var bus = new EventComponent();
        game.AddRoot(bus, new PlayerDataComponent());
        var rotate = RotatePanel.Create();
        var change = ChangeGroupPanel.Create();
        game.Runtime.Root.Add(rotate).Add(change);
        var badge = rotate.GetComponent<RotatePanel>()!;
        var other = change.GetComponent<ChangeGroupPanel>()!;
        // Adding the negative of the current count brings the stock to exactly zero, whatever the
        // player data starts with. Prop_ChangePos is the item type behind RotateNum.
        ItemModel.Instance.AddItem(TotalItemType.Prop_ChangePos, -GameManager.PlayerData.RotateNum, isSave: false);
        badge.RefreshPropCount();
        Assert.Equal(("200", true, false), (badge.goldNum.Text, badge.goldNode.ActiveSelf, badge.propNode.ActiveSelf));

        ItemModel.Instance.AddItem(TotalItemType.Prop_ChangePos, 1, isSave: false);
        // The event names one prop type, so the rotate badge moves to "1" while the other panel
        // must still show its own ChangeGroupNum.
        bus.Fire(this, PropCountChange.Create(TotalItemType.Prop_ChangePos));
        game.Step();
        Assert.Equal(("1", false, true), (badge.propNum.Text, badge.goldNode.ActiveSelf, badge.propNode.ActiveSelf));
        Assert.Equal(GameManager.PlayerData.ChangeGroupNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
            other.propNum.Text);

        badge.SetUseState(true);
        Assert.False(badge.goldNode.ActiveSelf || badge.propNode.ActiveSelf || badge.RotateIcon.ActiveSelf);
        badge.SetUseState(false);
        Assert.True(badge.RotateIcon.ActiveSelf);
        // Leaving use mode brings back exactly one of the price and the count, not both.
        Assert.True(badge.goldNode.ActiveSelf ^ badge.propNode.ActiveSelf);
    }

    [Fact]
    public void An_item_view_shows_coins_and_stars_by_their_icons_and_leaves_other_kinds_as_they_were()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var node = PropItem.Create();
        game.Runtime.Root.Add(node);
        var item = node.GetComponent<PropItem>()!;

        item.Init(PropItem.PropDetail.New(TotalItemType.Coin, 25), 1.5f);
        Assert.Equal(("+25", new Vector2(1.5f)), (item.numText.Text, item.rootNode.Scale));
        Assert.Same(item.coinSpr, item.iconImage.Sprite);
        item.SetCountVisible(false);

        // A kind that is neither coin nor star replaces Cfg but returns to the view with the
        // coin's "+25" and 1.5 scale still in place. The number hidden just before is shown again
        // all the same.
        item.Init(PropItem.PropDetail.New(TotalItemType.Prop_Absorb, 3), 0.5f);
        Assert.Equal(("+25", new Vector2(1.5f)), (item.numText.Text, item.rootNode.Scale));
        Assert.True(item.numText.Node.ActiveSelf);
        Assert.Equal(TotalItemType.Prop_Absorb, item.Cfg!.Type);

        item.Init(PropItem.PropDetail.New(TotalItemType.Star, 2), 1);
        Assert.Same(item.starSpr, item.iconImage.Sprite);
        item.ChangeCoinImage();
        Assert.Same(item.coinSpr2, item.iconImage.Sprite);

        node.GetComponent<GroupOpacity>()!.Alpha = 0.2f;
        // Switching the node off and on puts the faded group back to full opacity, so a reused
        // item does not come back at 0.2.
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(1, node.Alpha);
    }
}
