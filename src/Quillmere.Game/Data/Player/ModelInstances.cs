namespace Quillmere.Game.Data.Player;

/// <summary>
/// The one instance of each model class in the running game. It lives on the runtime, so a restarted or a second
/// game reads its own records.
/// </summary>
public sealed class ModelInstances
{
    readonly Dictionary<Type, object> _models = [];

    public static ModelInstances Current => Runtime.Current.ServiceOrNew<ModelInstances>();

    internal bool TryGet<T>(out T model) where T : class
    {
        if (_models.TryGetValue(typeof(T), out var found))
        {
            model = (T)found;
            return true;
        }
        model = null!;
        return false;
    }

    internal void Add<T>(T model) where T : class => _models[typeof(T)] = model;
}
