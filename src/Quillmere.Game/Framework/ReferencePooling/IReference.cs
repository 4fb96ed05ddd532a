namespace Quillmere.Game.Framework.ReferencePooling;

/// <summary>A poolable object: a concrete class with a default constructor that can reset itself.</summary>
public interface IReference
{
    /// <summary>Resets the object to its empty state; the pool calls it on release.</summary>
    void Clear();
}
