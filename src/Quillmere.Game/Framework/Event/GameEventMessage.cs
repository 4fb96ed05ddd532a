using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Event;

/// <summary>
/// A pooled ordered list of values, the payload of callbacks that do not travel on the bus (the table loader's read
/// results). Its receiver releases it to the reference pool.
/// </summary>
public sealed class GameEventMessage : IReference
{
    readonly List<object?> args = [];

    public IReadOnlyList<object?> Items => args;

    public static GameEventMessage Create(params object?[] objects)
    {
        var message = ReferencePool.Acquire<GameEventMessage>();
        foreach (var value in objects) message.AddArgs(value);
        return message;
    }

    public void AddArgs(object? value) => args.Add(value);

    public void Clear() => args.Clear();
}
