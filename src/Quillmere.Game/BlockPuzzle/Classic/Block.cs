using Quillmere.Engine.Input;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// One tray slot of the classic game and the piece resting in it: it builds the piece's cells from a shape and a
/// colour, lifts the piece under the finger, asks the board for the drop preview while it is dragged, and on release
/// hands the drop to the scene, goes back to its slot or moves into the hold slot. Slot 3 is the hold slot.
/// </summary>
public sealed partial class Block : Component, IPressHandler, IDragHandler, ITrayPiece
{
    public Picture? imgRotateIcon;
    public Node blockTransform = null!;
    public BlockBoard blockBoard = null!;
    public ClipPlayer? goShowEff;
    public int orignblockType = -1;
    public Vector2 headPos;
    bool _isMoving;
    public float actionTime = 0.125f;
    public Vector2 dragScale = Vector2.One;
    public Vector2 extraPosAuto;
    public Vector2 originalPos;
    public Vector2 tmpOriginalPos;
    int _index;
    bool _isGray;
    bool _touchBegin;
    readonly List<Int2> _coordsList = [];
    readonly List<Grid> _gridsList = [];
    bool _isRotating;
    bool _isDraging;
    Tween? _seq;
    public bool rotateFinished = true;
    float _dragH;
    int _blockImageIndex;
    public bool blockStrReverse;

    public int Index { get => _index; set => _index = value; }
    public int blockImageIndex { get => _blockImageIndex; set => _blockImageIndex = value; }
    public int BlockType { get; set; }

    static GameScene? Scene => GameScene.Instance;

    protected override void OnCopied()
    {
        _coordsList.Clear();
        _gridsList.Clear();
    }

    protected override void OnWake() => imgRotateIcon?.Node.SetActive(false);

    public bool IsEmpty() => _gridsList.Count == 0;
    public bool IsMoving => _isMoving;
    public bool IsGray => _isGray;
    public bool getRotatingShow() => _isRotating;
    public bool IsRotateAniFinish() => rotateFinished;
    public List<Int2> GetCoordsList() => _coordsList;
    public List<Grid> GetGridsList() => _gridsList;
    public bool CanRotate() => BlockType is not (0 or 9 or 18 or 47);
    public Vector2 GetTmpOriginalPos() => tmpOriginalPos;
    public void ResetOrignBlockType() => orignblockType = BlockType;
    public void UpdateWoodBlock() => blockTransform.Position = blockTransform.Parent?.ToLocal(originalPos) ?? originalPos;
    public void UpdateExtraPos(float f) => Globals.ExtraPos = new Vector3(0, f, 0);
    public Vector3 GetExtraPos() => Globals.ExtraPos;

    static Vector2 NormalScale => PieceCarrier.NormalScale;

    Node ITrayPiece.Carrier => blockTransform;
    Vector2 ITrayPiece.RestingPlace => originalPos;
    Picture? ITrayPiece.RotateIcon => imgRotateIcon;

    /// <summary>The piece's offsets added to (row, col), in cell order.</summary>
    public List<Int2> GetRelativeCoordsList(int row, int col)
        => BoardRules.GetRelativeCoordsList(_coordsList, row, col);

    /// <summary>
    /// Builds the piece: <paramref name="targetType"/> −1 asks the dealer for a shape and <paramref name="color"/> −1
    /// draws a colour. A fresh deal (<paramref name="move"/>) grows in and flashes.
    /// </summary>
    public void CreateNext(bool move, int targetType, int color)
    {
        if (targetType == -1) targetType = Scene?.GetRandomBlock() ?? 0;
        BlockType = targetType;
        if (move) orignblockType = targetType;
        if (color == -1) color = RulesRandom.Next(0, GridPool.Instance?.SkinCount ?? 6) + 1;
        blockImageIndex = color;
        if (BlockTypeConfig.Instance().GetTypeData(targetType) is { } shape)
        {
            PieceCarrier.DeleteTilesUnder(blockTransform);
            _coordsList.Clear();
            _gridsList.Clear();
            headPos = new Vector2(shape.headPosX, shape.headPosY) * Globals.GRID_SIZE;
            var shadow = !GameConfigOld.isShowRotating && Index != 3 && !LocalData.NeedShowGuide();
            foreach (var cell in shape.Cells())
            {
                _coordsList.Add(cell);
                if (PieceCarrier.LayTile(blockTransform, shape, cell, color, shadow) is { } grid) _gridsList.Add(grid);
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

    void OnMoveEnd()
    {
        _isMoving = false;
        if (GameConfigOld.isShowRotating) SetRotatingShow(true);
    }

    /// <summary>Returns every cell view of the piece to the pool.</summary>
    public void DeleteGrids()
    {
        foreach (var grid in _gridsList) grid.Delete();
    }

    /// <summary>Empties the piece and puts its carrier back in the slot; the views were handed on already.</summary>
    public void ClearBlock()
    {
        _isGray = false;
        _touchBegin = false;
        _isMoving = false;
        _coordsList.Clear();
        _gridsList.Clear();
        PieceCarrier.Rest(blockTransform, Scene?.touchNode, originalPos);
    }

    public void AfterDrop() => ClearBlock();

    /// <summary>Takes the slot's own place on screen as the piece's resting place.</summary>
    public void AdaptPos()
    {
        originalPos = tmpOriginalPos = Node.WorldPosition;
        blockTransform.WorldPosition = originalPos;
        if (imgRotateIcon is not null) imgRotateIcon.Node.WorldPosition = originalPos;
    }

    public void SetGray(bool gray, bool IsNeedCheckRotateTip)
    {
        if (IsEmpty()) return;
        _isGray = gray;
        PieceCarrier.Paint(_gridsList, gray);
        if (IsNeedCheckRotateTip && Index is >= 0 and <= 2 && !GameConfigOld.isShowRotating && gray
            && blockBoard.RotatedAllCanPlace(BlockType))
            Scene?.ShowRotateTip();
    }

    public void SetShadow(bool show)
    {
        foreach (var grid in _gridsList) grid.SetShadow(show);
    }

    // An ended game refuses touches even when an order to end it came while pieces still fitted.
    bool Blocked => IsEmpty() || _isMoving || Scene is not { } scene || scene._isGameOver || scene.checkGameOver()
        || !scene.CanClick;

    float DragThreshold => 0; // the piece follows the finger from the first move

    float IDragHandler.DragThreshold => DragThreshold;

    public void OnPress(PointerInfo pointer)
    {
        if (blockTransform.GetComponent<BlockSet>() is { } set) _dragH = DragRules.RestingLift(set.GetHeight());
        if (_isRotating && !IsEmpty() && !_isMoving)
        {
            _touchBegin = true;
            return;
        }
        if (Blocked || Scene is not { } scene) return;
        _touchBegin = true;
        SetShadow(false);
        blockTransform.KillTweens();
        blockTransform.SetParent(scene.blockNode, keepWorld: true);
        var local = scene.blockNode.ToLocal(pointer.Position);
        blockTransform.Position = new Vector2(local.X, local.Y + _dragH);
        blockTransform.ScaleTo(dragScale, actionTime).OnComplete(() => scene.PreShow(Index, true));
        scene.PauseGuideFinger();
    }

    public void OnDragStart(PointerInfo pointer)
    {
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (Blocked || !_touchBegin || Scene is not { } scene) return;
        var first = !_isDraging;
        if (first)
        {
            blockTransform.SetParent(scene.blockNode, keepWorld: true);
            blockTransform.Scale = dragScale;
            SetShadow(false);
        }
        blockTransform.KillTweens(complete: true);
        var lift = DragRules.Lift(pointer.Position.Y - scene.TempBoxScreenPos.Y, _dragH);
        var local = scene.blockNode.ToLocal(pointer.Position + new Vector2(0, lift));
        blockTransform.Position = local;
        scene.PreShow(Index, first);
        imgRotateIcon?.Node.SetActive(false);
        if (Index is >= 0 and <= 2) scene.PreShowTempBox(Index);
        _isDraging = true;
    }

    public void OnDragEnd(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer) => Release();

    void Release()
    {
        if (Scene is not { } scene) return;
        if (_isRotating && !IsEmpty() && !_isMoving)
        {
            _touchBegin = false;
            if (_isDraging) scene.DropBlock(Index);
            else rotateBlock();
            _isDraging = false;
            return;
        }
        if (!_isDraging)
        {
            scene.OnDropFailed(Index);
            blockBoard.FinishPreShow();
        }
        _isDraging = false;
        if (IsEmpty() || _isMoving || !_touchBegin || scene._isGameOver || scene.checkGameOver() || !scene.CanClick) return;
        _touchBegin = false;
        scene.DropBlock(Index);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused || !_touchBegin || Scene is not { } scene) return;
        _touchBegin = false;
        _isDraging = false;
        scene.DropBlock(Index);
    }

    /// <summary>Sends the piece back to its slot.</summary>
    public void Back()
    {
        PieceCarrier.FlyTo(blockTransform, tmpOriginalPos, actionTime, false, OnBackEnd);
        Scene?.ResumeGuideFinger();
    }

    void OnBackEnd() => PieceCarrier.Land(this, Scene?.touchNode);

    /// <summary>Moves the piece into the hold slot, whose piece it then becomes.</summary>
    public void PutIntoTempBox(Vector2 position)
    {
        PieceCarrier.FlyTo(blockTransform, position, actionTime, true, OnPutTempBoxEnd);
    }

    void OnPutTempBoxEnd()
    {
        if (Scene is not { } scene) return;
        SoundManagerOld.instance.PlaySound("audio_drop_down", false);
        if (GameConfigOld.isShowRotating) GameConfigOld.canDecreaseRotateNum = scene.HasBlockChange();
        PieceCarrier.HandOver(this, scene.blockList[3]);
        scene.OnDropSuc(1);
        if (scene.guideManager is { CurStep: > 0 } guide) guide.FinishGuide();
    }
}
