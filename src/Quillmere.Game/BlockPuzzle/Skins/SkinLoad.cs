using Quillmere.Engine.Assets;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>
/// One load of a skin's artwork: a single picture, or every picture of an art folder (the folder is the set),
/// completed together on a later update and given back together.
/// </summary>
public sealed class SkinLoad
{
    readonly List<AssetRequest> _requests = [];
    readonly List<Sprite> _sprites = [];

    SkinLoad(string address) => Address = address;

    public string Address { get; }
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    public bool IsReleased { get; private set; }

    /// <summary>Held and not given back: its pictures may be used once it has succeeded.</summary>
    public bool IsValid => !IsReleased;

    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>The picture at an address.</summary>
    public static SkinLoad Picture(AssetCatalogue assets, string address, Action<SkinLoad> done)
    {
        var load = new SkinLoad(address);
        load.Start(assets, [address], done);
        return load;
    }

    /// <summary>Every picture of the art folder <paramref name="folder"/>, named by their file names.</summary>
    public static SkinLoad Set(AssetCatalogue assets, string folder, Action<SkinLoad> done)
    {
        var load = new SkinLoad(folder);
        var prefix = folder + "[";
        var addresses = assets.ArtAddresses.Where(a => a.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
        // A folder with no picture is asked for by its own name, so the missing set is reported.
        load.Start(assets, addresses.Count > 0 ? addresses : [folder], done);
        return load;
    }

    /// <summary>The name of a picture within its set: the part between the brackets of its address.</summary>
    public static string NameOf(Sprite sprite)
    {
        var address = sprite.Address;
        var open = address.IndexOf('[', StringComparison.Ordinal);
        var close = address.LastIndexOf(']');
        return open >= 0 && close > open ? address[(open + 1)..close] : address;
    }

    void Start(AssetCatalogue assets, List<string> addresses, Action<SkinLoad> done)
    {
        var left = addresses.Count;
        var failed = false;
        foreach (var address in addresses)
        {
            AssetRequest? request = null;
            request = assets.LoadLater<Sprite>(address, sprite =>
            {
                if (sprite is null) failed = true;
                else _sprites.Add(sprite);
                if (--left > 0) return;
                IsDone = true;
                Succeeded = !failed;
                done(this);
            });
            _requests.Add(request);
        }
    }

    /// <summary>Gives back every picture of the load; a load given back before it ends never completes.</summary>
    public void Release(AssetCatalogue assets)
    {
        if (IsReleased) return;
        IsReleased = true;
        foreach (var request in _requests) assets.Release(request);
    }
}
