using System.Collections;
using System.Runtime.CompilerServices;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>
/// Holds the artwork of both puzzle modes (background picture, board set, block set) as the player's background
/// and tile-skin choices ask, hands out its pictures by slot and name, and re-skins the registered views when a
/// choice changes. Made on first use and kept for the life of the game.
/// </summary>
public sealed class SkinManager : SceneSingleton<SkinManager>, IDisposable
{
    Dictionary<int, ISkinChangeable> _handlers = new(4);
    SkinLoad? _bg;
    SkinLoad? _bgOld;
    string _bgKey = "";
    SkinLoad? _board;
    SkinLoad? _boardOld;
    Dictionary<string, Sprite> _boardImgs = new(16, StringComparer.Ordinal);
    string _boardKey = "";
    SkinLoad? _block;
    Dictionary<string, Sprite> _blockImgs = new(16, StringComparer.Ordinal);
    string _blockKey = "";
    bool _inChange;

    /// <summary>Whether the game has a live manager, without making one.</summary>
    public static bool Exists
        => FrameworkState.Current.Singletons.TryGetValue(typeof(SkinManager), out var live) && !live.IsDestroyed;

    /// <summary>The live manager, or null without making one.</summary>
    internal static SkinManager? Alive => Exists ? Instance : null;

    AssetCatalogue Assets => Runtime.Assets;

    public bool InChange => _inChange;
    public string BgKey => _bgKey;
    public string BoardKey => _boardKey;
    public string BlockKey => _blockKey;

    /// <summary>The chosen background id and tile-skin id, as the player data keeps them.</summary>
    static int BgId => GameManager.PlayerData.BGImageIndex;
    static int TileId => GameManager.PlayerData.TileImageIndex;

    public static string BgAddress(int bgId) => $"BG_{bgId}";
    public static string BoardAddress(int bgId) => bgId == 1 ? "board1" : "board2";
    public static string BlockAddress(int tileId) => tileId == 1 ? "block1" : "block2";

    protected override void OnCopied()
    {
        _handlers = new(4);
        _boardImgs = new(16, StringComparer.Ordinal);
        _blockImgs = new(16, StringComparer.Ordinal);
    }

    protected override void OnDestroyed() => ReleaseAllSkins();

    public void Dispose() { }

    /// <summary>Loads the background of the chosen id unless it is the current one; tells whether it loaded.</summary>
    public void LoadBg(Action<bool>? loaded = null)
    {
        var started = StartBg(load =>
        {
            loaded?.Invoke(load.Succeeded);
            Release(ref _bgOld);
            _bgOld = SkinLoad.Picture(Assets, load.Address, static _ => { });
        });
        if (started is null) loaded?.Invoke(true);
    }

    /// <summary>Loads the board set that goes with the chosen background unless it is the current one.</summary>
    public void LoadBoard(Action<bool>? loaded = null)
    {
        var started = StartBoard(load =>
        {
            loaded?.Invoke(load.Succeeded);
            Release(ref _boardOld);
            _boardOld = SkinLoad.Set(Assets, load.Address, static _ => { });
        });
        if (started is null) loaded?.Invoke(true);
    }

    /// <summary>Starts loading all three slots for the saved choices; nothing waits for them.</summary>
    public void Preload()
    {
        LoadBg();
        LoadBoard();
        StartBlock();
    }

    // Each slot starts a load only when the saved choice names other artwork than the current, and returns it; null
    // means the slot already holds that artwork. A failed load forgets its key, so that the next call tries again.

    SkinLoad? StartBg(Action<SkinLoad>? then = null)
    {
        var key = BgAddress(BgId);
        if (key == _bgKey) return null;
        Release(ref _bg);
        _bgKey = key;
        return _bg = SkinLoad.Picture(Assets, key, load =>
        {
            if (!load.Succeeded && _bgKey == key) _bgKey = "";
            then?.Invoke(load);
        });
    }

    SkinLoad? StartBoard(Action<SkinLoad>? then = null)
    {
        var key = BoardAddress(BgId);
        if (key == _boardKey) return null;
        Release(ref _board);
        _boardImgs.Clear();
        _boardKey = key;
        return _board = SkinLoad.Set(Assets, key, load =>
        {
            Store(load, _boardImgs);
            if (!load.Succeeded && _boardKey == key) _boardKey = "";
            then?.Invoke(load);
        });
    }

    SkinLoad? StartBlock()
    {
        var key = BlockAddress(TileId);
        if (key == _blockKey) return null;
        Release(ref _block);
        _blockImgs.Clear();
        _blockKey = key;
        return _block = SkinLoad.Set(Assets, key, load =>
        {
            Store(load, _blockImgs);
            if (!load.Succeeded && _blockKey == key) _blockKey = "";
        });
    }

    public void SubscribeSkinChangeEvent(ISkinChangeable target)
        => _handlers.TryAdd(RuntimeHelpers.GetHashCode(target), target);

    public void UnSubscribeSkinChangeEvent(ISkinChangeable target)
        => _handlers.Remove(RuntimeHelpers.GetHashCode(target));

    public int SubscriberCount => _handlers.Count;

    /// <summary>
    /// Loads what the saved choices changed and re-skins every subscriber, then runs <paramref name="completeAction"/>.
    /// A call while a change runs is dropped with its action.
    /// </summary>
    public void ChangeSkin(Action? completeAction = null)
    {
        if (_inChange) return;
        _inChange = true;
        this.StartRoutine(ChangeAllSkins(() =>
        {
            _inChange = false;
            completeAction?.Invoke();
        }));
    }

    IEnumerator ChangeAllSkins(Action completeAction)
    {
        if (_handlers.Count == 0)
        {
            completeAction();
            yield break;
        }
        yield return LoadSkin();
        ChangeSkins();
        completeAction();
    }

    /// <summary>Brings the three slots, one after another, to the saved choices.</summary>
    IEnumerator LoadSkin()
    {
        yield return WaitFor(StartBg());
        yield return WaitFor(StartBoard());
        yield return WaitFor(StartBlock());
    }

    static IEnumerator WaitFor(SkinLoad? load)
    {
        while (load is { IsDone: false, IsReleased: false }) yield return null;
    }

    void ChangeSkins()
    {
        foreach (var handler in _handlers.Values.ToArray()) handler.ChangeSkin();
    }

    /// <summary>A picture of a slot by name; null until that slot's artwork has loaded.</summary>
    public Sprite? GetSkinByName(SkinPosition pos, string name) => pos switch
    {
        SkinPosition.MiniGameBg => _bg is { IsValid: true, Succeeded: true } bg ? bg.Sprites[0] : null,
        SkinPosition.MiniGameBoard => _board is { IsValid: true, Succeeded: true }
            ? _boardImgs.GetValueOrDefault(name) : null,
        SkinPosition.MiniGameBlock => _block is { IsValid: true, Succeeded: true }
            ? _blockImgs.GetValueOrDefault(name) : null,
        _ => throw new ArgumentOutOfRangeException(nameof(pos)),
    };

    /// <summary>1 for the first board set, 2 otherwise, to pick text colours that suit the board.</summary>
    public int GetBoardSkinIndex() => _boardKey == "board1" ? 1 : 2;

    public void ReleaseAllSkins()
    {
        Release(ref _bg);
        Release(ref _bgOld);
        Release(ref _board);
        Release(ref _boardOld);
        Release(ref _block);
        _bgKey = _boardKey = _blockKey = "";
        _boardImgs.Clear();
        _blockImgs.Clear();
        _handlers.Clear();
        _inChange = false;
    }

    static void Store(SkinLoad load, Dictionary<string, Sprite> store)
    {
        if (!load.IsValid) return;
        foreach (var sprite in load.Sprites) store.Add(SkinLoad.NameOf(sprite), sprite);
    }

    void Release(ref SkinLoad? load)
    {
        load?.Release(Assets);
        load = null;
    }
}
