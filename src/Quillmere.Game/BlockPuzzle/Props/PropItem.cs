/*
 * Shows one granted item by putting a sprite, a scale and a "+n" text on the nodes that Create
 * built. Init is the entry point: it keeps the detail, goes through the star or coin method to
 * Show, then turns the count on. The other setters adjust a view already filled, so they belong
 * after Init, which overwrites sprite, scale and count visibility.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.BlockPuzzle.Props;

/// <summary>The view of one item the treasure box grants: its icon and a "+n" count, scaled as a whole.</summary>
public sealed partial class PropItem : Component
{
    /// <summary>An item kind with a count.</summary>
    public sealed class PropDetail
    {
        public TotalItemType Type;
        public int Count;

        public static PropDetail New(TotalItemType type, int count) => new() { Type = type, Count = count };
    }

    public Node rootNode = null!;
    public Node? bgParticle;
    public Picture iconImage = null!;
    public Node? iconParent;
    public Node? btnTap;
    public Label numText = null!;
    public Label? nameText;
    public Sprite? coinSpr;
    public Sprite? starSpr;
    public Sprite? coinSpr2;

    public PropDetail? Cfg { get; private set; }

    protected override void OnEnabled()
    {
        // A view faded out earlier becomes opaque again each time it is enabled.
        if (Node.GetComponent<GroupOpacity>() is { } group) group.Alpha = 1;
    }

    public void Init(PropDetail data, float scale)
    {
        Cfg = data;
        // Only stars and coins have a sprite here; another type leaves icon, scale and text as
        // they were.
        switch (data.Type)
        {
            case TotalItemType.Star:
                ChangeToStar(data, scale);
                break;
            case TotalItemType.Coin:
                ChangeToCoin(data, scale);
                break;
        }
        SetCountVisible(true);
    }

    public void ChangeToCoin(PropDetail data, float scale) => Show(coinSpr, data, scale);

    public void ChangeToStar(PropDetail data, float scale) => Show(starSpr, data, scale);

    void Show(Sprite? icon, PropDetail data, float scale)
    {
        iconImage.Sprite = icon;
        SetScale(scale);
        // A count of 25 reads "+25" whatever the player's locale.
        numText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", data.Count);
    }

    public void ChangeCoinImage() => iconImage.Sprite = coinSpr2;

    public void SetCountVisible(bool b) => numText.Node.SetActive(b);

    public void SetScale(float scale) => rootNode.Scale = new Vector2(scale);

    /// <summary>
    /// Z is dropped, since nodes scale in two dimensions.
    /// </summary>
    public void SetScale(Vector3 scale) => rootNode.Scale = new Vector2(scale.X, scale.Y);
}
