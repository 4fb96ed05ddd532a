namespace Quillmere.Game.Framework.DataNode;

/// <summary>
/// The face of the data-node store, reached as <see cref="GameManager.DataNode"/>: values such as "NowLevel" that
/// the procedures and screens hand one another within a run. Every path starts at the root.
/// </summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    IDataNodeManager m_DataNodeManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        m_DataNodeManager = TakeModule<IDataNodeManager>("Data node manager is invalid.");
    }

    /// <summary>True when a node is at the path, whether or not it holds a value.</summary>
    public bool HasData(string path) => m_DataNodeManager.HasData(path);

    /// <summary>The value at the path, or the default when there is no node; a node without a value fails.</summary>
    public T GetData<T>(string path, T defaultValue) => m_DataNodeManager.GetData(path, defaultValue);

    public void SetData<T>(string path, T data) => m_DataNodeManager.SetData(path, data);

    public void RemoveNode(string path) => m_DataNodeManager.RemoveNode(path);

    public void Clear() => m_DataNodeManager.Clear();
}
