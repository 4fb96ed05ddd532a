using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.LevelMode.Scene;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>The special cell a dealt piece may carry.</summary>
public enum PieceMark
{
    None,
    Gem,
    Plane,
}

/// <summary>
/// One tray slot of the level game and the piece it holds: it builds the piece of a kind and colour out of tiles,
/// may mark one cell as a gem or a paper plane (which become special blocks when the piece is dropped), greys the
/// piece when it fits nowhere, and turns touches into the lift, drag, preview, drop and return of the piece. In the
/// rotate prop's mode a tap turns it a quarter instead. Slot 3 is the hold slot.
/// </summary>
public sealed partial class LevelBlock : Component, ITrayPiece
{
    public Picture? imgRotateIcon;
    public Node blockTransform = null!;
    public LevelBlockBoard blockBoard = null!;
    public ClipPlayer? goShowEff;
    public int orignblockType = -1;
    public Vector2 headPos;
    bool _isMoving;
    public Label? TestText;
    public float actionTime = 0.125f;
    public Vector2 dragScale = Vector2.One;
    /// <summary>An extra offset for a lifted piece; nothing moves by it.</summary>
    public Vector3 extraPosAuto;
    public Vector2 originalPos;
    public Vector2 tmpOriginalPos;
    int _index;
    bool _isGray;
    bool _touchBegin;
    List<Int2> _coordsList = [];
    List<Grid> _gridsList = [];
    bool _isRotating;
    bool _isDraging;
    Tween? _seq;
    public bool rotateFinished = true;
    public bool haveGem;
    public bool havePlane;
    /// <summary>The marked cell's index in the unrotated shape, −1 without a mark.</summary>
    public int BlockIndex = -1;
    /// <summary>The gem's block kind (9–13), −1 without a gem.</summary>
    public int blockGemType = -1;
    /// <summary>Quarter turns since the piece was dealt, 0–3.</summary>
    public int RotateNum;
    float _dragH;
    int _blockImageIndex;
    public bool blockStrReverse;

    public int Index { get => _index; set => _index = value; }
    public int blockImageIndex { get => _blockImageIndex; set => _blockImageIndex = value; }
    public int BlockType { get; set; }

    static LevelGameScene? Scene => LevelGameScene.Instance;

    static Vector2 NormalScale => PieceCarrier.NormalScale;

    Node ITrayPiece.Carrier => blockTransform;
    Vector2 ITrayPiece.RestingPlace => originalPos;
    Picture? ITrayPiece.RotateIcon => imgRotateIcon;

    protected override void OnCopied()
    {
        _coordsList = [];
        _gridsList = [];
    }

    protected override void OnWake()
    {
        TestText?.Node.SetActive(Globals.IsDebug);
        imgRotateIcon?.Node.SetActive(false);
    }

    public bool IsEmpty() => _gridsList.Count == 0;
    public bool IsGrey() => _isGray;
    public bool IsMoving => _isMoving;
    public bool IsTouching => _touchBegin;
    public List<Int2> GetCoordsList() => _coordsList;
    public List<Grid> GetGridsList() => _gridsList;
    public bool IsRotateAniFinish() => rotateFinished;
    public bool getRotatingShow() => _isRotating;
    public Vector2 GetTmpOriginalPos() => tmpOriginalPos;
    public bool CanRotate() => BlockType is not (0 or 9 or 18 or 47);
    public void ResetOrignBlockType() => orignblockType = BlockType;
    public void UpdateWoodBlock() => blockTransform.WorldPosition = originalPos;
    public void UpdateExtraPos(float f) => Globals.ExtraPos = new Vector3(0, f, 0);
    public Vector3 GetExtraPos() => Globals.ExtraPos;

    /// <summary>The piece's cells shifted by (row, col), in cell order.</summary>
    public List<Int2> GetRelativeCoordsList(int row, int col) => BoardRules.GetRelativeCoordsList(_coordsList, row, col);

    /// <summary>
    /// Builds the piece: <paramref name="targetType"/> −1 asks the dealer for a kind and <paramref name="color"/> −1
    /// draws a colour 1–6. A fresh deal (<paramref name="move"/>) grows in, flashes and records its kind as dealt.
    /// </summary>
    public void CreateNext(bool move, int targetType, int color)
    {
        if (Globals.IsDebug && TestText is not null) TestText.Text = "0";
        var scene = Scene;
        if (targetType == -1) targetType = scene?.GetRandomBlock() ?? 0;
        if (color == -1) color = 1 + RulesRandom.Next(0, GridPool.Instance?.SkinCount ?? Grid.MAX_IMG_INDEX);
        BlockType = targetType;
        if (move) orignblockType = targetType;
        blockImageIndex = color;
        if (BlockTypeConfig.Instance().GetTypeData(targetType) is { } shape)
        {
            PieceCarrier.DeleteTilesUnder(blockTransform);
            _coordsList.Clear();
            _gridsList.Clear();
            headPos = new Vector2(shape.headPosX, shape.headPosY) * Globals.GRID_SIZE;
            var cells = shape.Cells();
            scene?.SetBlockNum();
            if (!haveGem && !havePlane && scene is not null) DrawMark(scene, cells.Count);
            var marked = RotateNum == 0 ? BlockIndex : GetFlashIndex(BlockIndex, orignblockType, cells.Count);
            var shadow = Index != 3 && !LocalData.NeedShowGuide();
            for (var i = 0; i < cells.Count; i++)
            {
                _coordsList.Add(cells[i]);
                if (PieceCarrier.LayTile(blockTransform, shape, cells[i], blockImageIndex, shadow) is not { } grid) continue;
                if (i == marked && haveGem) grid.SetGemBlock(blockGemType);
                else if (i == marked && havePlane) grid.SetPlaneBlock();
                _gridsList.Add(grid);
            }
        }
        blockTransform.Scale = NormalScale;
        if (move)
        {
            _isMoving = true;
            PieceCarrier.GrowIn(this, blockTransform, goShowEff, OnMoveEnd);
        }
        SetGray(!blockBoard.CanPlace(this), true);
    }

    /// <summary>
    /// A gem or a paper plane on one cell, so that a group of three pieces carries the level's gems and planes
    /// whenever it can: each piece takes one with about half chance until the pieces left are just enough.
    /// </summary>
    void DrawMark(LevelGameScene scene, int cellCount)
    {
        if (LevelReader.Instance.Config is not { } level || cellCount == 0) return;
        var gems = scene.GetGroupGemNum();
        var planes = scene.GetGroupPlaneNum();
        var mark = ChooseMark(level.eelNum, level.planeRate, gems, planes, scene.GetGroupBlockNum(),
            scene.NeedCreateGemBlock(), RulesRandom.Next);
        if (mark == PieceMark.None) return;
        if (mark == PieceMark.Gem) scene.SetBlockGemNum();
        else scene.SetBlockPlaneNum();
        BlockIndex = RulesRandom.Next(0, cellCount);
        if (mark == PieceMark.Gem) blockGemType = scene.GetGemBlockType();
        haveGem = mark == PieceMark.Gem;
        havePlane = mark == PieceMark.Plane;
    }

    /// <summary>
    /// The mark of a piece being built, from the group's counts (pieces dealt including this one): a gem while the
    /// group owes gems and a gem goal is open, else a plane while it owes planes; each with a draw above 50 of
    /// [0, 100), or for sure once the pieces left are just enough.
    /// </summary>
    public static PieceMark ChooseMark(int eelNum, int planeRate, int gemsDealt, int planesDealt, int piecesDealt,
        bool gemGoalOpen, Func<int, int, int> next)
    {
        var piecesLeft = 4 - piecesDealt;
        if (eelNum >= 1 && gemsDealt < eelNum && gemGoalOpen && (next(0, 100) > 50 || eelNum - gemsDealt >= piecesLeft))
            return PieceMark.Gem;
        if (planeRate < 1 || planesDealt >= planeRate) return PieceMark.None;
        return next(0, 100) > 50 || planeRate + eelNum - planesDealt - gemsDealt >= piecesLeft ? PieceMark.Plane : PieceMark.None;
    }

    void OnMoveEnd()
    {
        _isMoving = false;
        if (GameConfigOld.isShowRotating) SetRotatingShow(true);
    }

    /// <summary>Every tile of the piece back to the pool.</summary>
    public void DeleteGrids()
    {
        foreach (var grid in _gridsList) grid.Delete();
    }

    /// <summary>Empties the piece (its tiles were handed on) and puts its carrier back in the slot at the tray scale.</summary>
    public void ClearBlock()
    {
        _isGray = false;
        _touchBegin = false;
        _isMoving = false;
        _coordsList.Clear();
        _gridsList.Clear();
        PieceCarrier.Rest(blockTransform, Scene?.touchNode, originalPos);
    }

    /// <summary>After the board has taken the tiles: the slot empty and its mark forgotten.</summary>
    public void AfterDrop()
    {
        ClearBlock();
        ClearGemAndPlaneInfo();
    }

    /// <summary>Forgets the gem or plane mark and the turns (the change-group prop).</summary>
    public void ClearGemAndPlaneInfo()
    {
        haveGem = false;
        havePlane = false;
        RotateNum = 0;
        BlockIndex = -1;
        blockGemType = -1;
    }

    /// <summary>Takes the slot's own place on screen as the piece's resting place.</summary>
    public void AdaptPos()
    {
        originalPos = tmpOriginalPos = Node.WorldPosition;
        blockTransform.WorldPosition = originalPos;
        imgRotateIcon?.Node.WorldPosition = originalPos;
    }

    /// <summary>Greys the piece (it fits nowhere) or shows it normal; a stuck piece that would fit turned says so.</summary>
    public void SetGray(bool gray, bool IsNeedCheckRotateTip)
    {
        if (IsEmpty()) return;
        _isGray = gray;
        PieceCarrier.Paint(_gridsList, gray);
        if (IsNeedCheckRotateTip && Index is >= 0 and <= 2 && !GameConfigOld.isShowRotating && gray
            && blockBoard.RotatedAllCanPlace(BlockType))
            Scene?.ShowRotateTip();
    }

    public void SetShadow(bool isShow)
    {
        foreach (var grid in _gridsList) grid.SetShadow(isShow);
    }

    /// <summary>The best-fit weight on the debug label.</summary>
    public void SetWeight(int weight)
    {
        if (Globals.IsDebug && TestText is not null) TestText.Text = "Weight :" + weight.ToString(CultureInfo.InvariantCulture);
    }
}
