namespace Quillmere.Game.Framework.Utility;

public static class Extension
{
    /// <summary>The object as a <typeparamref name="T"/>; null stays null, and any other kind fails the cast.</summary>
    public static T ChangeType<T>(object? obj) => obj is null ? default! : (T)obj;
}
