namespace Quillmere.Game.Framework.DataNode;

/// <summary>A named node of the data-node tree: at most one value, and children in the order added.</summary>
public interface IDataNode
{
    string Name { get; }
    string FullName { get; }
    IDataNode? Parent { get; }
    int ChildCount { get; }
    T GetData<T>();
    void SetData(object? data);
    IDataNode? GetChild(int index);
    IDataNode? GetChild(string name);
    IDataNode GetOrAddChild(string name);
    void RemoveChild(int index);
    void RemoveChild(string name);
}
