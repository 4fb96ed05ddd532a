using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Merge.Tables;

/// <summary>A merge table's text was read and parsed. Pooled: handed to the handlers, then released.</summary>
public sealed class ReadDataSuccessEventArgs : FrameworkEventArgs
{
    public string? DataAssetName { get; private set; }

    /// <summary>How long the read took, in seconds; always 0 here.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static ReadDataSuccessEventArgs Create(string? dataAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ReadDataSuccessEventArgs>();
        e.DataAssetName = dataAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataAssetName = null;
        Duration = 0f;
        UserData = null;
    }
}

/// <summary>A merge table's text could not be loaded or parsed. Pooled like its success twin.</summary>
public sealed class ReadDataFailureEventArgs : FrameworkEventArgs
{
    public string? DataAssetName { get; private set; }

    /// <summary>What the load reported; null when a parse failed after a good load.</summary>
    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    public static ReadDataFailureEventArgs Create(string? dataAssetName, string? errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ReadDataFailureEventArgs>();
        e.DataAssetName = dataAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataAssetName = null;
        ErrorMessage = null;
        UserData = null;
    }
}
