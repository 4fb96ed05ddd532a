namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>What the carrier's shared steps need of a tray piece, in the classic game or a level.</summary>
interface ITrayPiece
{
    /// <summary>The node that carries the piece's tiles.</summary>
    Node Carrier { get; }

    /// <summary>Where the piece rests in its slot, in world space.</summary>
    Vector2 RestingPlace { get; }

    Picture? RotateIcon { get; }
    int Index { get; }
    int BlockType { get; }
    int blockImageIndex { get; }
    bool IsEmpty();
    bool getRotatingShow();
    void SetShadow(bool show);
    void DeleteGrids();
    void ClearBlock();
    void CreateNext(bool move, int targetType, int color);
    void ResetOrignBlockType();
}
