using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Views;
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
        scene.goNoSpaceLeft = PuzzleScreenParts.NoSpaceLeft(ui, BoardY);

        // The badge's clips scale its own node, so the holder sets its size on the bar and takes the tap.
        var holder = new Node("Rank_Btn") { Position = new(255, -100), Size = new(170, 190), Scale = new(0.7f) };
        var badge = LeagueBadgeArt.Create();
        holder.Add(badge);
        var rank = Kit.PlainText("--", Styles.OnScene(84), new(160, 150), "Rank");
        rank.Position = new(0, -4);
        rank.GetComponent<Label>()!.Wrap = false;
        badge.Add(rank);
        var tap = new Button();
        tap.Clicked += () => GameScene.Instance?.OnRankClick();
        holder.With(new Box { Color = SKColors.Transparent, HitTarget = true }).With(tap);
        top.Add(holder);
        scene.txtRank = rank.GetComponent<Label>();
        scene.skeletonRank = badge.GetComponent<Engine.Motion.Clips.ClipPlayer>();
    }
}
