namespace Quillmere.Game.Framework;

/// <summary>
/// The module host of the game on this thread. It creates each module on first request, keeps one of each class
/// ordered by priority (highest first; equal priorities in order of creation), steps them once per frame and shuts
/// them down in reverse order.
/// </summary>
public static class FrameworkEntry
{
    /// <summary>
    /// The module that implements interface <typeparamref name="T"/>, created on first request. Its class is the
    /// interface's namespace and name without the first letter ("N.IEventManager" gives "N.EventManager").
    /// </summary>
    public static T? GetModule<T>() where T : class
    {
        var interfaceType = typeof(T);
        if (!interfaceType.IsInterface)
            throw new FrameworkException($"You must get module by interface, but '{interfaceType.FullName}' is not.");
        var name = string.IsNullOrEmpty(interfaceType.Namespace)
            ? interfaceType.Name[1..]
            : $"{interfaceType.Namespace}.{interfaceType.Name[1..]}";
        var moduleType = FrameworkState.Current.Catalogue.Find(name)
            ?? throw new FrameworkException($"Can not find framework module type '{name}'.");
        return GetModule(moduleType) as T;
    }

    /// <summary>The hosted module of exactly that class, created when there is none.</summary>
    public static FrameworkModule GetModule(Type moduleType)
    {
        for (var node = FrameworkState.Current.Modules.First; node is not null; node = node.Next)
            if (node.Value.GetType() == moduleType) return node.Value;
        return CreateModule(moduleType);
    }

    /// <summary>Creates a module and puts it behind every module of higher or equal priority.</summary>
    public static FrameworkModule CreateModule(Type moduleType)
    {
        var modules = FrameworkState.Current.Modules;
        var module = FrameworkState.Current.Catalogue.Create(moduleType)
            ?? throw new FrameworkException($"Can not create module '{moduleType.FullName}'.");
        modules.AddByPriority(module, static m => m.Priority);
        return module;
    }

    /// <summary>Steps every module, first to last; one made meanwhile is stepped if it lands further on.</summary>
    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        for (var node = FrameworkState.Current.Modules.First; node is not null; node = node.Next)
            node.Value.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Shuts every module down, last to first, forgets them, then empties the reference pool.</summary>
    public static void Shutdown()
    {
        var modules = FrameworkState.Current.Modules;
        for (var node = modules.Last; node is not null; node = node.Previous) node.Value.Shutdown();
        modules.Clear();
        ReferencePooling.ReferencePool.ClearAll();
    }
}
