namespace Quillmere.Game.Data.Events;

/// <summary>
/// The older bus of named messages: a message goes at once, inside the send, to every handler registered under its
/// name, in the order they were added. Each handler gets the sender's array as its one argument. The registrations
/// belong to the running game.
/// </summary>
public static class EventSystemOld
{
    /// <summary>The handlers of each message name, compared exactly.</summary>
    public static Dictionary<string, Action<object>> MessageDic => Runtime.Current.ServiceOrNew<Registrations>().Handlers;

    sealed class Registrations
    {
        public readonly Dictionary<string, Action<object>> Handlers = new(StringComparer.Ordinal);
    }

    /// <summary>Adds the handler under the name; a handler added twice runs twice.</summary>
    public static void AddMessage(string str, Action<object> act)
    {
        var handlers = MessageDic;
        handlers[str] = handlers.TryGetValue(str, out var present) ? present + act : act;
    }

    /// <summary>Removes the latest registration of the handler; a name left without handlers is dropped.</summary>
    public static void RemoveMessage(string str, Action<object> act)
    {
        var handlers = MessageDic;
        if (!handlers.TryGetValue(str, out var present)) return;
        var left = present - act;
        if (left is null) handlers.Remove(str);
        else handlers[str] = left;
    }

    /// <summary>Runs the name's handlers with the array before returning; an unknown name does nothing.</summary>
    public static void SendMessage(string str, object[] objs)
    {
        if (MessageDic.TryGetValue(str, out var handlers)) handlers(objs);
    }
}

/// <summary>The names of the older bus's messages.</summary>
public static class EventTypeOld
{
    public const string ChangeName = "Change_Name";
    public const string IAPInited = "IAPInited";
    public const string UpateRankData = "UpateRankData";
    public const string StarChange = "StarChange";
    public const string ChangeImagePanel = "ChangeImagePanel";
    public const string ChangeStarCanHelpInGame = "ChangeStarCanHelpInGame";
    public const string ChangeWeeklyScoreLockState = "ChangeWeeklyScoreLockState";
    public const string ActiveFlowerArive = "ActiveFlowerArive";
    public const string DuceFlowerNum = "DuceFlowerNum";
    public const string WeeklyScoreEnd = "WeeklyScoreEnd";
    public const string HighScoreEnd = "HighScoreEnd";
    public const string AutoTestingStart = "AutoTestingStart";
    public const string AutoTestingStop = "AutoTestingStop";
    public const string AutoTestingInterrupted = "AutoTestingInterrupted";
}
