using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;

namespace Quillmere.Engine.Scene;

public sealed partial class Node
{
    static readonly ConcurrentDictionary<Type, ImmutableArray<FieldInfo>> s_CopyFields = new();

    /// <summary>
    /// A copy of this live subtree, not yet in the scene: names, placement, states and components. Fields that point
    /// at nodes or components inside the subtree point at their copies; listeners added by code are not copied.
    /// </summary>
    public Node Copy()
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(map);
        foreach (var (original, duplicate) in map)
            if (original is Component && duplicate is Component component) Remap(component, map);
        foreach (var (original, duplicate) in map)
            if (original is Component && duplicate is Component component) component.OnCopied();
        return copy;
    }

    Node CopyTree(Dictionary<object, object> map)
    {
        var copy = new Node(Runtime, _name)
        {
            _activeSelf = _activeSelf,
            _anchorMin = _anchorMin,
            _anchorMax = _anchorMax,
            _pivot = _pivot,
            _position = _position,
            _size = _size,
            _scale = _scale,
            _rotation = _rotation,
            _alpha = _alpha,
            _blur = _blur,
            _interactable = _interactable,
            _blocksInput = _blocksInput,
            _clip = _clip,
            _sortingOrder = _sortingOrder,
            Tag = Tag,
        };
        map[this] = copy;
        foreach (var component in _components)
        {
            if (component.Destroyed) continue;
            var duplicate = component.Duplicate();
            duplicate.Node = copy;
            copy._components.Add(duplicate);
            map[component] = duplicate;
        }
        foreach (var child in _children)
        {
            var childCopy = child.CopyTree(map);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }
        return copy;
    }

    static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in s_CopyFields.GetOrAdd(component.GetType(), FieldsOf))
        {
            var value = field.GetValue(component);
            if (value is null) continue;
            if (typeof(Delegate).IsAssignableFrom(field.FieldType)) field.SetValue(component, null);
            else if (map.TryGetValue(value, out var replacement)) field.SetValue(component, replacement);
            else if (value is object?[] array && RemapArray(array, map) is { } remapped) field.SetValue(component, remapped);
        }
    }

    /// <summary>
    /// An array of parts, as a list item's images, that names nodes or components of the copied subtree: the copy
    /// gets an array of its own that names its own parts. Null when the array names none of them.
    /// </summary>
    static Array? RemapArray(object?[] array, Dictionary<object, object> map)
    {
        Array? copy = null;
        for (var i = 0; i < array.Length; i++)
        {
            if (array[i] is not { } item || !map.TryGetValue(item, out var replacement)) continue;
            copy ??= (Array)array.Clone();
            copy.SetValue(replacement, i);
        }
        return copy;
    }

    static ImmutableArray<FieldInfo> FieldsOf(Type type)
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(declared))
                if (!field.FieldType.IsValueType)
                    fields.Add(field);
        return [.. fields];
    }
}
