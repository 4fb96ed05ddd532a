using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.Guide;

namespace Quillmere.Game.Merge.Board;

// The player's presses, drags and drops on the board. A press grabs the resting item under the finger and selects
// it; moving more than the drag limit starts its drag; on release the item under the finger decides what the drop
// means. Taps are the cells' clicks (Square.OnClick).
public sealed partial class MergeComponent
{
    const int DragGuideId = 2;
    const string PopupGroupName = "PopupUI";

    /// <summary>
    /// One step of the pointer. A release and a press can share a step only in that order, never the other way
    /// round, so the release goes first.
    /// </summary>
    public void HandleInput()
    {
        var input = Runtime.Input;
        if (input.PointerUp) OnInputUp();
        if (input.PointerDown) OnInputDown();
        else if (input.PointerHeld) OnInput();
    }

    static int CurGuideId => MergeGuideMenu.s_CurGuideId;

    /// <summary>The pointer in the camera's screen pixels.</summary>
    Vector3 PointerScreenPosition()
    {
        var design = Runtime.Input.PointerPosition;
        var world = new Vector3(design.X, design.Y, 0);
        return EyeCamera is { } camera ? camera.WorldToScreenPoint(world) : world;
    }

    /// <summary>
    /// The board square under a screen point, seen through the items that stand on the squares. The bubble box
    /// stands over the board too, but a touch on it (its bubble or a button on it) is the box's and takes no square.
    /// </summary>
    Square? RaycastSquare(Vector3 screen)
    {
        var world = EyeCamera is { } camera ? camera.ScreenToWorldPoint(screen) : screen;
        LayoutPass.Run(Runtime.Root);
        var hit = Runtime.Renderer.HitTest(new Vector2(world.X, world.Y),
            static g => g.Node.GetComponent<Square>() is not null || IsOnBubbleBox(g.Node));
        return hit?.Node.GetComponent<Square>();
    }

    static bool IsOnBubbleBox(Node node) => node.GetComponentInParent<BubbleOperationBox>() is not null;

    public void OnInputDown()
    {
        if (m_IsInputDown)
        {
            if (m_CurGrabProp is not null) return;
            m_IsInputDown = false;
            m_StartDrag = false;
        }
        if (GameManager.UI.GetUIGroup(PopupGroupName)?.CurrentUIForm is { } popup && popup is not MergeMainMenu) return;
        var guideId = CurGuideId;
        if (guideId != 0 && guideId != DragGuideId)
        {
            // A press refused while a tutorial step waits for another one is the player's, not a fault.
            Runtime.Log.Warning("Merge Input down fail:CurGuideId is " + guideId);
            return;
        }
        var position = PointerScreenPosition();
        if (RaycastSquare(position)?.FilledProp is { IsPetrified: false, MovementState: PropMovementState.Static } prop)
        {
            m_StartInputPos = position;
            SelectedProp = prop;
            m_CurGrabProp = prop;
        }
        m_IsInputDown = true;
        ResetHintTimer();
    }

    public void OnInput()
    {
        if (!m_IsInputDown) return;
        var position = PointerScreenPosition();
        if (!m_StartDrag)
        {
            if (m_CurGrabProp is { IsImmovable: false } grab
                && Vector3.Distance(position, m_StartInputPos) > m_DragMoveLimit)
            {
                m_StartDrag = true;
                grab.OnDragStart();
                HidePropSelectedBox();
            }
            if (!m_StartDrag) return;
        }
        if (RaycastSquare(position) is not { } square) return;
        var under = square.FilledProp;
        if (under == m_CurHoverProp) return;
        if (m_CurHoverProp is { } hovered)
        {
            hovered.OnHoverExit();
            m_CurHoverProp = null;
        }
        if (under is null || under == m_CurGrabProp) return;
        m_CurHoverProp = under;
        under.OnHoverEnter(m_CurGrabProp);
    }

    public void OnInputUp()
    {
        Square? endSquare = null;
        if (m_StartDrag && m_CurGrabProp is { } grab)
        {
            if (RaycastSquare(PointerScreenPosition()) is { IsReserved: false, IsLocked: false } hit
                && hit != grab.Square)
                endSquare = hit;
            if (endSquare is not null)
            {
                if (CurGuideId == DragGuideId)
                    endSquare = endSquare.FilledProp is { PropId: FirstPropId } target ? target.OnPutOn(grab) : null;
                else if (endSquare.FilledProp is { } target)
                    endSquare = target.OnPutOn(grab);
            }
        }
        // A merge has released the dragged item already. A press that never became a drag has nothing to end: ending
        // it would set the item gliding home and cut short the selection squeeze its tap has just started.
        if (m_StartDrag) m_CurGrabProp?.OnDragEnd(endSquare);
        m_CurHoverProp?.OnHoverExit();
        m_CurHoverProp = null;
        m_CurGrabProp = null;
        m_StartDrag = false;
        m_IsInputDown = false;
    }
}
