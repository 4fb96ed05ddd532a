using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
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
    protected TotalItemData[]? itemTypeArray;
    protected int[]? itemNumArray;
    protected List<AssetHandle>? asyncHandleList;
    protected bool isInit;

    /// <summary>The icon key a cached kind shows now, so that filling it with the same item loads nothing.</summary>
    protected string? currentRewardSpriteKey;

    /// <summary>Run by some kinds once their picture has arrived; forgotten on reset.</summary>
    public Action? OnInitCompleteAction { get; set; }

    public int ItemCount => itemTypeArray?.Length ?? 0;

    /// <summary>The first item shown, or a none item when the slot shows nothing.</summary>
    public TotalItemData ItemType => itemTypeArray is { Length: > 0 } types ? types[0] : TotalItemData.None;

    public TotalItemData[]? ItemTypeArray => itemTypeArray;

    public int ItemNum => itemNumArray is { Length: > 0 } nums ? nums[0] : 0;

    public int[]? ItemNumArray => itemNumArray;

    public bool IsInit => isInit;

    /// <summary>Shows one item with its count.</summary>
    public virtual void OnInit(TotalItemData type, int num)
    {
        itemTypeArray = [type];
        itemNumArray = [num];
        isInit = true;
    }

    /// <summary>Shows a bundle of items with their counts, in the same order.</summary>
    public virtual void OnInit(TotalItemData[] types, int[] nums)
    {
        itemTypeArray = types;
        itemNumArray = nums;
        isInit = true;
    }

    /// <summary>Forgets what the slot shows.</summary>
    public virtual void OnReset()
    {
        itemTypeArray = null;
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
    /// A cached load into an image that takes a given size on arrival, or the picture's own size when none is given;
    /// <paramref name="arrived"/> runs after that.
    /// </summary>
    protected bool LoadSizedPicture(Picture? image, string spriteKey, Vector2? size, Action? arrived = null)
        => LoadRewardSpriteCached(spriteKey, sprite =>
        {
            if (image is not null)
            {
                image.Sprite = sprite;
                if (size is { } fixedSize) image.Node.Size = fixedSize;
                else image.SetNativeSize();
                FitPicture(image);
            }
            arrived?.Invoke();
        });

    /// <summary>
    /// The largest size a picture may take in this slot's cell, or null for no limit. A picture drawn larger (a
    /// big coin pile, a fixed size meant for a larger cell) shrinks to fit it, keeping its proportions.
    /// </summary>
    public Vector2? maxPictureSize { get; set; }

    protected void FitPicture(Picture image)
    {
        if (maxPictureSize is not { } box) return;
        var size = image.Node.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var ratio = MathF.Min(1, MathF.Min(box.X / size.X, box.Y / size.Y));
        image.Node.Size = size * ratio;
    }

    /// <summary>The uncached kinds' load: the earlier loads go back and the picture loads again.</summary>
    protected void ReloadRewardSprite(string spriteKey, Action<Sprite?> arrived)
    {
        ClearAsyncHandleList();
        LoadRewardSprite(spriteKey, arrived);
    }

    /// <summary>The size a picture takes in a prompt or level slot: fixed for lives and appearance items.</summary>
    protected static Vector2? PictureSizeOf(TotalItemType kind) => kind switch
    {
        TotalItemType.Prop_AddOneStep or TotalItemType.Prop_Grab => new Vector2(350, 300),
        TotalItemType.Item_BgID or TotalItemType.Item_TileID => new Vector2(350, 350),
        _ => null,
    };
}
