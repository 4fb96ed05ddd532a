using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Shapes;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// What every tray piece does with the node that carries its tiles, in the classic game and the level game alike:
/// laying its tiles, growing in when dealt, resting in its slot, flying back, and the turn and spin of the rotate
/// prop's mode.
/// </summary>
public static class PieceCarrier
{
    /// <summary>The scale of a piece resting in the tray.</summary>
    public static Vector2 NormalScale => new(Globals.BlockNormalScale.X, Globals.BlockNormalScale.Y);

    /// <summary>A tile from the pool laid in the carrier at a shape cell's place, in a colour; null when the pool has none.</summary>
    public static Grid? LayTile(Node carrier, TypeData shape, Int2 cell, int colour, bool shadow)
    {
        if (GridPool.Instance?.Get() is not { } grid) return null;
        grid.Node.SetParent(carrier, keepWorld: false);
        grid.Node.SetAsLastSibling();
        grid.Node.Position = new Vector2((cell.Y + shape.headPosX) * Globals.GRID_SIZE, (shape.headPosY - cell.X) * Globals.GRID_SIZE);
        grid.Node.Scale = Vector2.One;
        grid.SetShadow(shadow);
        grid.SetNormal(colour);
        return grid;
    }

    /// <summary>Returns every tile lying anywhere under the carrier to the pool.</summary>
    public static void DeleteTilesUnder(Node carrier)
    {
        foreach (var left in carrier.GetComponentsInChildren<Grid>(includeInactive: true)) left.Delete();
    }

    /// <summary>A dealt piece grows in over 0.3 s and its slot flashes; <paramref name="done"/> runs at the end.</summary>
    public static void GrowIn(Component owner, Node carrier, ClipPlayer? flash, Action done)
    {
        carrier.Scale = Vector2.Zero;
        carrier.ScaleTo(NormalScale, 0.3f).OnComplete(done);
        owner.After(0.3f, done);
        if (flash is null) return;
        flash.Node.SetActive(false);
        flash.Node.SetActive(true);
        if (flash.Has("eff_flashAnim")) flash.Play("eff_flashAnim");
    }

    /// <summary>The carrier back at rest: under the tray's node, at the slot, at the tray's scale.</summary>
    public static void Rest(Node carrier, Node? tray, Vector2 slot)
    {
        carrier.KillTweens();
        if (tray is not null) carrier.SetParent(tray, keepWorld: false);
        carrier.WorldPosition = slot;
        carrier.Scale = NormalScale;
    }

    /// <summary>Every tile grey, or back to its normal look.</summary>
    public static void Paint(IEnumerable<Grid> tiles, bool gray)
    {
        foreach (var grid in tiles)
        {
            if (gray) grid.SetGray();
            else grid.SetNormal();
        }
    }

    /// <summary>
    /// The carrier flies to a place and shrinks to the tray's scale over <paramref name="time"/>; its tiles go to
    /// full size, at once or with the flight.
    /// </summary>
    public static void FlyTo(Node carrier, Vector2 to, float time, bool tweenTiles, Action done)
    {
        foreach (var child in carrier.Children)
        {
            if (tweenTiles) child.ScaleTo(Vector2.One, time);
            else child.Scale = Vector2.One;
        }
        carrier.KillTweens();
        carrier.MoveWorldTo(to, time).OnComplete(done);
        carrier.ScaleTo(NormalScale, time);
    }

    /// <summary>The rotate icon's spin: one tween per piece, kept and played again; a killed one is built anew.</summary>
    public static Tween Spin(Picture icon, Tween? spin)
    {
        icon.Node.SetActive(true);
        if (spin is not { IsKilled: false })
            spin = icon.Node.RotateTo(icon.Node.Rotation - 180, 2).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental);
        spin.Play();
        return spin;
    }

    /// <summary>A quarter turn of the carrier over 0.1 s; its rotation is then set back and <paramref name="done"/> runs.</summary>
    public static void QuarterTurn(Node carrier, Action done)
        => carrier.RotateTo(-90, 0.1f).OnComplete(() =>
        {
            carrier.Rotation = 0;
            done();
        });

    /// <summary>
    /// A piece that has flown back lands in its slot: under the tray's node, with its resting shadow, and with its
    /// rotate marker again while the rotate prop is picking.
    /// </summary>
    internal static void Land(ITrayPiece piece, Node? tray)
    {
        if (!piece.IsEmpty()) SoundManagerOld.instance.PlaySound("audio_drop_back", false);
        if (tray is not null) piece.Carrier.SetParent(tray, keepWorld: false);
        piece.Carrier.WorldPosition = piece.RestingPlace;
        piece.SetShadow(!GameConfigOld.isShowRotating && piece.Index != 3 && !LocalData.NeedShowGuide());
        if (piece.getRotatingShow()) piece.RotateIcon?.Node.SetActive(true);
    }

    /// <summary>The piece built again as another shape in its own colour: a turn, or the turns undone.</summary>
    internal static void Rebuild(ITrayPiece piece, int shape)
    {
        var colour = piece.blockImageIndex;
        piece.DeleteGrids();
        piece.ClearBlock();
        piece.CreateNext(false, shape, colour);
    }

    /// <summary>The piece's shape and colour move into the hold slot, which takes them as dealt; its own slot empties.</summary>
    internal static void HandOver(ITrayPiece piece, ITrayPiece hold)
    {
        var shape = piece.BlockType;
        var colour = piece.blockImageIndex;
        piece.DeleteGrids();
        piece.ClearBlock();
        hold.CreateNext(false, shape, colour);
        hold.ResetOrignBlockType();
    }
}
