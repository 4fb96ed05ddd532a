namespace Quillmere.Game.Framework.DataNode;

/// <summary>
/// The data-node store: the in-memory blackboard through which screens and procedures pass small values within
/// one run. Nothing in it is saved.
/// </summary>
public sealed partial class DataNodeManager : FrameworkModule, IDataNodeManager
{
    /// <summary>No strings: what a path of no pieces splits into.</summary>
    public static System.Collections.Immutable.ImmutableArray<string> EmptyStringArray => [];

    /// <summary>The characters that part the pieces of a path: a dot, a slash and a backslash.</summary>
    const string PathSplitSeparator = "./\\";

    readonly DataNode m_Root = DataNode.Create("<Root>", null);

    public IDataNode Root => m_Root;

    public override void Update(float elapseSeconds, float realElapseSeconds) { }

    public override void Shutdown() => m_Root.Clear();

    /// <summary>The pieces of a path; separators side by side, or at either end, make no empty piece.</summary>
    static List<string> GetSplitedPath(string? path)
    {
        var pieces = new List<string>();
        if (string.IsNullOrEmpty(path)) return pieces;
        foreach (var range in path.AsSpan().SplitAny(PathSplitSeparator))
            if (range.End.Value > range.Start.Value) pieces.Add(path[range]);
        return pieces;
    }

    public bool HasData(string? path) => GetNode(path) is not null;

    public T GetData<T>(string? path, T defaultValue) => GetData(path, null, defaultValue);

    /// <summary>The value at the path; the default only when there is no node there.</summary>
    public T GetData<T>(string? path, IDataNode? node, T defaultValue)
        => GetNode(path, node) is { } current ? current.GetData<T>() : defaultValue;

    public void SetData<T>(string? path, T data) => SetData(path, data, null);

    /// <summary>Makes the missing nodes of the path and stores the value in the last.</summary>
    public void SetData<T>(string? path, T data, IDataNode? node) => GetOrAddNode(path, node).SetData(data);

    public IDataNode? GetNode(string? path) => GetNode(path, null);

    public IDataNode? GetNode(string? path, IDataNode? node)
    {
        IDataNode? current = node ?? m_Root;
        foreach (var name in GetSplitedPath(path))
        {
            current = current.GetChild(name);
            if (current is null) return null;
        }
        return current;
    }

    public IDataNode GetOrAddNode(string? path) => GetOrAddNode(path, null);

    public IDataNode GetOrAddNode(string? path, IDataNode? node)
    {
        var current = node ?? m_Root;
        foreach (var name in GetSplitedPath(path)) current = current.GetOrAddChild(name);
        return current;
    }

    public void RemoveNode(string? path) => RemoveNode(path, null);

    /// <summary>Removes the node at the path with all below it; an empty path removes the start node itself.</summary>
    public void RemoveNode(string? path, IDataNode? node)
    {
        var current = node ?? m_Root;
        var parent = current.Parent;
        foreach (var name in GetSplitedPath(path))
        {
            parent = current;
            current = current.GetChild(name);
            if (current is null) return;
        }
        parent?.RemoveChild(current.Name);
    }

    public void Clear() => m_Root.Clear();
}
