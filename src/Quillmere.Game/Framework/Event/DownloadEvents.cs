/*
 * Wraps the arguments of the download module's own events in pooled events for the game's event
 * bus. Each Create takes an instance from ReferencePool and copies the source's fields into it.
 * Once fired, the instance goes to the handlers subscribed under its EventId, and EventPool then
 * releases it to the pool, so a handler copies out what it needs before it returns. A property
 * added to one of these classes has to be set in its Create and reset in its Clear.
 */
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Event;

// The download module's news on the bus, copied from its own events of the same names: a download started, made
// progress, ended well or failed. Each carries the address as DownloadKey, which the decoration panel listens for.

public sealed class DownloadStartEventArgs : GameEventArgs
{
    /// <summary>
    /// Handlers subscribe with this static id, without an instance; dispatch looks them up by the
    /// instance's Id, so both have to give the same number.
    /// </summary>
    public static readonly int EventId = typeof(DownloadStartEventArgs).GetHashCode();

    public override int Id => EventId;

    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    /// <summary>
    /// The same object that the module's event holds, not a copy; Clear drops only this reference
    /// to it.
    /// </summary>
    public object? UserData { get; private set; }

    /// <summary>
    /// The Download prefix picks the module's class; without it the name would mean the class
    /// declared here.
    /// </summary>
    public static DownloadStartEventArgs Create(Download.DownloadStartEventArgs e)
    {
        var args = ReferencePool.Acquire<DownloadStartEventArgs>();
        args.SerialId = e.SerialId;
        args.DownloadKey = e.DownloadKey;
        args.UserData = e.UserData;
        return args;
    }

    /// <summary>
    /// Nulling the references keeps an idle pooled instance from holding on to the caller's user
    /// data or carrying it into a later event.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        UserData = null;
    }
}

public sealed class DownloadUpdateEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DownloadUpdateEventArgs).GetHashCode();

    public override int Id => EventId;

    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    public long DownloadedLength { get; private set; }
    public float Percent { get; private set; }
    public object? UserData { get; private set; }

    /// <summary>
    /// Each progress report gets an instance of its own. The bus does not merge queued events, so
    /// two reports fired before one bus update reach the handlers as two events, in that order.
    /// </summary>
    public static DownloadUpdateEventArgs Create(Download.DownloadUpdateEventArgs e)
    {
        var args = ReferencePool.Acquire<DownloadUpdateEventArgs>();
        args.SerialId = e.SerialId;
        args.DownloadKey = e.DownloadKey;
        args.DownloadedLength = e.DownloadedLength;
        // Taken over as reported, not worked out from DownloadedLength.
        args.Percent = e.Percent;
        args.UserData = e.UserData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        DownloadedLength = 0;
        Percent = 0;
        UserData = null;
    }
}

public sealed class DownloadSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DownloadSuccessEventArgs).GetHashCode();

    public override int Id => EventId;

    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    public object? UserData { get; private set; }

    public static DownloadSuccessEventArgs Create(Download.DownloadSuccessEventArgs e)
    {
        var args = ReferencePool.Acquire<DownloadSuccessEventArgs>();
        args.SerialId = e.SerialId;
        args.DownloadKey = e.DownloadKey;
        args.UserData = e.UserData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        UserData = null;
    }
}

public sealed class DownloadFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DownloadFailureEventArgs).GetHashCode();

    public override int Id => EventId;

    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    public string? ErrorMessage { get; private set; }
    public object? UserData { get; private set; }

    public static DownloadFailureEventArgs Create(Download.DownloadFailureEventArgs e)
    {
        var args = ReferencePool.Acquire<DownloadFailureEventArgs>();
        args.SerialId = e.SerialId;
        args.DownloadKey = e.DownloadKey;
        args.ErrorMessage = e.ErrorMessage;
        args.UserData = e.UserData;
        return args;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        ErrorMessage = null;
        UserData = null;
    }
}
