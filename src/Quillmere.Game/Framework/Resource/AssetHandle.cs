namespace Quillmere.Game.Framework.Resource;

/// <summary>
/// The resource module's own name for one asynchronous request: the type asked for, the address, and the serial
/// number the module gave it, so two requests for one address stay apart. A caller keeps it to give back exactly
/// what it asked for; the default handle, which callers keep until a request fills it, is not valid.
/// </summary>
public readonly struct AssetHandle : IEquatable<AssetHandle>
{
    readonly int id;
    readonly Type? type;
    readonly string? name;

    public AssetHandle(Type type, string? name, int id)
    {
        this.type = type ?? throw new FrameworkException("Type is invalid.");
        this.name = name ?? "";
        this.id = id;
    }

    public int Id => id;

    /// <summary>The type asked for: the scene-object type for an instantiation; null in the default handle.</summary>
    public Type? Type => type;

    public string Name => name ?? "";

    public bool IsValid() => type is not null && name is not null;

    /// <summary>The type's full name, followed by a dot and the address when there is one.</summary>
    public override string ToString()
    {
        if (type is null) throw new FrameworkException("Type is invalid.");
        return string.IsNullOrEmpty(name) ? type.FullName ?? "" : $"{type.FullName}.{name}";
    }

    public bool Equals(AssetHandle other)
        => id == other.id && type == other.type && string.Equals(name, other.name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is AssetHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(id, type, name);

    public static bool operator ==(AssetHandle a, AssetHandle b) => a.Equals(b);

    public static bool operator !=(AssetHandle a, AssetHandle b) => !a.Equals(b);
}
