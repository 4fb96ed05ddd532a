using System.Collections;
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.UI.Rewards;

/// <summary>One of the player's counts on the reward fly-in screen, which the flying rewards land in.</summary>
public sealed class BagItemBar : Component
{
    public Picture? icon;
    public Label? count;
    public TotalItemData? dt;

    protected override void OnStart() => this.StartRoutine(ReLayout());

    /// <summary>Shows the item's picture and count; the coin bar goes to the front of its row.</summary>
    public void Load(Sprite? spr, TotalItemData data)
    {
        if (icon is not null) icon.Sprite = spr;
        dt = data;
        if (count is not null) count.Text = FormatCoinNum(data.count);
        this.StartRoutine(ReLayout());
        if (data.TotalItemType == TotalItemType.Coin) Node.SetAsFirstSibling();
    }

    /// <summary>Where flights end: the icon.</summary>
    public Node GetFlyTarget() => icon?.Node ?? Node;

    /// <summary>Adds an amount to the count with a punch of the bar and the number rolling up.</summary>
    public void DoPunchScaleWithCountAdd(int targetCount)
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.PunchScale(new(0.1f), 0.3f, vibrato: 10, elasticity: 1).SetEase(Ease.Linear);
        if (dt is null || count is not { } text) return;
        text.KillTweens();
        var from = dt.count;
        dt.count = from + targetCount;
        Tweens.Count(from, from + targetCount, 0.3f, v => text.Text = FormatCoinNum(v), text);
    }

    /// <summary>Whole numbers below ten thousand as they are, larger ones in thousands with one decimal: 12.3k.</summary>
    public static string FormatCoinNum(int n)
        => n < 10000 ? n.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0:F1}k", n * 10f / 10000);

    /// <summary>Lays the row out again a frame later, once the new picture and number have their sizes.</summary>
    internal static IEnumerator ReLayout(Node node)
    {
        yield return null;
        if (node.IsDestroyed || node.GetComponentInChildren<LayoutRule>() is not { } rule) yield break;
        rule.Enabled = false;
        rule.Enabled = true;
    }

    IEnumerator ReLayout() => ReLayout(Node);
}
