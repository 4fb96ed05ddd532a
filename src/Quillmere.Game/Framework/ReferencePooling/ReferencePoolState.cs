namespace Quillmere.Game.Framework.ReferencePooling;

/// <summary>
/// One game's collections, one per concrete type, made the first time a type is used. The map's lock guards lookup,
/// creation and the walks over all collections; a collection's own lock is only ever taken inside it.
/// </summary>
internal sealed class ReferencePoolState
{
    readonly Dictionary<Type, ReferenceCollection> m_ReferenceCollections = [];
    volatile bool m_EnableStrictCheck;

    public bool EnableStrictCheck
    {
        get => m_EnableStrictCheck;
        set => m_EnableStrictCheck = value;
    }

    public int Count
    {
        get { lock (m_ReferenceCollections) return m_ReferenceCollections.Count; }
    }

    public ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (m_ReferenceCollections)
        {
            var results = new ReferencePoolInfo[m_ReferenceCollections.Count];
            var index = 0;
            foreach (var collection in m_ReferenceCollections.Values) results[index++] = collection.Info();
            return results;
        }
    }

    public void ClearAll()
    {
        lock (m_ReferenceCollections)
        {
            foreach (var collection in m_ReferenceCollections.Values) collection.RemoveAll();
            m_ReferenceCollections.Clear();
        }
    }

    public ReferenceCollection Collection(Type? referenceType)
    {
        if (referenceType is null) throw new FrameworkException("ReferenceType is invalid.");
        lock (m_ReferenceCollections)
        {
            if (!m_ReferenceCollections.TryGetValue(referenceType, out var collection))
                m_ReferenceCollections.Add(referenceType, collection = new ReferenceCollection(referenceType));
            return collection;
        }
    }

    /// <summary>The checks on a type named at run time; they run only with the strict check on.</summary>
    public void CheckType(Type? referenceType)
    {
        if (!m_EnableStrictCheck) return;
        if (referenceType is null) throw new FrameworkException("Reference type is invalid.");
        if (!referenceType.IsClass || referenceType.IsAbstract)
            throw new FrameworkException("Reference type is not a non-abstract class type.");
        if (!typeof(IReference).IsAssignableFrom(referenceType))
            throw new FrameworkException($"Reference type '{referenceType.FullName}' is invalid.");
    }
}
