namespace Quillmere.Game.Framework.Event;

/// <summary>A handler of events of one id, called with the sender and the event.</summary>
public delegate void EventHandler<in T>(object? sender, T e);
