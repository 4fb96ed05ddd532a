using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>
/// The touch of a level piece: the press lifts it under the finger, the drag moves it and previews it on the
/// board, the release drops it or sends it back; in rotate mode a tap turns it. The automatic tester drives the same
/// steps without a screen position.
/// </summary>
public sealed partial class LevelBlock : IPressHandler, IDragHandler
{
    float IDragHandler.DragThreshold => 0; // the piece follows the finger from the first move

    bool RotateTouch => _isRotating && !IsEmpty() && !_isMoving;

    /// <summary>A touch is refused: no piece, still dealing, a stuck tray, input locked or a grey piece.</summary>
    bool Refused(LevelGameScene scene) => IsEmpty() || _isMoving || scene.checkGameOver() || !scene.CanClick || _isGray;

    public void OnPress(PointerInfo pointer) => Press(pointer.Position);

    /// <summary>The tester's press: the lift and the preview, without moving the piece to a finger.</summary>
    public void OnSelect() => Press(null);

    void Press(Vector2? finger)
    {
        if (blockTransform.GetComponent<BlockSet>() is { } set) _dragH = DragRules.RestingLift(set.GetHeight());
        if (RotateTouch)
        {
            _touchBegin = true;
            return;
        }
        if (Scene is not { } scene || Refused(scene)) return;
        _touchBegin = true;
        SetShadow(false);
        blockTransform.KillTweens();
        blockTransform.SetParent(scene.blockNode, keepWorld: true);
        if (finger is { } at)
        {
            var local = scene.blockNode.ToLocal(at);
            blockTransform.Position = new Vector2(local.X, local.Y + _dragH);
        }
        blockTransform.ScaleTo(dragScale, actionTime).OnComplete(() => scene.PreShow(Index, true));
        scene.PauseGuideFinger();
    }

    public void OnDragStart(PointerInfo pointer)
    {
    }

    public void OnDrag(PointerInfo pointer) => Drag(pointer.Position);

    /// <summary>The tester's drag step: the preview where the piece is, with no input lock test and no move.</summary>
    public void OnDrag() => Drag(null);

    void Drag(Vector2? finger)
    {
        if (Scene is not { } scene || IsEmpty() || _isMoving || !_touchBegin || scene.checkGameOver()) return;
        if (finger is not null && !scene.CanClick) return;
        var first = !_isDraging;
        if (first)
        {
            blockTransform.SetParent(scene.blockNode, keepWorld: true);
            blockTransform.Scale = dragScale;
            SetShadow(false);
        }
        blockTransform.KillTweens(complete: true);
        if (finger is { } at) blockTransform.Position = scene.blockNode.ToLocal(at + new Vector2(0, _dragH));
        scene.PreShow(Index, first);
        imgRotateIcon?.Node.SetActive(false);
        _isDraging = true;
    }

    public void OnDragEnd(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer) => OnDrop();

    /// <summary>The release: a drop through the scene, a return for a tap, or a quarter turn in rotate mode.</summary>
    public void OnDrop()
    {
        if (Scene is not { } scene) return;
        if (RotateTouch)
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
        if (IsEmpty() || _isMoving || !_touchBegin || scene.checkGameOver() || !scene.CanClick) return;
        _touchBegin = false;
        scene.DropBlock(Index);
    }

    /// <summary>Losing the focus mid-touch drops the piece where it is, or sends it back.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (focused || !_touchBegin || Scene is not { } scene) return;
        _touchBegin = false;
        scene.DropBlock(Index);
    }

    /// <summary>Sends the piece back to its slot.</summary>
    public void Back()
    {
        PieceCarrier.FlyTo(blockTransform, tmpOriginalPos, actionTime, false, OnBackEnd);
    }

    void OnBackEnd() => PieceCarrier.Land(this, Scene?.touchNode);

    /// <summary>Moves the piece into the hold slot, whose piece it becomes (nothing in the level game calls it).</summary>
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
    }
}
