/*
 * Lays the skeletons out in a captioned grid for checking their art by eye. Shows lists what to
 * build, which clip to play, its peak time and a display scale; Open turns each row into a cell,
 * loops the clip and shifts its start. A new skeleton or clip needs only a new row there.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>
/// Every skeleton of the classic game playing each of its clips over and over, under its name and the clip's,
/// each started so that a picture taken a second in catches the clip at its fullest.
/// </summary>
public static class SkeletonSheet
{
    public const string Name = "ArtSheet.Skeletons";

    /// <summary>The seconds the workbench lets a screen play before its picture.</summary>
    const float ShotAfter = 1;

    /// <summary>
    /// Peak is in seconds from the clip's start. Clip must name one that the made node's player
    /// holds, because Open reads its length without a null check.
    /// </summary>
    static IEnumerable<(string Caption, Func<Node> Make, string Clip, float Peak, float Scale)> Shows()
    {
        yield return ("NewRecord", NewRecordArt.Create, NewRecordArt.Animation, 0.9f, 0.5f);
        yield return ("Chest", TreasureChestArt.Chest, TreasureChestArt.Idle, 1.4f, 1.3f);
        yield return ("FlyingChest", TreasureChestArt.FlyingChest, TreasureChestArt.Idle, 0.3f, 1.2f);
        yield return ("ChestLight", TreasureChestArt.ChestLight, TreasureChestArt.Burst, 0.3f, 0.7f);
        yield return ("CoinBurst", TreasureChestArt.CoinBurst, TreasureChestArt.Burst, 0.35f, 0.9f);
        yield return ("FlyingCoin", FlyingCoinArt.Create, FlyingCoinArt.Idle, 0.08f, 2.2f);
        foreach (var skin in LeagueBadgeArt.Skins)
            yield return ($"LeagueBadge {skin}", () => Badge(skin), LeagueBadgeArt.Idle, 1.6f, 1);
        // Shrink lasts only 0.43 seconds and starts getting smaller at 0.12, so it peaks at 0.1
        // while the others use 0.5.
        foreach (var clip in (string[])[LeagueBadgeArt.Up1, LeagueBadgeArt.Up2, LeagueBadgeArt.BigIdle,
                     LeagueBadgeArt.Shrink])
            yield return ("LeagueBadge 1", () => Badge("1"), clip, clip == LeagueBadgeArt.Shrink ? 0.1f : 0.5f, 0.8f);
    }

    static Node Badge(string skin)
    {
        var badge = LeagueBadgeArt.Create();
        badge.GetComponent<SkeletonSkin>()!.SetSkin(skin);
        return badge;
    }

    public static Node Open()
    {
        var root = new Node("SkeletonSheet").Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var cell = new Vector2(350, 370);
        var sheet = new Node("Sheet").With(new Grid { Columns = 3, CellSize = cell, Spacing = new(8) });
        sheet.Anchor = new(0.5f, 1);
        sheet.Size = new(1080, 1900);
        sheet.Position = new(0, -960);
        foreach (var (caption, make, clip, peak, scale) in Shows())
        {
            var item = new Node($"{caption} {clip}") { Size = cell };
            var skeleton = make();
            skeleton.Scale = new(scale);
            skeleton.Position = new(0, 20);
            item.Add(skeleton);
            var text = Kit.PlainText($"{caption}: {clip}", Styles.Caption, new(cell.X, 56), "Name");
            var label = text.GetComponent<Label>()!;
            label.Wrap = false;
            label.ShrinkToFit = true;
            label.MinSize = 18;
            text.Anchor = new(0.5f, 0);
            text.Position = new(0, 24);
            item.Add(text);
            sheet.Add(item);
            var player = skeleton.GetComponent<ClipPlayer>()!;
            // Some builders set their idle clip to play on start; clearing that leaves the clip
            // chosen here in charge.
            player.PlayOnStart = null;
            player.Play(clip, loop: true);
            var length = player.Get(clip)!.Length;
            // Steps back one second from the peak and wraps into the clip. C# keeps the sign of a
            // negative remainder, hence the added length and second modulo. For the coin, peak
            // 0.08 and length 0.6 give -0.92, then -0.32, then 0.28; a second later the loop is at
            // 0.08.
            player.Time = ((peak - ShotAfter) % length + length) % length;
        }
        root.Add(sheet);
        return root;
    }
}
