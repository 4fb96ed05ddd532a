namespace Quillmere.Game.Framework.DataNode;

public sealed partial class DataNodeManager
{
    /// <summary>A node of the tree, owned by its parent's list; a removed node is simply dropped.</summary>
    sealed class DataNode : IDataNode
    {
        object? m_Data;
        List<DataNode>? m_Childs;

        DataNode(string name, DataNode? parent)
        {
            Name = name;
            Parent = parent;
        }

        public string Name { get; }

        public DataNode? Parent { get; }

        IDataNode? IDataNode.Parent => Parent;

        /// <summary>The names from the root down, joined by dots.</summary>
        public string FullName => Parent is null ? Name : $"{Parent.FullName}.{Name}";

        public int ChildCount => m_Childs?.Count ?? 0;

        public static DataNode Create(string name, DataNode? parent)
        {
            if (!IsVaildName(name)) throw new FrameworkException("Name of data node is invalid.");
            return new DataNode(name, parent);
        }

        static bool IsVaildName(string? name)
            => !string.IsNullOrEmpty(name) && name.AsSpan().IndexOfAny(PathSplitSeparator) < 0;

        /// <summary>The value as a <typeparamref name="T"/>; another type, or none for a value type, fails.</summary>
        public T GetData<T>()
        {
            if (m_Data is T value) return value;
            if (m_Data is null && default(T) is null) return default!;
            throw new InvalidCastException(
                $"Data node '{Name}' holds {m_Data?.GetType().Name ?? "nothing"}, not {typeof(T).Name}.");
        }

        public void SetData(object? data) => m_Data = data;

        public IDataNode? GetChild(int index)
            => m_Childs is null || index < 0 || index >= m_Childs.Count ? null : m_Childs[index];

        public IDataNode? GetChild(string name) => Find(name);

        DataNode? Find(string name)
        {
            if (!IsVaildName(name)) throw new FrameworkException("Name is invalid.");
            if (m_Childs is null) return null;
            foreach (var child in m_Childs)
                if (string.Equals(child.Name, name, StringComparison.Ordinal)) return child;
            return null;
        }

        public IDataNode GetOrAddChild(string name)
        {
            if (Find(name) is { } child) return child;
            child = Create(name, this);
            (m_Childs ??= []).Add(child);
            return child;
        }

        public void RemoveChild(int index)
        {
            if (GetChild(index) is DataNode child) m_Childs!.Remove(child);
        }

        public void RemoveChild(string name)
        {
            if (Find(name) is { } child) m_Childs!.Remove(child);
        }

        /// <summary>Drops the value and the children; the children themselves are left as they are.</summary>
        public void Clear()
        {
            m_Data = null;
            m_Childs?.Clear();
        }
    }
}
