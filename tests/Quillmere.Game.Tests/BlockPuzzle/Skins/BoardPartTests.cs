/*
 * Tests the visual parts around the puzzle grid: cell positions, skin sprites and text colours,
 * the scaled background, pooled drop flashes and the blurred background picture. Game prepares a
 * root with events and player data, picks a background, registers the templates and preloads the
 * skin sprites. Tests then attach a component to a small node tree, trigger it and read back
 * sprite addresses, colours and positions. Frames are stepped by hand, so anything that loads or
 * animates shows its result only after a Step.
 */
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.BlockPuzzle.Cells;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Skins;

/// <summary>The board frame, its background, the drop flashes and the blurred background.</summary>
public sealed class BoardPartTests
{
    static FrameworkGame Game(int bg = 1)
    {
        var game = new FrameworkGame(SkinContent.Sets("BG_1", "BG_1000", "BG_1001", "board1", "board2", "block1"));
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        // The background index has to be set before Preload, which derives the sprite keys from
        // it. The Step afterwards lets the loads finish.
        GameManager.PlayerData.BGImageIndex = bg;
        PuzzleTemplates.Register(game.Runtime.Assets);
        SkinManager.Instance!.Preload();
        game.Step();
        return game;
    }

    /// <summary>
    /// The grid is centred on the origin: seven pitches of 118 span 826, so the outer centres lie
    /// at 413. Row 3, column 4 gives x = -413 + 4 * 118 = 59 and y = 413 - 3 * 118 = 59.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -413, 413)]
    [InlineData(7, 7, 413, -413)]
    [InlineData(3, 4, 59, 59)]
    public void A_cell_s_centre_follows_the_118_pitch_with_row_0_at_the_top(int row, int column, float x, float y)
        => Assert.Equal(new Vector3(x, y, 0), BoardPart.GetPosByCoords(row, column));

    [Theory]
    [InlineData(1, 228, 195, 172, 64, 21, 11)]
    [InlineData(2, 255, 255, 255, 56, 72, 95)]
    public void The_board_set_dresses_the_frame_and_colours_the_cup_text_to_suit_it(int bg, byte r, byte g, byte b,
        byte or, byte og, byte ob)
    {
        using var game = Game(bg);
        var cells = new Node("Cells", new Node("Image (0)").With(new Picture()), new Node("Image (1)").With(new Picture()));
        var cup = new Label("0");
        var part = new BoardPart
        {
            boardBg = new Picture(),
            boardProgress = new Picture(),
            cupImg = new Picture(),
            boardCellsParent = cells,
            tmpPos = [new Picture()],
            cupText = cup,
        };
        var board = new Node("Board", cells, new Node("Cup").With(cup), new Node("Bg").With(part.boardBg),
            new Node("Progress").With(part.boardProgress), new Node("CupImg").With(part.cupImg),
            new Node("Slot").With(part.tmpPos[0])).With(part);
        game.Runtime.Root.Add(board);
        part.ChangeSkin();

        // Besides the sprites, the chosen set decides the cup's fill and outline colours, so a new
        // board set needs a legible pair of its own.
        var set = bg == 1 ? "board1" : "board2";
        Assert.Equal($"{set}[notask_bg]", part.boardBg.Sprite?.Address);
        Assert.Equal($"{set}[cup]", part.cupImg.Sprite?.Address);
        Assert.All(cells.Children, c => Assert.Equal($"{set}[cell]", c.GetComponent<Picture>()!.Sprite?.Address));
        Assert.Equal(new SKColor(r, g, b), cup.TextColor);
        Assert.Equal(new SKColor(or, og, ob), cup.Style.OutlineColor);
    }

    /// <summary>
    /// Background 1000 keeps a plain white tint, while 1001 is multiplied down to (144, 125, 125).
    /// </summary>
    [Theory]
    [InlineData(1000, 255, 255, 255)]
    [InlineData(1001, 144, 125, 125)]
    public void The_background_covers_its_parent_and_the_special_ones_are_dimmed(int bg, byte r, byte g, byte b)
    {
        using var game = Game(bg);
        var image = new Picture();
        var screen = new Node("Screen") { Size = new(1080, 1920) };
        screen.Add(new Node("Bg").With(image));
        game.Runtime.Root.Add(screen.With(new MiniGameBg { bgImage = image }));
        screen.GetComponent<MiniGameBg>()!.ChangeSkin();
        Assert.Equal($"BG_{bg}", image.Sprite?.Address);
        Assert.Equal(new SKColor(r, g, b), image.Color);
        // The 8 x 8 picture is scaled evenly to cover the whole screen.
        Assert.Equal(new Vector2(240), image.Node.Scale);
    }

    [Fact]
    public void A_drop_flashes_each_filled_cell_and_gives_each_flash_back_when_its_sparks_end()
    {
        using var game = Game();
        var effects = new Node("Effects");
        var part = new BoardPart { effectNode = effects };
        game.Runtime.Root.Add(new Node("Board", effects).With(part));
        // Each vector holds row then column, not x then y. Swapped, (3, 4) would land at (-59,
        // -59) instead of (59, 59).
        part.PlayDropAni([new Vector2(0, 0), new Vector2(3, 4)]);
        game.Step(4);
        Assert.Equal(2, effects.ChildCount);
        Assert.Equal(new Vector2(-413, 413), effects.GetChild(0).Position);
        Assert.Equal(new Vector2(59, 59), effects.GetChild(1).Position);
        // Forty more frames outlast the sparks. Both nodes must then be idle in the pool, not
        // merely detached from the effects node.
        game.Step(40);
        Assert.Equal(0, effects.ChildCount);
        Assert.Equal(2, PoolManager.Instance!.IdleCount(PuzzleTemplates.CellFill));
    }

    [Fact]
    public void The_blur_waits_for_a_background_then_makes_a_new_picture_each_time_over_one_texture()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        var blur = new BlurManager();
        game.Runtime.Root.Add(new Node("Blur").With(blur));
        game.Step();
        EventSystemOld.SendMessage(EventTypeOld.ChangeImagePanel, []);
        Assert.Null(blur.BlurSprite);
        // Ten seconds at 60 frames each, plus two frames. With no background loaded the wait must
        // end without a picture and without raising.
        game.Step(60 * 10 + 2);
        Assert.Null(blur.BlurSprite);
        blur.Node.Destroy();

        using var dressed = Game();
        var second = new BlurManager();
        dressed.Runtime.Root.Add(new Node("Blur").With(second));
        dressed.Step();
        // The texture is there before any message arrives; the message only produces the sprite
        // over it.
        var texture = second.BlurTexture;
        Assert.Equal((620, 1348), (texture!.Width, texture.Height));
        EventSystemOld.SendMessage(EventTypeOld.ChangeImagePanel, []);
        var first = second.BlurSprite;
        Assert.NotNull(first);
        Assert.Equal(new Vector2(620, 1348), first.NativeSize);
        // A holder of the earlier sprite keeps a different object after this, while the pixels
        // stay in the one shared texture.
        EventSystemOld.SendMessage(EventTypeOld.ChangeImagePanel, []);
        Assert.NotSame(first, second.BlurSprite);
        Assert.Same(texture, second.BlurTexture);
        Assert.Same(second, BlurManager.Instance);
    }
}
