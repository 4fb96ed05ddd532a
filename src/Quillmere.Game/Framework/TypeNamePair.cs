namespace Quillmere.Game.Framework;

/// <summary>
/// A class and a name taken together: the key of a state machine (its owner's class and its own name) and of a
/// data table. Names compare ordinally; a missing name is the empty text.
/// </summary>
public readonly struct TypeNamePair : IEquatable<TypeNamePair>
{
    readonly Type? m_Type;
    readonly string? m_Name;

    public TypeNamePair(Type type) : this(type, "") { }

    public TypeNamePair(Type type, string? name)
    {
        m_Type = type ?? throw new FrameworkException("Type is invalid.");
        m_Name = name ?? "";
    }

    public Type Type => m_Type!;

    public string Name => m_Name ?? "";

    /// <summary>The class's full name, followed by a dot and the name when there is one.</summary>
    public override string ToString()
    {
        if (m_Type is null) throw new FrameworkException("Type is invalid.");
        var typeName = m_Type.FullName;
        return string.IsNullOrEmpty(m_Name) ? typeName ?? "" : $"{typeName}.{m_Name}";
    }

    public override int GetHashCode() => (m_Type?.GetHashCode() ?? 0) ^ Name.GetHashCode(StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TypeNamePair other && Equals(other);

    public bool Equals(TypeNamePair other)
        => m_Type == other.m_Type && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public static bool operator ==(TypeNamePair a, TypeNamePair b) => a.Equals(b);

    public static bool operator !=(TypeNamePair a, TypeNamePair b) => !a.Equals(b);
}
