using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.UI.Look;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>
/// The parts that the classic and the level screens both show: the re-skinned background, the rotate prop's
/// button with its picking-mode lights, the board-cleared rays and banner, and a dealt piece's flash.
/// </summary>
public static class PuzzleScreenParts
{
    const float Pitch = Grid.CellSize;

    /// <summary>The game's background, covering the screen and re-skinned with the chosen look.</summary>
    public static (Picture Picture, MiniGameBg Bg) Background(Node form)
    {
        var bg = new Node("Bg").Fill().With(new BgSize());
        var bgPicture = new Node("BgImage").With(new Picture { HitTarget = true, PreserveAspect = true });
        bgPicture.Size = new(Globals.DESIGN_WIDTH, Globals.DESIGN_HEIGHT);
        bg.Add(bgPicture);
        var miniGameBg = new MiniGameBg { bgImage = bgPicture.GetComponent<Picture>() };
        bg.AddComponent(miniGameBg);
        // The game-over card shows a blurred copy of this background, kept up to date while the form lives.
        bg.AddComponent(new BlurManager());
        form.Add(bg);
        return (bgPicture.GetComponent<Picture>()!, miniGameBg);
    }

    /// <summary>
    /// The rotate prop's button inside its badge of count and price, at <paramref name="position"/>, with the
    /// dimming and the glow of its picking mode; a tap runs <paramref name="onClick"/>.
    /// </summary>
    public static RotatePanel RotateButton(Node scene, Vector2 position, Action onClick, out Node mask, out Node light,
        out ClipPlayer animator)
    {
        // The button lies inside the badge, so hiding the badge hides the whole prop.
        var badge = RotatePanel.Create();
        badge.Position = position;
        badge.BlocksInput = true;
        var button = Kit.IconButton("TotalItemAtlas[Prop_ChangePos]", Tone.Purple, "Rotate_Btn");
        button.Find("TotalItemAtlas[Prop_ChangePos]")!.SetActive(false);
        badge.Add(button);
        // The badge moves as a whole, so its clips never fight the button's own give under the finger.
        animator = new ClipPlayer(RotatorClick(), RotatorClickOff(), RotatorTips());
        badge.AddComponent(animator);
        button.SetAsFirstSibling();
        mask = Kit.Dim("RotateMask");
        mask.BlocksInput = false;
        mask.SetActive(false);
        light = Kit.Picture("BlockPuzzle[SoftGlow]", new(220, 220), "RotateLight");
        light.GetComponent<Picture>()!.HitTarget = false;
        light.SetActive(false);
        badge.Add(light);
        light.SetAsFirstSibling();
        scene.Add(mask).Add(badge);
        button.GetComponent<Button>()!.Clicked += onClick;
        return badge.GetComponent<RotatePanel>()!;
    }

    /// <summary>The nodes of one tray slot: the touch area, the piece's carrier, its rotate mark and its deal flash.</summary>
    public readonly record struct SlotNodes(Node Slot, Node Carrier, Picture Marker, ClipPlayer Flash);

    /// <summary>
    /// One tray slot at <paramref name="x"/>: a touch area of that size in the tray, and the piece's carrier and
    /// rotate mark resting over it under <paramref name="touchNode"/>; the caller puts its piece component on it.
    /// </summary>
    public static SlotNodes Slot(Node tray, Node touchNode, int index, float x, float size)
    {
        var slot = new Node("Block_" + index.ToString(CultureInfo.InvariantCulture))
        {
            Position = new(x, 0),
            Size = new(size, size),
        }.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        tray.Add(slot);
        var carrier = new Node("Piece_" + index.ToString(CultureInfo.InvariantCulture)) { Size = new(Pitch, Pitch) }
            .With(new BlockSet());
        carrier.BlocksInput = false;
        touchNode.Add(carrier);
        var marker = Kit.Picture("BlockPuzzle[RotateMark]", new(110, 110), "RotateMark_" + index);
        marker.GetComponent<Picture>()!.HitTarget = false;
        touchNode.Add(marker);
        var flash = Kit.Picture("BlockPuzzle[SoftGlow]", new(size, size), "Flash");
        flash.GetComponent<Picture>()!.HitTarget = false;
        flash.Alpha = 0;
        var flashPlayer = new ClipPlayer(DealFlash());
        flash.AddComponent(flashPlayer);
        slot.Add(flash);
        return new SlotNodes(slot, carrier, marker.GetComponent<Picture>()!, flashPlayer);
    }

    /// <summary>The ribbon across the board that tells the player no piece fits any more; hidden until then.</summary>
    public static Node NoSpaceLeft(Node ui, float boardY)
    {
        var banner = new Node("NoSpaceLeft") { Position = new(0, boardY) };
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(900, 200));
        ribbon.GetComponent<Picture>()!.HitTarget = false;
        var words = Kit.Text("Block.No Space Left!", Styles.Title, new(700, 130), "Title");
        words.Position = new(0, 14);
        ribbon.Add(words);
        banner.Add(ribbon);
        banner.SetActive(false);
        ui.Add(banner);
        return banner;
    }

    /// <summary>The rays behind an emptied board, hidden until the clear.</summary>
    public static Node AllClearBurst(Node boardNode)
    {
        var rays = Kit.Picture("BlockPuzzle[BurstRays]", new(8 * Pitch, 8 * Pitch), "AllClearBoard");
        rays.GetComponent<Picture>()!.HitTarget = false;
        rays.AddComponent(new ClipPlayer(AllClearBurstClip()));
        rays.SetActive(false);
        boardNode.Add(rays);
        return rays;
    }

    /// <summary>The "All Clear!" banner over the board at <paramref name="boardY"/>, hidden until the clear.</summary>
    public static Node AllClearBanner(Node scene, float boardY)
    {
        var banner = Kit.Text("Block.All Clear!", Styles.OnColor(Tone.Yellow, 110), new(900, 220), "AllClear");
        banner.Position = new(0, boardY);
        banner.AddComponent(new ClipPlayer(AllClearBannerClip(boardY)));
        banner.SetActive(false);
        scene.Add(banner);
        return banner;
    }

    /// <summary>The rotate button sinks under the press and stands out a little while the picking mode is on.</summary>
    static Clip RotatorClick() => Clip.Build("Rotator_Click", 0.3f)
        .Scale("", (0, 1), (0.08f, 0.86f, Ease.OutQuad), (0.2f, 1.16f, Ease.OutQuad), (0.3f, 1.1f));

    /// <summary>The button settles back to its resting size when the picking mode ends.</summary>
    static Clip RotatorClickOff() => Clip.Build("Rotator_Clickoff", 0.2f)
        .Scale("", (0, 1.1f), (0.08f, 0.9f, Ease.OutQuad), (0.2f, 1, Ease.OutQuad));

    /// <summary>The button wobbles twice to say that a stuck piece would fit turned.</summary>
    static Clip RotatorTips() => Clip.Build("Rotator_Tips", 0.9f)
        .Scale("", (0, 1), (0.15f, 1.18f, Ease.OutQuad), (0.75f, 1.18f), (0.9f, 1, Ease.InQuad))
        .Rotation("", (0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 12), (0.6f, -12), (0.75f, 0));

    /// <summary>The rays behind an emptied board flare up, turn and fade.</summary>
    static Clip AllClearBurstClip() => Clip.Build("AllClearBoard", 1.4f)
        .Scale("", (0, 0.4f), (0.35f, 1.15f, Ease.OutBack), (1.4f, 1.3f))
        .Rotation("", (0, 0), (1.4f, 40))
        .Alpha("", (0, 0), (0.15f, 1), (0.9f, 0.9f), (1.4f, 0, Ease.InQuad))
        .Active("", (0, true), (1.4f, false));

    /// <summary>"All Clear!" pops in over the board, holds and floats away.</summary>
    static Clip AllClearBannerClip(float boardY) => Clip.Build("AllClear", 1.6f)
        .Scale("", (0, 0), (0.3f, 1.2f, Ease.OutBack), (0.45f, 1, Ease.InOutQuad), (1.6f, 1.05f))
        .Position("", (0, new Vector2(0, boardY)), (1.2f, new Vector2(0, boardY + 20)), (1.6f, new Vector2(0, boardY + 90), Ease.InQuad))
        .Alpha("", (0, 1), (1.2f, 1), (1.6f, 0, Ease.InQuad))
        .Active("", (0, true), (1.6f, false));

    /// <summary>A soft glow that swells and fades behind a freshly dealt piece.</summary>
    public static Clip DealFlash() => Clip.Build("eff_flashAnim", 0.45f)
        .Scale("", (0, 0.5f), (0.2f, 1.1f, Ease.OutQuad), (0.45f, 1.2f))
        .Alpha("", (0, 0), (0.12f, 0.9f), (0.45f, 0, Ease.InQuad));
}
