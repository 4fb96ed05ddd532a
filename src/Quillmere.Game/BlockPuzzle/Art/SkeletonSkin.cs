namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>
/// The looks of one skeleton: each skin names the picture that some of its bones wear, so that one set of clips
/// moves every look alike. Setting a skin dresses the bones at once; the clips go on as they were.
/// </summary>
public sealed class SkeletonSkin : Component
{
    readonly Dictionary<string, (string Bone, string Picture)[]> _skins = new(StringComparer.Ordinal);

    public string? Skin { get; private set; }

    public IEnumerable<string> Skins => _skins.Keys;

    public SkeletonSkin Add(string skin, params (string Bone, string Picture)[] parts)
    {
        _skins[skin] = parts;
        return this;
    }

    /// <summary>Dresses the bones in a skin; a name the skeleton lacks is an error and changes nothing.</summary>
    public void SetSkin(string skin)
    {
        if (!_skins.TryGetValue(skin, out var parts))
        {
            Runtime.Log.Error($"The skeleton '{Node.Path}' has no skin '{skin}'.");
            return;
        }
        Skin = skin;
        foreach (var (bone, address) in parts)
            if (Node.Find(bone)?.GetComponent<Picture>() is { } picture) picture.Address = address;
    }
}
