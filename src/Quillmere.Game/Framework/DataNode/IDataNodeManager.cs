namespace Quillmere.Game.Framework.DataNode;

/// <summary>
/// The data-node store: a tree of named values addressed by paths whose pieces are separated by ".", "/" or "\".
/// The forms without a start node start at the root.
/// </summary>
public interface IDataNodeManager
{
    IDataNode Root { get; }
    bool HasData(string? path);
    T GetData<T>(string? path, T defaultValue);
    T GetData<T>(string? path, IDataNode? node, T defaultValue);
    void SetData<T>(string? path, T data);
    void SetData<T>(string? path, T data, IDataNode? node);
    IDataNode? GetNode(string? path);
    IDataNode? GetNode(string? path, IDataNode? node);
    IDataNode GetOrAddNode(string? path);
    IDataNode GetOrAddNode(string? path, IDataNode? node);
    void RemoveNode(string? path);
    void RemoveNode(string? path, IDataNode? node);
    void Clear();
}
