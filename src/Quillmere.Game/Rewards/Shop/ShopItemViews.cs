namespace Quillmere.Game.Rewards.Shop;

/// <summary>An item picture with its count, as an older shop cell laid it out.</summary>
public sealed class ShopItem : Component
{
    public Picture? ShopImage;
    public Label? ItemNum_Text;

    /// <summary>The cell is drawn as its template has it.</summary>
    public void Init() { }
}

/// <summary>A pass reward's picture with its count.</summary>
public sealed class ShopTilePassItem : Component
{
    public Picture? Item_RawImage;
    public Label? Num_Text;
}
