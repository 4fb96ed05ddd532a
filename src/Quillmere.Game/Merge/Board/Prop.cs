using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The view of one item on the merge board, made from the item's template. It follows the finger while dragged,
/// glides back or on to its square, jumps in from where it was made, decides what a drop onto it means, and plays
/// the selection, punch, landing, merge and hint animations and the item's three effects. The board model owns the
/// input and calls in through the item's logic; what each kind does on a tap is its subclass's.
/// </summary>
public partial class Prop : Component
{
    public const string LayerName = "UI";
    public const int RestingOrder = 7, MovingOrder = 9;

    /// <summary>How far the item closes on the finger, and on its square, each frame.</summary>
    public const float DragFollow = 0.4f, GlideFollow = 0.2f;

    /// <summary>Within this distance of its square, in world units, a gliding item settles there.</summary>
    public const float ArriveDistance = 0.01f;

    /// <summary>How long the pointer may rest on an item before it shows that the dragged one would merge.</summary>
    public const float HoverDelay = 0.2f;

    /// <summary>The child that carries the picture; the merge pop and the hint wiggle move it.</summary>
    public Node? m_Body { get; set; }

    PropLogic? m_PropLogic;
    PropMovementState m_MovementState;
    PropGenerateEffect? m_PropGenerateEffect;
    PropMergeEffect? m_PropMergeEffect;
    PropCanMergeEffect? m_PropCanMergeEffect;
    float m_BodyScale = 1;
    float m_ShowAnimTime;
    string? m_CurLayerName;
    int m_CurSortOrder;
    bool m_IsLoadingCanMergeEffect;
    int m_HoverEventId;

    public PropLogic? PropLogic { get => m_PropLogic; set => m_PropLogic = value; }

    public float BodyScale { get => m_BodyScale; set => m_BodyScale = value; }

    /// <summary>Setting <see cref="PropMovementState.Static"/> on a view that was not at rest tells its logic.</summary>
    public PropMovementState MovementState
    {
        get => m_MovementState;
        set
        {
            var was = m_MovementState;
            m_MovementState = value;
            if (value == PropMovementState.Static && was != PropMovementState.Static) m_PropLogic?.OnSetStatic();
        }
    }

    /// <summary>What remains of the selection or hint animation, in seconds.</summary>
    public float ShowAnimTime => m_ShowAnimTime;

    public string? CurLayerName => m_CurLayerName;
    public int CurSortOrder => m_CurSortOrder;

    public PropGenerateEffect? PropGenerateEffect => m_PropGenerateEffect;
    public PropMergeEffect? PropMergeEffect => m_PropMergeEffect;
    public PropCanMergeEffect? PropCanMergeEffect => m_PropCanMergeEffect;

    /// <summary>The board form, while it is open.</summary>
    protected static MergeMainMenu? OpenBoardForm => GameManager.UI.GetUIForm<MergeMainMenu>();

    public virtual void Initialize(PropLogic? propLogic)
    {
        if (propLogic is null) return;
        m_PropLogic = propLogic;
        SetLayer(LayerName, RestingOrder);
    }

    /// <summary>The item left the board: animations in progress stop.</summary>
    public virtual void OnReset() => ClearAnim();

    /// <summary>The item is being destroyed: everything it started is stopped or given back.</summary>
    public virtual void OnRelease()
    {
        OnReset();
        Node.KillTweens();
        m_Body?.KillTweens();
        m_PropLogic = null;
        m_MovementState = PropMovementState.Static;
        m_ShowAnimTime = 0;
        m_IsLoadingCanMergeEffect = false;
        RecyclePropGenerateEffect();
        RecyclePropMergeEffect();
        RecyclePropCanMergeEffect();
        CancelHoverTimer();
    }

    public virtual void OnDragStart()
    {
        ClearAnim();
        Node.Scale = new Vector2(m_BodyScale);
        m_MovementState = PropMovementState.Draging;
        SetLayer(LayerName, MovingOrder);
    }

    /// <summary>
    /// The finger let go. With a square (its new one, or its own again) the item glides there; without one it rests
    /// where it is. Either way the board is saved on the next frame.
    /// </summary>
    public virtual void OnDragEnd()
    {
        if (m_PropLogic?.Square is not null)
        {
            m_MovementState = PropMovementState.Moveing;
            OnMoveStart();
        }
        else
        {
            MovementState = PropMovementState.Static;
        }
        MergeManager.Merge?.SavePropDistributedMap(false);
        GameManager.Event.Fire(this, ChessboardLayoutChangeEventArgs.Create());
    }

    public virtual void OnMoveStart()
    {
        Node.KillTweens();
        SetLayer(LayerName, MovingOrder);
        m_PropLogic?.OnMoveStart();
    }

    public virtual void OnMoveEnd()
    {
        SetLayer(LayerName, RestingOrder);
        ShowSelectedBoxIfSelected();
        m_PropLogic?.OnMoveEnd();
    }

    public virtual void OnBounceStart()
    {
        SetLayer(LayerName, MovingOrder);
        var target = SquareWorldPosition();
        ClearAnim();
        m_PropLogic?.OnBounceStart();
        if (target is not { } world)
        {
            MovementState = PropMovementState.Static;
            OnBounceEnd();
            ShowBounceEndAnim();
            return;
        }
        var height = Units.OnBoard(world.Y < Node.WorldPosition.Y ? HighJump : LowJump);
        Node.JumpTo(LocalPointOf(world), height, 1, JumpSeconds).OnComplete(() =>
        {
            if (Node.IsDestroyed) return;
            Node.WorldPosition = world;
            MovementState = PropMovementState.Static;
            OnBounceEnd();
            ShowBounceEndAnim();
        });
    }

    public virtual void OnBounceEnd()
    {
        SetLayer(LayerName, RestingOrder);
        ShowSelectedBoxIfSelected();
        m_PropLogic?.ShowPropGenerateEffect();
        m_PropLogic?.OnBounceEnd();
    }

    /// <summary>The item was tapped at rest: it bounces, and a bubble on it offers its box.</summary>
    public virtual void OnSelected()
    {
        ClearAnim();
        m_ShowAnimTime = SelectAnimTime;
        var b = m_BodyScale;
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(0.8f * b, 0.2f))
            .Append(Node.ScaleTo(1.1f * b, 0.15f))
            .Append(Node.ScaleTo(0.95f * b, 0.15f))
            .Append(Node.ScaleTo(1.05f * b, 0.15f))
            .Append(Node.ScaleTo(b, 0.15f));
        if (m_PropLogic?.AttachmentLogic?.Attachment is { } attachment) attachment.OnSelected();
    }

    /// <summary>A tap on the item when it was already selected; what it does is the kind's.</summary>
    public virtual void OnClick() { }

    public virtual void OnDoubleClick() { }

    /// <summary>
    /// A dragged item came over this one: when the two would merge, the can-merge frame shows once the finger has
    /// rested a moment.
    /// </summary>
    public virtual void OnHoverEnter(PropLogic? hoverProp)
    {
        if (hoverProp is null || hoverProp == m_PropLogic || m_PropLogic is not { } self) return;
        if (hoverProp.PropId != self.PropId || hoverProp.IsSilenced || self.IsSilenced) return;
        if (MergeManager.Merge?.GetMergeRouteList(self.PropId) is not { Count: > 0 } route) return;
        if (route[^1] == self.PropId) return;
        CancelHoverTimer();
        m_HoverEventId = GameManager.Task.AddDelayTriggerTask(HoverDelay, ShowPropCanMergeEffect);
    }

    public virtual void OnHoverExit()
    {
        HidePropCanMergeEffect();
        CancelHoverTimer();
    }

    /// <summary>
    /// The dragged <paramref name="prop"/> was let go over this item. Returns the square the dragged item ends on:
    /// this item's, when the two merged or traded places; none when the drop is refused.
    /// </summary>
    public virtual Square? OnPutOn(PropLogic prop)
    {
        if (m_PropLogic is not { } self || self.Square is not { } square) return null;
        if (m_MovementState != PropMovementState.Static) return null;
        if (self.IsPetrified) return null;
        if (!prop.IsSilenced && !self.IsSilenced && MergeManager.Merge is { } board && board.MergeProp(prop, self, square))
            return square;
        if (self.IsImmovable) return null;
        var away = MergeManager.Merge?.GetNearestEmptySquare(square, true) ?? prop.Square;
        self.SetNewSqaure(away, PropMovementState.Moveing);
        return square;
    }

    /// <summary>A merge made this item: its picture pops, over the merge burst for the richer items.</summary>
    public virtual void OnGeneratedByMerge()
    {
        if (m_Body is not { } body) return;
        ClearAnim();
        var s = body.Scale.X;
        body.Scale = new Vector2(0.9f * s);
        Node.SetActive(true);
        ShowPropMergeEffect(() =>
        {
            if (body.IsDestroyed) return;
            Tweens.Sequence(body)
                .Append(body.ScaleTo(0.6f * s, 0.08f).SetEase(Ease.InSine))
                .Append(body.ScaleTo(1.1f * s, 0.12f))
                .Append(body.ScaleTo(s, 0.1f).SetEase(Ease.InQuad));
        });
    }

    /// <summary>Draws the item, and its attachment, in that layer and order among the board's items.</summary>
    public virtual void SetLayer(string layerName, int sortOrder)
    {
        m_CurLayerName = layerName;
        m_CurSortOrder = sortOrder;
        LayerOrder.Set(Node, sortOrder);
        m_PropLogic?.AttachmentLogic?.Attachment?.SetLayer(layerName, sortOrder);
    }

    public void SetMovementState(PropMovementState state)
    {
        switch (state)
        {
            case PropMovementState.Static:
                if (SquareWorldPosition() is { } world) Node.WorldPosition = world;
                break;
            case PropMovementState.Moveing:
                m_MovementState = PropMovementState.Moveing;
                OnMoveStart();
                break;
            case PropMovementState.Bouncing:
                m_MovementState = PropMovementState.Bouncing;
                OnBounceStart();
                break;
        }
    }

    protected override void OnFrame()
    {
        if (m_ShowAnimTime > 0) m_ShowAnimTime -= Runtime.Time.Delta;
        if (m_PropLogic is null) return;
        switch (m_MovementState)
        {
            case PropMovementState.Draging:
                // Design pixels are the board's world points, so the pointer needs no camera to be followed.
                var finger = Runtime.Input.PointerPosition;
                Node.WorldPosition += (finger - Node.WorldPosition) * DragFollow;
                PlaceAttachment();
                break;
            case PropMovementState.Moveing:
                if (SquareWorldPosition() is not { } target)
                {
                    MovementState = PropMovementState.Static;
                    OnMoveEnd();
                    break;
                }
                var at = Node.WorldPosition + (target - Node.WorldPosition) * GlideFollow;
                Node.WorldPosition = at;
                if (Vector2.Distance(at, target) < Units.OnBoard(ArriveDistance))
                {
                    Node.WorldPosition = target;
                    MovementState = PropMovementState.Static;
                    OnMoveEnd();
                }
                PlaceAttachment();
                break;
            case PropMovementState.Bouncing:
                PlaceAttachment();
                break;
        }
    }

    const float SelectAnimTime = 0.8f, HintAnimTime = 0.9f;
    const float HighJump = 0.2f, LowJump = 0.1f, JumpSeconds = 0.4f;

    Vector2? SquareWorldPosition()
        => m_PropLogic?.Square is { Node.IsDestroyed: false } square ? square.Node.WorldPosition : null;

    /// <summary>A world point in the item's parent's space, where its position lives.</summary>
    Vector2 LocalPointOf(Vector2 world)
        => Node.Parent is { } parent ? Node.Position + parent.ToLocal(world) - parent.ToLocal(Node.WorldPosition) : world;

    void PlaceAttachment()
    {
        if (m_PropLogic?.AttachmentLogic?.Attachment is { Node.IsDestroyed: false } attachment)
            attachment.Node.WorldPosition = Node.WorldPosition;
    }

    void ShowSelectedBoxIfSelected()
    {
        if (m_PropLogic is { IsSelected: true } && MergeManager.Merge is { } board)
            board.ShowPropSelectedBox(new Vector3(Node.WorldPosition, 0));
    }

    /// <summary>The picture of a kind draws in the item's order.</summary>
    protected static void SetSpriteLayer(Picture? sprite, int sortOrder)
    {
        if (sprite?.Node is { IsDestroyed: false } node) LayerOrder.Set(node, sortOrder);
    }

    void CancelHoverTimer()
    {
        if (m_HoverEventId == 0) return;
        GameManager.Task.RemoveDelayTriggerTask(m_HoverEventId);
        m_HoverEventId = 0;
    }
}
