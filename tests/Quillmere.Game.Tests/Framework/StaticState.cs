using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// Finds static state that two games in one process would share: a static field that can be assigned, or a
/// static readonly field that holds something that can change (a list, a dictionary, an array, a delegate with
/// captured state, a class of ours with a field that can change).
/// </summary>
static class StaticState
{
    static readonly HashSet<Type> s_MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(SortedSet<>), typeof(SortedDictionary<,>),
        typeof(SortedList<,>), typeof(Stack<>), typeof(Queue<>), typeof(LinkedList<>), typeof(PriorityQueue<,>),
        typeof(ArrayList), typeof(Hashtable), typeof(System.Collections.ObjectModel.Collection<>),
        typeof(System.Collections.ObjectModel.ObservableCollection<>), typeof(System.Text.StringBuilder),
        typeof(BitArray),
    ];

    /// <summary>Skia objects that are changed by drawing with them, unlike colours, filters and typefaces.</summary>
    static readonly HashSet<string> s_MutableSkia =
        ["SKPaint", "SKFont", "SKPath", "SKPathBuilder", "SKBitmap", "SKSurface", "SKCanvas", "SKPixmap", "SKRegion"];

    static readonly HashSet<string> s_ReadOnlyInterfaces =
    [
        "IReadOnlyList`1", "IReadOnlyCollection`1", "IReadOnlyDictionary`2", "IReadOnlySet`1", "IEnumerable`1",
    ];

    /// <summary>One sentence for each static field of these types that games would share and could change.</summary>
    public static List<string> Faults(IEnumerable<Type> types, Func<FieldInfo, bool> allowedThreadStatic)
    {
        var faults = new List<string>();
        var ours = new HashSet<Assembly>();
        foreach (var type in types) ours.Add(type.Assembly);
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                         | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || IsLambdaCache(type, field)) continue;
                var name = $"{type.FullName}.{field.Name}";
                if (field.IsDefined(typeof(ThreadStaticAttribute)))
                {
                    if (!allowedThreadStatic(field))
                        faults.Add($"{name} is thread-static: only the runtime's binding may be");
                    continue;
                }
                if (!field.IsInitOnly)
                {
                    faults.Add($"{name} is static and not readonly");
                    continue;
                }
                object? value;
                try { value = field.GetValue(null); }
                catch (TargetInvocationException error)
                {
                    faults.Add($"{name} cannot be read: {error.InnerException?.Message}");
                    continue;
                }
                if (Changeable(field.FieldType, value, ours, []) is { } why) faults.Add($"{name} holds {why}");
            }
        }
        return faults;
    }

    /// <summary>
    /// The compiler keeps each lambda that captures nothing, and each delegate made from a static method, in a static
    /// field of a class of its own, written once with the same value by whichever thread comes first.
    /// </summary>
    static bool IsLambdaCache(Type type, FieldInfo field)
        => type.IsDefined(typeof(CompilerGeneratedAttribute))
           && (type.Name.StartsWith("<>c", StringComparison.Ordinal) || type.Name == "<>O")
           && (field.FieldType == type || typeof(Delegate).IsAssignableFrom(field.FieldType));

    /// <summary>The wrapper the compiler makes for a collection expression given as a read-only interface.</summary>
    static bool IsReadOnlyWrapper(Type type)
        => type.IsDefined(typeof(CompilerGeneratedAttribute))
           && type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal);

    /// <summary>Why a value of this type (or this value, when known) could change, or null when it cannot.</summary>
    static string? Changeable(Type type, object? value, HashSet<Assembly> ours, HashSet<Type> visiting)
    {
        if (value is not null && (type.IsInterface || type.IsAbstract || type == typeof(object)))
            type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal)
            || typeof(MemberInfo).IsAssignableFrom(type))
            return null;
        if (type.IsArray) return $"an array ({type.Name})";
        if (IsReadOnlyWrapper(type)) return null;
        if (typeof(Delegate).IsAssignableFrom(type)) return value is Delegate d ? Captures(d) : null;

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (s_MutableCollections.Contains(definition)) return $"{A(Plain(type))}, which can change";
        if (type.Namespace == "SkiaSharp") return s_MutableSkia.Contains(type.Name) ? $"a shared {type.Name}" : null;

        var immutable = type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen";
        if (immutable || type.Namespace == "System.Collections.Concurrent"
            || (type.IsInterface && s_ReadOnlyInterfaces.Contains(definition.Name)))
        {
            foreach (var argument in type.GetGenericArguments())
                if (CollectionInside(argument) is { } inner) return $"{A(Plain(type))} of {inner}";
            // What an immutable collection holds is fixed, so it is looked at too; a cache's content comes and goes.
            if (immutable && value is IEnumerable items)
                foreach (var item in items)
                    if (item is not null && Changeable(item.GetType(), item, ours, visiting) is { } why)
                        return $"{A(Plain(type))} with {why}";
            return null;
        }

        if (!type.IsValueType && !ours.Contains(type.Assembly)) return null;
        if (!visiting.Add(type)) return null;
        try
        {
            for (var t = type; t is not null && (t.IsValueType || ours.Contains(t.Assembly)); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                             | BindingFlags.DeclaredOnly))
                {
                    // A readonly field of a struct cannot be written through, so only what the struct points at counts.
                    if (!type.IsValueType && !field.IsInitOnly)
                        return $"{A(Plain(type))}, whose {field.Name} can change";
                    var inner = value is null ? null : field.GetValue(value);
                    if (Changeable(field.FieldType, inner, ours, visiting) is { } why)
                        return $"{A(Plain(type))}, whose {field.Name} is {why}";
                }
            }
            return null;
        }
        finally
        {
            visiting.Remove(type);
        }
    }

    /// <summary>A mutable collection among a collection's type arguments, at any depth.</summary>
    static string? CollectionInside(Type type)
    {
        if (type.IsArray) return $"arrays ({type.Name})";
        if (!type.IsGenericType) return null;
        if (s_MutableCollections.Contains(type.GetGenericTypeDefinition())) return Plain(type);
        foreach (var argument in type.GetGenericArguments())
            if (CollectionInside(argument) is { } inner) return inner;
        return null;
    }

    static string? Captures(Delegate value)
    {
        foreach (var call in value.GetInvocationList())
        {
            if (call.Target is not { } target) continue;
            var type = target.GetType();
            if (!type.IsDefined(typeof(CompilerGeneratedAttribute))) return $"a delegate bound to a {type.Name}";
            if (type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
                return "a delegate that captures local state";
        }
        return null;
    }

    static string A(string noun) => ("AEIOU".Contains(noun[0]) ? "an " : "a ") + noun;

    static string Plain(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;
}
