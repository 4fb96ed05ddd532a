namespace Quillmere.Game.Framework;

/// <summary>
/// A scene component of which each game has at most one per class, made on first use on a node of its own under
/// the scene's root and named after the class. Once the game has begun to quit, no new one is made.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    /// <summary>The game's instance, made when there is no live one; null once the game has begun to quit.</summary>
    public static T? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.HasQuit) return null;
            var singletons = FrameworkState.Current.Singletons;
            if (singletons.TryGetValue(typeof(T), out var existing) && !existing.IsDestroyed) return (T)existing;
            var instance = new T();
            runtime.Root.Add(new Node(typeof(T).Name).With(instance));
            singletons[typeof(T)] = instance;
            return instance;
        }
    }
}
