using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Skins;

namespace Quillmere.Game.BlockPuzzle.Cells;

/// <summary>
/// The view of one cell of a board or a tray piece: one of three looks (normal, lit, grey), a shadow, and the gem
/// and plane marks that the level mode sets.
/// </summary>
public sealed partial class Grid : Component
{
    public const int MIN_IMG_INDEX = 1;
    public const int MAX_IMG_INDEX = 6;

    public Picture normalImage = null!;
    public Picture shadowImage = null!;
    public Picture grayImage = null!;
    public Picture highLightImage = null!;
    public Picture GemImage = null!;
    public Node PlaneNode = null!;
    public Sprite?[] GemSprites = [];
    public Sprite?[] GemLightSprites = [];
    public bool IsGemBlock;
    public bool IsPlaneBlock;
    int m_gemType = -1;
    int _imgIndex = MIN_IMG_INDEX;

    public int GemType => m_gemType;

    public void SetNormal()
    {
        ShowOnly(normalImage);
        normalImage.Sprite = GridPool.Instance?.GetNormalStateSpriteByIndex(_imgIndex);
        if (IsGemBlock) ShowGem(GemSprites);
    }

    public void SetNormal(int index)
    {
        _imgIndex = Math.Clamp(index, MIN_IMG_INDEX, MAX_IMG_INDEX);
        SetNormal();
        GemImage.Node.SetActive(false);
        PlaneNode.SetActive(false);
    }

    public void SetHighLight() => SetHighLight(_imgIndex);

    public void SetHighLight(int othersColor)
    {
        ShowOnly(highLightImage);
        highLightImage.Sprite = GridPool.Instance?.GetHighLightStateSpriteByIndex(
            Math.Clamp(othersColor, MIN_IMG_INDEX, MAX_IMG_INDEX));
        if (IsGemBlock) ShowGem(GemLightSprites);
    }

    public void SetGray()
    {
        ShowOnly(grayImage);
        grayImage.Sprite = GridPool.Instance?.GetGrayStateSpriteByIndex(_imgIndex);
    }

    public bool IsNormal() => normalImage.Node.ActiveSelf;
    public bool IsHighLight() => highLightImage.Node.ActiveSelf;
    public bool IsGray() => grayImage.Node.ActiveSelf;
    public int GetImageIndex() => _imgIndex;

    /// <summary>Shadows belong to the level mode: in the classic game the template's state stays.</summary>
    public void SetShadow(bool show)
    {
        if (LevelMode.Scene.LevelGameScene.Instance is not null) shadowImage.Node.SetActive(show);
    }

    public void SetGemBlock(int gemType)
    {
        if (gemType == -1) return;
        m_gemType = gemType;
        IsGemBlock = true;
        ShowGem(GemSprites);
    }

    public void SetPlaneBlock()
    {
        IsPlaneBlock = true;
        PlaneNode.SetActive(true);
    }

    /// <summary>Gives the view back to the pool and clears its marks.</summary>
    public void Delete()
    {
        GridPool.Instance?.Put(this);
        IsGemBlock = false;
        IsPlaneBlock = false;
        m_gemType = -1;
    }

    /// <summary>Reads the three looks' sprites again from the current block set; what is shown stays shown.</summary>
    public void ChangeGridSprite(GridPool pool)
    {
        grayImage.Sprite = pool.GetGrayStateSpriteByIndex(_imgIndex);
        normalImage.Sprite = pool.GetNormalStateSpriteByIndex(_imgIndex);
        highLightImage.Sprite = pool.GetHighLightStateSpriteByIndex(_imgIndex);
    }

    void ShowOnly(Picture shown)
    {
        normalImage.Node.SetActive(shown == normalImage);
        highLightImage.Node.SetActive(shown == highLightImage);
        grayImage.Node.SetActive(shown == grayImage);
    }

    void ShowGem(Sprite?[] sprites)
    {
        GemImage.Node.SetActive(true);
        GemImage.Sprite = sprites.ElementAtOrDefault(m_gemType - 9);
        GemImage.SetNativeSize();
    }
}
