using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;

namespace Quillmere.Game.Framework;

/// <summary>
/// Classes by name across the program's code units. The units and the classes found are the same for every game,
/// so both are kept once for the process; a miss is not kept, so a later call looks again.
/// </summary>
public static class AssemblyUtility
{
    static readonly ImmutableArray<Assembly> s_Assemblies = [.. AppDomain.CurrentDomain.GetAssemblies()];
    static readonly ConcurrentDictionary<string, Type> s_CachedTypes = new(StringComparer.Ordinal);

    /// <summary>The code units loaded when this class was first used.</summary>
    public static Assembly[] GetAssemblies() => [.. s_Assemblies];

    public static Type[] GetTypes()
    {
        var results = new List<Type>();
        GetTypes(results);
        return [.. results];
    }

    public static void GetTypes(List<Type> results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        foreach (var assembly in s_Assemblies) results.AddRange(assembly.GetTypes());
    }

    /// <summary>The class of that full name: the run-time's own lookup, else the first code unit with it.</summary>
    public static Type? GetType(string typeName)
    {
        if (string.IsNullOrEmpty(typeName)) throw new FrameworkException("Type name is invalid");
        if (s_CachedTypes.TryGetValue(typeName, out var cached)) return cached;
        var type = Type.GetType(typeName);
        if (type is null)
            foreach (var assembly in s_Assemblies)
                if ((type = assembly.GetType(typeName)) is not null) break;
        if (type is not null) s_CachedTypes.TryAdd(typeName, type);
        return type;
    }
}
