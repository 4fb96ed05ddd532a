/*
 * Checks the art of the block puzzle against the assets of a started game. The pictures are read
 * from one lazy list of addresses that reaches into the game, so the game has to stay open while
 * the list is walked. The clip tests build each node from its art class inside the game's own run
 * call, then compare its clips with a table of names, lengths and loop flags. The last test adds a
 * badge to the running scene and follows its skin, its climb and its return to normal size.
 */
using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;

namespace Quillmere.Game.Tests.BlockPuzzle.Art;

public sealed class ClassicArtTests
{
    static GameDriver Start() => GameDriver.Start(new DriverOptions { Screen = "Kit" });

    /// <summary>Every picture the skins, the board views and the map button ask for, with its size when it has one.</summary>
    static IEnumerable<(string Address, Vector2? Size)> Asked(GameDriver game)
    {
        // These names are looked for in both board sets. "cell" alone has a fixed size, 118 by
        // 118; for the others any positive size will do.
        string[] board = ["task_bg", "notask_bg", "taskprogress", "notaskprogress", "cup", "cell", "zancunlan",
            "prop_bottom", "prop_btn", "example"];
        foreach (var set in (string[])["board1", "board2"])
            foreach (var name in board)
                yield return ($"{set}[{name}]", name == "cell" ? new(118) : null);
        foreach (var set in (string[])["block1", "block2"])
        {
            for (var i = 1; i <= 6; i++)
            {
                yield return ($"{set}[normal{i}]", new(118));
                yield return ($"{set}[high{i}]", new(118));
            }
            yield return ($"{set}[gray]", new(118));
        }
        // The document is disposed when the enumeration ends, so the rows are read while it is
        // still open. Each ID there becomes an address: an ID of 3 asks for "BG_3".
        using var table = JsonDocument.Parse(game.Runtime.Assets.Text("DTBGID")!);
        foreach (var row in table.RootElement.GetProperty("BGItemDatas").EnumerateArray())
            yield return ($"BG_{row.GetProperty("ID").GetInt32()}", null);
        for (var area = 1; area <= 3; area++) yield return ($"Map[ImgOnHelpBtnForArea{area}]", null);
        for (var gem = 9; gem <= 13; gem++)
        {
            yield return ($"BlockPuzzle[Gem{gem}]", null);
            yield return ($"BlockPuzzle[Gem{gem}Lit]", null);
        }
    }

    [Fact]
    public void Every_skin_and_board_picture_exists_draws_and_keeps_the_cell_pitch()
    {
        using var game = Start();
        // Failures are collected, so one run names every bad address instead of stopping at the
        // first.
        var problems = new List<string>();
        foreach (var (address, size) in Asked(game))
        {
            // A missing picture is noted and skipped here, because the next step takes the sprite
            // to be there.
            if (!game.Runtime.Assets.HasArt(address))
            {
                problems.Add($"{address}: missing");
                continue;
            }
            var native = game.Runtime.Assets.Sprite(address)!.NativeSize;
            if (native.X <= 0 || native.Y <= 0) problems.Add($"{address}: no size");
            else if (size is { } wanted && native != wanted) problems.Add($"{address}: {native}, not {wanted}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Each row holds the node to build, the clip to look up on it, its length and whether it
    /// loops. One node may carry several clips, as the badge does.
    /// </summary>
    public static TheoryData<string, string, float, bool> Clips => new()
    {
        { "NewRecord", NewRecordArt.Animation, 1.63f, false },
        { "Chest", TreasureChestArt.Idle, 2, true },
        { "FlyingChest", TreasureChestArt.Idle, 1.2f, true },
        { "ChestLight", TreasureChestArt.Burst, 0.8f, false },
        { "CoinBurst", TreasureChestArt.Burst, 0.8f, false },
        { "FlyingCoin", FlyingCoinArt.Idle, 0.6f, true },
        { "LeagueBadge", LeagueBadgeArt.Up1, 1.33f, false },
        { "LeagueBadge", LeagueBadgeArt.Up2, 1.33f, false },
        { "LeagueBadge", LeagueBadgeArt.BigIdle, 1.2f, true },
        { "LeagueBadge", LeagueBadgeArt.Shrink, 0.43f, false },
        { "LeagueBadge", LeagueBadgeArt.Idle, 2.4f, true },
    };

    /// <summary>
    /// Whatever has no arm of its own builds a league badge, so a new name in the table needs an
    /// arm here too.
    /// </summary>
    static Node Make(string skeleton) => skeleton switch
    {
        "NewRecord" => NewRecordArt.Create(),
        "Chest" => TreasureChestArt.Chest(),
        "FlyingChest" => TreasureChestArt.FlyingChest(),
        "ChestLight" => TreasureChestArt.ChestLight(),
        "CoinBurst" => TreasureChestArt.CoinBurst(),
        "FlyingCoin" => FlyingCoinArt.Create(),
        _ => LeagueBadgeArt.Create(),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_has_its_name_and_length_and_moves_only_bones_that_exist(string skeleton, string clip,
        float length, bool loops)
    {
        using var game = Start();
        game.Run(() =>
        {
            var node = Make(skeleton);
            var found = node.GetComponent<ClipPlayer>()!.Get(clip);
            Assert.NotNull(found);
            // Lengths are compared to three decimals, which leaves room for float rounding.
            Assert.Equal(length, found.Length, 3);
            Assert.Equal(loops, found.Loop);
            // An empty path means the track moves the root node itself; any other path must lead
            // to a node below it.
            Assert.All(found.Tracks, track => Assert.NotNull(track.Path.Length == 0 ? node : node.Find(track.Path)));
            Assert.All(node.GetComponentsInChildren<Picture>(), picture => Assert.NotNull(picture.Sprite));
        });
    }

    [Fact]
    public void A_badge_wears_each_skin_and_comes_back_to_its_size_after_a_climb()
    {
        using var game = Start();
        // The badge is put under the root so that it lives in the running scene while the waits
        // below pass.
        var badge = game.Run(() =>
        {
            var node = LeagueBadgeArt.Create();
            game.Runtime.Root.Add(node);
            return node;
        });
        var skin = badge.GetComponent<SkeletonSkin>()!;
        var picture = badge.Find("Badge")!.GetComponent<Picture>()!;
        // A badge that was given no skin shows number 4.
        Assert.Equal("BlockPuzzle[LeagueBadge4]", picture.Sprite!.Address);
        game.Run(() => skin.SetSkin("2"));
        // The same picture component is read again, so the skin must change the sprite in place.
        Assert.Equal(("2", "BlockPuzzle[LeagueBadge2]"), (skin.Skin, picture.Sprite!.Address));

        var player = badge.GetComponent<ClipPlayer>()!;
        game.Run(() => player.Play(LeagueBadgeArt.Up1, loop: false).Queue(LeagueBadgeArt.BigIdle, loop: true));
        // The extra tenth of a second carries the player past the end of the climb and into the
        // queued idle clip.
        game.Wait(LeagueBadgeArt.UpLength + 0.1f);
        Assert.Equal(LeagueBadgeArt.BigIdle, player.Current);
        // The climb leaves the badge enlarged; without this check, the final comparison with size
        // one could pass with nothing having moved.
        Assert.True(badge.Scale.X > 1.4f);
        game.Run(() => player.Play(LeagueBadgeArt.Shrink, loop: false));
        game.Wait(LeagueBadgeArt.ShrinkLength + 0.1f);
        Assert.Equal(Vector2.One, badge.Scale);
    }
}
