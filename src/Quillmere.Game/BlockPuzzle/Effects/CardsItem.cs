/*
 * Fills an older reward card from a card record and turns it between back and front. SetData picks
 * the front's art and count colour by level, then reads the reward text, whose entries show either
 * as an icon with a count or as a key picture. SetOpen swaps the faces at once, and Rotate calls
 * it in the middle of a flip. A view that is not assigned is skipped.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>An item icon with its count.</summary>
public sealed class ItemNum : Component
{
    public Picture? icon;
    public Label? numText;
    public Sprite?[] icons = [];

    public void SetData(int itemID, int itemNum, string symbol = "")
    {
        if (icon is not null) icon.Sprite = icons.ElementAtOrDefault(itemID);
        if (numText is not null) numText.Text = symbol + itemNum.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>An older reward card: a back, and a front with the card's reward, turned over with a flip.</summary>
public sealed class CardsItem : Component
{
    public const int Open = 1;

    public Node? back;
    public Node? front;
    public Picture? frontBg;
    public Sprite?[] frontBgs = [];
    public ItemNum? itemNum;
    public Picture? keyImage;
    public Sprite?[] keySprites = [];
    public int index;

    /// <summary>Shows card <paramref name="vo"/>, open when <paramref name="state"/> is <see cref="Open"/>.</summary>
    public void SetData(CardRewardVo vo, int state, int index)
    {
        this.index = index;
        SetOpen(state == Open);
        // Levels count from 1 and the arrays from 0. Level 0 becomes -1, which clears the
        // background sprite and leaves the count's colour as it was.
        var level = vo.Level - 1;
        if (frontBg is not null) frontBg.Sprite = frontBgs.ElementAtOrDefault(level);
        if (itemNum?.numText is { } count && level >= 0 && level < Globals.COLOR_CHRISTMAS.Length)
            count.TextColor = Globals.COLOR_CHRISTMAS[level];

        var pairs = vo.Reward.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // Entries look like "3_20|10002_1", id before count. They share the same views, so the
        // last readable one of the first three decides what is seen.
        foreach (var pair in pairs.Take(3))
        {
            var parts = pair.Split('_');
            if (parts.Length < 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num)) continue;
            var isKey = id >= 10000;
            itemNum?.Node.SetActive(!isKey);
            keyImage?.Node.SetActive(isKey);
            // Key 10001 takes sprite 0 and 10003 sprite 2, while 10000 gives index -1 and so a
            // null sprite.
            if (!isKey) itemNum?.SetData(id, num);
            else if (keyImage is not null) keyImage.Sprite = keySprites.ElementAtOrDefault(id - 10001);
        }
    }

    public void SetOpen(bool b)
    {
        back?.SetActive(!b);
        front?.SetActive(b);
    }

    /// <summary>Turns the card edge-on, switches its face, and turns it back; <paramref name="cb"/> runs as it turns back.</summary>
    public void Rotate(bool open, Action? cb)
    {
        // The faces swap at zero width, where the change can't be seen, 0.2 s into a 0.4 s flip.
        Tweens.Sequence(Node)
            .Append(Tweens.To(() => Node.Scale.X, x => Node.Scale = new Vector2(x, Node.Scale.Y), 0, 0.2f))
            .AppendCallback(() =>
            {
                SetOpen(open);
                cb?.Invoke();
            })
            .Append(Tweens.To(() => Node.Scale.X, x => Node.Scale = new Vector2(x, Node.Scale.Y), 1, 0.2f));
    }
}
