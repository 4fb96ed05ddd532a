/*
 * Follows item slots as they load, swap and give back pictures, using the asset reference count as
 * the measure. Show only starts a load, so the tests step the game a few times before they expect
 * a sprite. A new key, OnRelease or destroying the node must drop the reference held. AddSlot
 * supplies the prompt slot under the runtime root, while the level reward and lost object slots
 * are built inside their own tests.
 */
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class ItemSlotTests
{
    // The fixture's only picture is "Dot"; the item atlas finds a picture by its bare key.
    static PromptItemSlot AddSlot(AssetGame game)
    {
        var node = PromptItemSlot.Create();
        game.Runtime.Root.Add(node);
        return node.GetComponent<PromptItemSlot>()!;
    }

    [Fact]
    public void A_cached_slot_loads_a_key_once_and_gives_the_old_picture_back_for_a_new_key()
    {
        using var game = new AssetGame();
        game.Runtime.Assets.RegisterTemplate("Other", () => new Node("Other"));
        var slot = AddSlot(game);

        slot.Show("Dot", null, "5");
        // The same key with a new text: the picture is not requested again, so the reference count
        // stays at one, but the text must still change.
        slot.Show("Dot", null, "7");
        game.Step(3);
        Assert.Equal(1, game.References("Dot"));
        Assert.Equal("Dot", slot.itemImage!.Sprite!.Address);
        Assert.Equal("7", slot.itemNumText!.Text);
        Assert.Equal(new Vector2(8), slot.itemImage.Node.Size);

        slot.Show("Missing", new Vector2(350, 300), "1");
        // The old reference goes as soon as another key is asked for, before any step, although
        // the image still shows the old sprite.
        Assert.Equal(0, game.References("Dot"));
        game.Step(3);
        // A picture that fails to load leaves the image as it was.
        Assert.Equal("Dot", slot.itemImage.Sprite!.Address);
        Assert.Equal(new Vector2(8), slot.itemImage.Node.Size);
    }

    [Fact]
    public void A_released_slot_forgets_its_key_so_the_same_item_loads_again()
    {
        using var game = new AssetGame();
        var slot = AddSlot(game);
        slot.Show("Dot", new Vector2(350, 350), "5");
        game.Step(3);

        slot.OnRelease();
        Assert.Equal(0, game.References("Dot"));
        // A repeated release must not give the same reference back twice.
        slot.OnRelease();
        Assert.Equal(0, game.References("Dot"));
        Assert.False(slot.IsInit);
        Assert.Equal(0, slot.ItemNum);

        // Cleared by hand so that the sprite check below can pass only on a picture that was
        // loaded again.
        slot.itemImage!.Sprite = null;
        slot.Show("Dot", new Vector2(350, 350), "5");
        game.Step(3);
        Assert.Equal(1, game.References("Dot"));
        Assert.Equal("Dot", slot.itemImage.Sprite!.Address);
        // The size asked for, shrunk to fit the cell with its proportions kept.
        var fitted = MathF.Min(ItemSlot.CellPictureSize.X, ItemSlot.CellPictureSize.Y);
        // The size asked for is square, so keeping its proportions gives a square with the cell's
        // shorter side.
        Assert.Equal(new Vector2(fitted), slot.itemImage.Node.Size);
    }

    [Fact]
    public void A_slot_is_ready_once_its_picture_has_answered_and_a_late_picture_is_never_shown()
    {
        using var game = new AssetGame();
        var slot = AddSlot(game);
        // A slot that has been asked for nothing counts as ready.
        Assert.True(slot.CheckInitComplete());

        slot.Show("Dot", null, "5");
        Assert.False(slot.CheckInitComplete());
        game.Step(3);
        Assert.True(slot.CheckInitComplete());

        slot.Show("Missing", null, "5");
        game.Step(3);
        // A failed load is an answer too, so a missing picture cannot hold up a caller that waits
        // for the slot.
        Assert.True(slot.CheckInitComplete());

        // Given back before it arrives: the picture is not put in and nothing stays loaded.
        slot.OnRelease();
        slot.itemImage!.Sprite = null;
        slot.Show("Dot", null, "5");
        slot.OnRelease();
        game.Step(3);
        Assert.Null(slot.itemImage.Sprite);
        Assert.Equal(0, game.References("Dot"));
    }

    [Fact]
    public void Destroying_a_slot_gives_back_its_pictures()
    {
        using var game = new AssetGame();
        var slot = AddSlot(game);
        slot.Show("Dot", null, "5");
        game.Step(3);

        // No release comes first, so the slot must give its reference back as part of being
        // destroyed.
        slot.Node.Destroy();
        Assert.Equal(0, game.References("Dot"));
    }

    [Fact]
    public void The_multiplier_badge_of_a_level_reward_starts_hidden()
    {
        using var game = new AssetGame();
        // The node is neither added to the root nor stepped, so the hidden state has to come from
        // Create itself.
        var slot = LevelPropItemSlot.Create().GetComponent<LevelPropItemSlot>()!;
        Assert.False(slot.doubleNode!.ActiveSelf);
        Assert.NotNull(slot.doubleText);
    }

    [Fact]
    public void A_lost_object_slot_shows_its_picture_and_gain_and_gives_the_load_back()
    {
        // The slot looks its picture up in TotalItemAtlas, so this path has to match the address
        // TotalItemAtlas[Dot] read below.
        using var game = new FrameworkGame(new Dictionary<string, string>
        {
            ["art/TotalItemAtlas/Dot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""",
        });
        var text = new Label();
        var slot = new LostObjectItemSlot { objectImage = new Picture(), objectText = text };
        game.Runtime.Root.Add(new Node("Lost").With(slot.objectImage).Add(new Node("Text").With(text)).With(slot));
        var completed = 0;

        slot.OnInit("Dot", 5, () => completed++);
        Assert.False(slot.IsInitComplete);
        game.Step(3);
        Assert.True(slot.IsInitComplete);
        Assert.Equal(1, completed);
        Assert.Equal("+5", text.Text);
        Assert.Equal("TotalItemAtlas[Dot]", slot.objectImage.Sprite!.Address);
        Assert.Equal(1, game.Runtime.Assets.ReferenceCount("TotalItemAtlas[Dot]"));

        // A gain of zero hides the text where 5 showed +5, and null is accepted when no callback
        // is wanted.
        slot.OnInit("Dot", 0, null);
        Assert.False(text.Node.ActiveSelf);
        slot.OnRelease();
        // Stepping after the release lets a load that was still under way come to its end; it must
        // neither mark the slot complete nor keep a reference.
        game.Step(3);
        Assert.False(slot.IsInitComplete);
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("TotalItemAtlas[Dot]"));
    }
}
