using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Classic;

public sealed partial class BlockPuzzle
{
    /// <summary>
    /// The ribbon across the board that tells the player no piece fits any more, and the league badge on the top
    /// bar with the player's rank over it; the badge's tap tells how far the league is.
    /// </summary>
    static void AddBannerAndBadge(Node ui, Node top, GameScene scene)
    {
        var banner = new Node("NoSpaceLeft") { Position = new(0, BoardY) };
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(900, 200));
        ribbon.GetComponent<Picture>()!.HitTarget = false;
        var words = Kit.Text("Block.No Space Left!", Styles.Title, new(700, 130), "Title");
        words.Position = new(0, 14);
        ribbon.Add(words);
        banner.Add(ribbon);
        banner.SetActive(false);
        ui.Add(banner);
        scene.goNoSpaceLeft = banner;

        var badge = LeagueBadgeArt.Create();
        badge.Name = "Rank_Btn";
        badge.Position = new(250, -104);
        badge.Scale = new(0.82f);
        var rank = Kit.PlainText("--", Styles.OnScene(62), new(150, 90), "Rank");
        rank.Position = new(0, -4);
        rank.GetComponent<Label>()!.ShrinkToFit = true;
        badge.Add(rank);
        var tap = new Button();
        tap.Clicked += () => GameScene.Instance?.OnRankClick();
        badge.With(new Box { Color = SKColors.Transparent, HitTarget = true }).With(tap);
        top.Add(badge);
        scene.txtRank = rank.GetComponent<Label>();
        scene.skeletonRank = badge.GetComponent<Engine.Motion.Clips.ClipPlayer>();
    }
}
