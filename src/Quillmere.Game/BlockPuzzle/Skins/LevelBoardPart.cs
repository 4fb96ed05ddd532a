/*
 * Dresses the level board from the same board set as the classic one. It registers with the live
 * skin manager while enabled, and the manager calls ChangeSkin after loading artwork. Cell
 * positions and well sprites go through BoardPart, so a change there affects both modes.
 */
using System.Collections;
using Quillmere.Engine.Assets;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>The level mode's board frame: the plain frame, the cell wells and the prop buttons' backs.</summary>
public sealed class LevelBoardPart : Component, ISkinChangeable
{
    public const string OutlineColor = BoardPart.OutlineColor;

    public Picture? boardBg;
    public Picture? propBg;
    public Picture? propRotateBg;
    public Picture? propChangeBg;
    public Node? boardCellsParent;
    public Node? effectNode;

    /// <summary>
    /// Cell (0, 0) lies 3.5 cell pitches left of the board's centre and 3.5 above it.
    /// </summary>
    public static Vector3 GetPosByCoords(Vector2 coords) => BoardPart.GetPosByCoords(coords);

    protected override void OnEnabled() => SkinManager.Alive?.SubscribeSkinChangeEvent(this);

    protected override void OnDisabled() => SkinManager.Alive?.UnSubscribeSkinChangeEvent(this);

    public void ChangeSkin()
    {
        var skins = SkinManager.Instance;
        // A name the loaded set lacks, or a set not yet loaded, gives null, and that null is
        // assigned to the picture.
        Sprite? Board(string name) => skins?.GetSkinByName(SkinPosition.MiniGameBoard, name);
        if (boardBg is not null) boardBg.Sprite = Board("notask_bg");
        BoardPart.SetCells(boardCellsParent, Board("cell"));
        if (propBg is not null) propBg.Sprite = Board("prop_bottom");
        var button = Board("prop_btn");
        if (propRotateBg is not null) propRotateBg.Sprite = button;
        if (propChangeBg is not null) propChangeBg.Sprite = button;
    }

    /// <summary>The level mode shows no fill effect on a drop.</summary>
    public void PlayDropAni(IReadOnlyList<Vector2> pos) => this.StartRoutine(NoDropAni());

    static IEnumerator NoDropAni()
    {
        // Ends the routine on its first step.
        yield break;
    }
}
