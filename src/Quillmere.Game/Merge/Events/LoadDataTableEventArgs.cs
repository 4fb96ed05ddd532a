using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Merge.Events;

/// <summary>A merge table has been read and parsed.</summary>
public sealed class LoadDataTableSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(LoadDataTableSuccessEventArgs).GetHashCode();

    public override int Id => EventId;

    public string? DataTableAssetName { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>A copy of the table module's read event, which goes back to its pool once handled.</summary>
    public static LoadDataTableSuccessEventArgs Create(ReadDataSuccessEventArgs e)
    {
        var copy = ReferencePool.Acquire<LoadDataTableSuccessEventArgs>();
        copy.DataTableAssetName = e.DataAssetName;
        copy.Duration = e.Duration;
        copy.UserData = e.UserData;
        return copy;
    }

    public override void Clear()
    {
        DataTableAssetName = null;
        Duration = 0f;
        UserData = null;
    }
}

/// <summary>A merge table could not be loaded or parsed.</summary>
public sealed class LoadDataTableFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(LoadDataTableFailureEventArgs).GetHashCode();

    public override int Id => EventId;

    public string? DataTableAssetName { get; private set; }

    /// <summary>What the load reported; null when the text loaded but a line of it failed.</summary>
    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDataTableFailureEventArgs Create(ReadDataFailureEventArgs e)
    {
        var copy = ReferencePool.Acquire<LoadDataTableFailureEventArgs>();
        copy.DataTableAssetName = e.DataAssetName;
        copy.ErrorMessage = e.ErrorMessage;
        copy.UserData = e.UserData;
        return copy;
    }

    public override void Clear()
    {
        DataTableAssetName = null;
        ErrorMessage = null;
        UserData = null;
    }
}
