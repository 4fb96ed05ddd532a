using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Data.Events;

/// <summary>
/// The carrier of the many small notifications: a kind and its arguments. Every listener filters on
/// <see cref="Type"/> and ignores kinds it does not know. A raise without arguments carries an empty array.
/// </summary>
public sealed class CommonEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(CommonEventArgs).GetHashCode();

    public CommonEventType Type;
    public object[]? UserDatas;

    public CommonEventArgs() => Clear();

    public override int Id => EventId;

    public static CommonEventArgs Create(CommonEventType type, params object[] userDatas)
    {
        var e = ReferencePool.Acquire<CommonEventArgs>();
        e.Type = type;
        e.UserDatas = userDatas;
        return e;
    }

    public override void Clear()
    {
        Type = CommonEventType.None;
        UserDatas = null;
    }
}

/// <summary>A kind and its arguments kept apart from the bus.</summary>
public sealed class CommonEventUserData(CommonEventType type, object[]? userDatas)
{
    public CommonEventType Type = type;
    public object[]? UserDatas = userDatas;

    public void Clear()
    {
        Type = CommonEventType.None;
        UserDatas = null;
    }
}
