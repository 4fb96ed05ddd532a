/*
 * Drives the widgets of the tile-matching board, the tiles, their delayed buttons and the prop
 * buttons, inside a running game opened on the level editor's scene. Start waits until that scene
 * exists, and Tile or the test then builds a node by hand, wires its components and adds it to the
 * scene root. Widgets are touched inside game.Run, while Wait and Step between those calls let
 * animations and timers advance. Each test owns its game and disposes it at the end.
 */
using Quillmere.Driver;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.TileMatch.Editor;
using Quillmere.Game.TileMatch.Widgets;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.TileMatch;

public sealed class TileMatchWidgetTests
{
    /// <summary>
    /// The start returns before the editor is sure to be there, so the wait keeps tests from adding
    /// nodes too early.
    /// </summary>
    static GameDriver Start()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = TileMatchEditorScene.Address });
        return game.WaitUntil(() => game.Find(TileMatchEditorScene.Address) is not null, what: "the editor");
    }

    /// <summary>A tile with its picture and button, under the scene root.</summary>
    static TileItem Tile(GameDriver game) => game.Run(() =>
    {
        var node = new Node("Tile") { Size = new(116, 124) }.With(new Picture { HitTarget = true });
        var item = node.AddComponent<TileItem>();
        // The picture and button are wired by hand, and this must happen before Init, which shows
        // the kind on the picture and locks or unlocks the button.
        item.Image = node.GetComponent<Picture>();
        item.Btn = node.AddComponent<TileDelayButton>();
        game.Runtime.Root.Add(node);
        return item;
    });

    [Fact]
    public void A_tile_shows_its_kind_is_dark_while_covered_and_lights_up_when_the_last_cover_goes()
    {
        using var game = Start();
        var tile = Tile(game);
        var clicked = 0;
        game.Run(() =>
        {
            // Layer 2, map index 37, kind 4. Index 37 is 2 * 16 + 5, so the node is named layer 2,
            // column 5, row 2, kind 4. The tile lies over 36 on layer 1 and under 21 and 38 on
            // layer 4; the empty list for layer 3 does not count as a cover.
            tile.Init(2, 37, 4, 1, new() { [1] = [36] }, new() { [3] = [], [4] = [21, 38] }, _ => clicked++);
            Assert.Equal("2_5_2_4", tile.Node.Name);
            Assert.Equal("TileIcons1[4]", tile.Image!.Sprite!.Address);
            Assert.True(tile.IsBeCover);
            Assert.Equal(TileItem.blackColor, tile.Image.Color);
            Assert.False(tile.Btn!.Interactable);
            tile.RemoveIndex(4, 21);
            Assert.True(tile.IsBeCover);
            // Removing a tile from underneath only shortens CoverIndexs; the tile stays dark until
            // 38 on layer 4 is gone as well.
            tile.RemoveCoverIndexs(1, 36);
            Assert.Empty(tile.Data!.CoverIndexs![1]);
            tile.RemoveIndex(4, 38);
            Assert.False(tile.IsBeCover);
            Assert.True(tile.Btn.Interactable);
        });
        // The button unlocks at once, but the colour fades to white over time, so it is read only
        // after a wait.
        game.Wait(0.3f);
        Assert.Equal(SKColors.White, game.Run(() => tile.Image!.Color));
        // The tap finds the tile by its node name, and the short wait lets the button's click
        // delay run out.
        game.Tap("2_5_2_4").Wait(0.1f);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_tile_drops_in_later_the_higher_the_further_right_and_the_higher_layer_it_is()
    {
        using var game = Start();
        var tile = Tile(game);
        game.Run(() =>
        {
            // Layer 20 and map index 14 give a delay of 1.88 s, compared to three decimals.
            Assert.Equal(1.88f, tile.DropDelay(20, 14), 3);
            tile.InitByAnim(20, 14, 3, 1, [], [], null, new Vector3(100, 50, 0), isHaveAnim: true);
            // The tile starts 1800 above its place, 50 + 1800 = 1850, and cannot be clicked until
            // it has landed.
            Assert.Equal(new Vector2(100, 1850), tile.Node.Position);
            Assert.False(tile.Btn!.Interactable);
        });
        // 1.8 s is just short of the 1.88 s delay, so the tile has not moved. The next wait brings
        // the total to 2.75 s, by which time it must have landed.
        game.Wait(1.8f);
        Assert.Equal(new Vector2(100, 1850), game.Run(() => tile.Node.Position));
        game.Wait(0.95f);
        game.Run(() =>
        {
            Assert.Equal(new Vector2(100, 50), tile.Node.Position);
            Assert.True(tile.Btn!.Interactable);
        });
    }

    [Fact]
    public void A_destroyed_tile_shrinks_away_and_calls_back_on_its_own_timer()
    {
        using var game = Start();
        var tile = Tile(game);
        var done = 0;
        game.Run(() =>
        {
            tile.Init(1, 0, 2, 1, [], [], null);
            tile.DestroyTile(true, null, () => done++);
        });
        // The callback must come between 0.15 s and 0.25 s after the call, and the node is
        // destroyed by then.
        game.Wait(0.15f);
        Assert.Equal(0, done);
        game.Wait(0.1f);
        Assert.Equal(1, done);
        Assert.True(game.Run(() => tile.Node.IsDestroyed));
    }

    [Fact]
    public void A_tile_button_raises_its_click_after_its_delay_in_unscaled_time_and_is_locked_meanwhile()
    {
        using var game = Start();
        var tile = Tile(game);
        var clicks = 0;
        game.Run(() =>
        {
            // With no delay the click is raised inside Click itself, so the count is already 1 on
            // the next line.
            tile.Btn!.delayTime = 0;
            EngineUtility.SetBtnEvent(tile.Btn, () => clicks++);
            tile.Btn.Click();
            Assert.Equal(1, clicks);
            tile.Btn.delayTime = 0.05f;
            // Stopping scaled time shows that the delay does not depend on it: two steps are too
            // short for 0.05 s, four are enough.
            game.Runtime.Time.Scale = 0;
            tile.Btn.Click();
            Assert.Equal(1, clicks);
            Assert.False(tile.Btn.Interactable);
        });
        game.Step(2);
        Assert.Equal(1, clicks);
        game.Step(2);
        game.Run(() =>
        {
            Assert.Equal(2, clicks);
            Assert.True(tile.Btn!.Interactable);
            // A reset drops the listeners and a click on its way.
            tile.Btn.Click();
            tile.Btn.OnReset();
            game.Runtime.Time.Scale = 1;
        });
        // Long enough for the dropped click to arrive had it survived the reset; the count stays
        // at 2.
        game.Wait(0.2f);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_prop_button_takes_the_last_icon_beyond_its_icons_and_stays_clickable_while_locked()
    {
        using var game = Start();
        game.Run(() =>
        {
            var node = new Node("Skill") { Size = new(150, 150) }.With(new Picture { HitTarget = true });
            var button = node.AddComponent<DelayButton>();
            var icon = new Node("Icon").With(new Picture());
            var background = new Node("Background").With(new Picture());
            node.Add(background);
            var locked = new Node("Lock");
            var item = new Node("Item");
            node.Add(icon).Add(locked).Add(item);
            var skill = node.AddComponent(new SkillItem
            {
                DelayButton = button,
                SkillIcon_Image = icon.GetComponent<Picture>(),
                SkillIconSprites = [game.Runtime.Assets.Sprite("TileIcons1[2]"), game.Runtime.Assets.Sprite("TileIcons1[3]")],
                LockObj = locked,
                ItemObj = item,
                SkillBGImage = background.GetComponent<Picture>(),
            });
            game.Runtime.Root.Add(node);
            var used = 0;
            // PropBack lies beyond the two icons given, so the last one is shown. The third
            // argument, false, means locked: the padlock shows and the item is hidden.
            skill.Init(0, TotalItemData.PropBack, false, 0, 5, 200, () => used++);
            Assert.Equal("TileIcons1[3]", icon.GetComponent<Picture>()!.Sprite!.Address);
            Assert.True(locked.ActiveSelf);
            Assert.False(item.ActiveSelf);
            // While locked, a false state leaves the button clickable although the prop cannot be
            // used. Once unlocked, as in the second Init, the same call disables the button.
            skill.SetState(false);
            Assert.True(button.Interactable);
            Assert.False(skill.IsCanUse());

            skill.Init(3, TotalItemData.PropBack, true, 0, 0, 200, () => used++);
            skill.SetState(false);
            Assert.False(button.Interactable);
            skill.SetState(true);
            Assert.True(skill.IsCanUse());
            Assert.True(skill.IsCanShowFingerAnim);
        });
        // The background picture is checked only after a few steps, not straight after Init.
        game.Step(3);
        Assert.Equal("UICommon[0_SkillBG]", game.Run(() => game.Get("Background").GetComponent<Picture>()!.Sprite?.Address));
    }

    /// <summary>
    /// Without a player LockAnim is null; with one, the player has no clip. Neither may keep the
    /// prop locked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prop_unlocks_and_calls_back_even_when_its_padlock_has_no_clip_to_play(bool withPlayer)
    {
        using var game = Start();
        game.Run(() =>
        {
            var node = new Node("Skill") { Size = new(150, 150) }.With(new Picture { HitTarget = true });
            var locked = new Node("Lock");
            var item = new Node("Item");
            node.Add(locked).Add(item);
            var skill = node.AddComponent(new SkillItem
            {
                DelayButton = node.AddComponent<DelayButton>(),
                LockObj = locked,
                ItemObj = item,
                LockAnim = withPlayer ? locked.AddComponent<ClipPlayer>() : null,
            });
            game.Runtime.Root.Add(node);
            skill.Init(2, TotalItemData.PropBack, false, 0, 0, 200, null);
            // The state is set while the prop is still locked, so it has no effect yet. After the
            // unlock the prop is usable without another SetState, so the earlier one was
            // remembered.
            skill.SetState(true);
            Assert.False(skill.IsCanUse());

            var finished = 0;
            skill.ShowSkillUnlockAnim(() => finished++);
            // With nothing to play, the callback comes before ShowSkillUnlockAnim returns, so no
            // step is needed.
            Assert.Equal(1, finished);
            Assert.False(locked.ActiveSelf);
            Assert.True(item.ActiveSelf);
            Assert.True(skill.IsCanUse());
        });
    }
}
