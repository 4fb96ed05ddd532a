using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets.Slots;

/// <summary>
/// The small cell that shows one reward, or one bundle of rewards: the item's picture and its count. The base
/// keeps what the slot shows and every picture load it started, and gives those back when released or destroyed.
/// </summary>
public abstract partial class ItemSlot : Component
{
    protected int[]? itemNumArray;
    protected List<AssetHandle>? asyncHandleList;
    protected bool isInit;

    /// <summary>The icon key a cached kind shows now, so that filling it with the same item loads nothing.</summary>
    protected string? currentRewardSpriteKey;

    /// <summary>Run by some kinds once their picture has arrived; forgotten on reset.</summary>
    public Action? OnInitCompleteAction { get; set; }

    public int ItemNum => itemNumArray is { Length: > 0 } nums ? nums[0] : 0;

    public int[]? ItemNumArray => itemNumArray;

    public bool IsInit => isInit;

    /// <summary>Forgets what the slot shows.</summary>
    public virtual void OnReset()
    {
        itemNumArray = null;
        OnInitCompleteAction = null;
        isInit = false;
    }

    /// <summary>
    /// Resets the slot and gives back every picture it loaded. The shown key goes with the pictures: a cached kind
    /// that kept it would take the same item for loaded and stay blank.
    /// </summary>
    public virtual void OnRelease()
    {
        currentRewardSpriteKey = null;
        OnReset();
        ClearAsyncHandleList();
    }

    public virtual void OnShow() => Node.SetActive(true);

    public virtual void OnHide() => Node.SetActive(false);

    /// <summary>
    /// Ready once no picture the slot asked for is still on its way, so a screen that waits for its slots never
    /// shows them blank. A load that failed has ended too: it keeps nobody waiting.
    /// </summary>
    public virtual bool CheckInitComplete()
    {
        if (asyncHandleList is null) return true;
        foreach (var handle in asyncHandleList)
            if (GameManager.Resource.IsAssetLoading(handle)) return false;
        return true;
    }

    public void AddAsyncHandle(AssetHandle handle) => (asyncHandleList ??= []).Add(handle);

    public void ClearAsyncHandleList()
    {
        if (asyncHandleList is null) return;
        foreach (var handle in asyncHandleList) GameManager.Resource.Release(handle);
        asyncHandleList.Clear();
    }

    /// <summary>
    /// Loads an item's icon by its key from the item atlas and keeps the load. <paramref name="arrived"/> gets the
    /// picture, or null for something that is not one; a load given back before it arrives is not heard, so a
    /// late picture never replaces a newer one.
    /// </summary>
    protected void LoadRewardSprite(string spriteKey, Action<Sprite?> arrived)
    {
        var address = EngineUtility.GetSpriteKey(spriteKey, EngineUtility.TotalItemAtlas);
        var handle = default(AssetHandle);
        handle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (asyncHandleList is not null && asyncHandleList.Contains(handle)) arrived(asset as Sprite);
        });
        AddAsyncHandle(handle);
    }

    /// <summary>
    /// The cached kinds' load: only for a key other than the one shown now, after giving back the earlier loads.
    /// False when the key is the one already shown.
    /// </summary>
    protected bool LoadRewardSpriteCached(string spriteKey, Action<Sprite?> arrived)
    {
        if (spriteKey == currentRewardSpriteKey) return false;
        ClearAsyncHandleList();
        currentRewardSpriteKey = spriteKey;
        LoadRewardSprite(spriteKey, arrived);
        return true;
    }

    protected override void OnDestroyed()
    {
        ClearAsyncHandleList();
        base.OnDestroyed();
    }

    /// <summary>
    /// A cached load into an image that takes a given size on arrival, or the picture's own size when none is given.
    /// </summary>
    protected void LoadSizedPicture(Picture? image, string spriteKey, Vector2? size)
        => LoadRewardSpriteCached(spriteKey, sprite =>
        {
            if (image is null) return;
            image.Sprite = sprite;
            if (size is { } fixedSize) image.Node.Size = fixedSize;
            else image.SetNativeSize();
        });
}
