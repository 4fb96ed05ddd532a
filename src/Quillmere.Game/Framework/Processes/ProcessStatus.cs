namespace Quillmere.Game.Framework.Processes;

public enum ProcessStatus
{
    /// <summary>Cancelled or finished; dropped when it reaches the head.</summary>
    None = 0,

    /// <summary>Queued.</summary>
    Wait = 1,

    /// <summary>Its start action has run; it waits for its owner to end it.</summary>
    Playing = 2,

    /// <summary>Ended before its turn; finished without starting when it reaches the head.</summary>
    End = 3,
}
