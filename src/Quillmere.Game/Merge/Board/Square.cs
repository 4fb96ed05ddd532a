using Quillmere.Engine.Input;


namespace Quillmere.Game.Merge.Board;

/// <summary>
/// One cell of the 5 × 5 merge board, row 0 at the top. The cell's picture takes the pointer; a tap on it selects
/// the item standing there, and a tap on the item already selected activates it.
/// </summary>
public sealed class Square : Component, IClickHandler
{
    public int m_Row;
    public int m_Col;

    PropLogic? filledProp;

    /// <summary>The item standing on the square; setting none also frees the square's reservation.</summary>
    public PropLogic? FilledProp
    {
        get => filledProp;
        set
        {
            filledProp = value;
            if (value is null) IsReserved = false;
        }
    }

    /// <summary>Taken for an item on its way; searches may skip it.</summary>
    public bool IsReserved { get; set; }

    /// <summary>Refuses drops.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The square's centre as a world point, where its item rests.</summary>
    public Vector3 Position => new(Node.WorldPosition, 0);

    public void OnClick(PointerInfo pointer)
    {
        if (filledProp is not { MovementState: PropMovementState.Static, Prop: not null } prop) return;
        prop.OnSelected();
        if (MergeManager.Merge?.LastSelectedProp == prop) prop.OnClick();
    }

    public void Initialize()
    {
        filledProp = null;
        IsReserved = false;
        IsLocked = false;
    }
}
