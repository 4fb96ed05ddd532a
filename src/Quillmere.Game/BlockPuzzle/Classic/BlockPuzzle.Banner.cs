using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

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

        // The player's own row under the badge: filled with the group, never shown in the game.
        var own = PersonRankPanelManager.Create(own: true);
        own.Name = "MyRankPanel";
        own.Position = new(0, -260);
        own.Scale = new(0.6f);
        holder.Add(own);
        scene.myRankPanel = own.GetComponent<PersonRankPanelManager>();
        AddRankStrip(ui, scene);
    }

    /// <summary>The league's rows in game.</summary>
    const int StripRows = 4;

    /// <summary>
    /// The group's list that drops from the top of the screen when the badge is tapped: the rows, 150 high, in a
    /// well on a card, the player's own row third from the top.
    /// </summary>
    static void AddRankStrip(Node ui, GameScene scene)
    {
        var strip = new Node("RankInGame") { Anchor = new(0.5f, 1), Size = Vector2.Zero };
        var move = new Node("Move") { Position = new(0, GameScene.RankStripHiddenY) };
        var size = new Vector2(900, LeaderBoardRankScrollColumn.InGameHeight * StripRows + 60);
        var card = Kit.Frame("Bg", "Kit[Popup]", size);
        card.GetComponent<Picture>()!.HitTarget = true;
        var rect = new Node("Rect") { Size = new(size.X - 60, size.Y - 60) };
        rect.Add(Kit.Well(rect.Size));
        var area = ScrollArea.Create(LeaderBoardRankScrollColumn.InGameHeight);
        rect.Add(area);
        card.Add(rect);
        move.Add(card);
        strip.Add(move);
        var slide = move.AddComponent(new UIEnableMove
        {
            startPos = new(0, GameScene.RankStripHiddenY),
            endPos = new(0, GameScene.RankStripShownY),
            delay = 0.1f,
            duration = 0.35f,
            ease = Ease.OutBack,
        });
        scene.rankInGame = strip.AddComponent(new RankInGame { tranBG = card, rect = rect, uiEnableMove = slide });
        scene.scrollArea = area.GetComponent<ScrollArea>();
        strip.SetActive(false);
        ui.Add(strip);
    }
}
