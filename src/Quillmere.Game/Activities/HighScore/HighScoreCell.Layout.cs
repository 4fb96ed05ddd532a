/*
 * Builds the node tree of one threshold card and attaches the HighScoreCell that drives it. Create
 * makes the pieces and hands their references to the component; Entry supplies one reward's icon
 * and count, and is used twice for the card and twice for the copy that rises. The count and
 * threshold texts start empty and the reward icons start as coins, until InitCellData fills them
 * and chooses which rewards and marks show.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.HighScore;

public sealed partial class HighScoreCell
{
    public static readonly Vector2 CardSize = new(700, 150);

    /// <summary>
    /// A card: the score it asks beside a star on the left, its one or two rewards in the middle, and on the right
    /// the claimable mark or the claimed tick; a golden glow around it once lit, and the copy of the rewards that
    /// rises when claimed.
    /// </summary>
    public static Node Create(string name, Vector2 size)
    {
        var card = new Node(name) { Size = size };
        var glow = Kit.Frame("lightSkeleton", "HighScore[CardGlow]", size + new Vector2(60, 56));
        glow.GetComponent<Picture>()!.HitTarget = false;
        // SetLight plays the first clip once and queues the second as a loop. The first ends at
        // alpha 0.85, where the second both starts and ends, so neither the hand-over nor the
        // repeat jumps.
        var light = glow.AddComponent(new ClipPlayer(
            Clip.Build(LightUpClip, 1.3f)
                .Alpha("", (0, 0), (0.15f, 1, Ease.OutQuad), (1.3f, 0.85f))
                .ScaleXY("", (0, 1.25f, 1.4f), (0.35f, 0.98f, 0.97f, Ease.OutBack), (1.3f, 1, 1)),
            Clip.Build(LitClip, 1.6f).Looping()
                .Alpha("", (0, 0.85f), (0.8f, 0.45f, Ease.InOutSine), (1.6f, 0.85f, Ease.InOutSine))));
        // Keeps the card dark until a clip raises the alpha; InitCellData sets the same 0 for a
        // card not yet shown as reached.
        glow.Alpha = 0;
        card.Add(glow);
        var face = Kit.Frame("Face", "HighScore[Card]", size);
        face.GetComponent<Picture>()!.HitTarget = false;
        card.Add(face);

        var star = Kit.Picture("TotalItemAtlas[Star]", new(70), "Star");
        star.Anchor = new(0, 0.5f);
        star.Position = new(64, 8);
        card.Add(star);
        // Centred 178 from the left edge and 150 wide, the number spans 103 to 253, just clear of
        // the star, which ends at 64 + 35 = 99.
        var condition = Kit.PlainText("", Styles.Heading with { Size = 50 }, new(150, 70), "conditionNum");
        condition.Anchor = new(0, 0.5f);
        condition.Position = new(178, 4);
        var conditionLabel = condition.GetComponent<Label>()!;
        conditionLabel.Wrap = false;
        conditionLabel.ShrinkToFit = true;
        card.Add(condition);

        // The block's right edge stays 90 inside the card's at any width: on a 700 card the centre
        // is 350 - 250 = 100, and 100 + 160 = 260 = 350 - 90.
        var rewards = new Node("Rewards") { Size = new(320, size.Y), Position = new(size.X / 2 - 250, 0) };
        var first = Entry("item1", -90, out var icon1, out var count1);
        var plus = Kit.Picture("HighScore[Plus]", new(44), "addIcon");
        plus.Position = new(0, 6);
        var second = Entry("item2", 90, out var icon2, out var count2);
        rewards.Add(first).Add(plus).Add(second);
        card.Add(rewards);

        // Shares the size and place of the rewards, so the copies lift off exactly over them.
        // OnStart stores this position as the start of the rise and hides the node until
        // ShowRewardGet.
        var rising = new Node("allRewardNode") { Size = rewards.Size, Position = rewards.Position, SortingOrder = 5 };
        var firstCopy = Entry("item11", -90, out var icon11, out var count11);
        var secondCopy = Entry("item21", 90, out var icon21, out var count21);
        rising.Add(firstCopy).Add(secondCopy);
        card.Add(rising);

        var claimable = Kit.Badge("!", "canClickNode");
        claimable.Anchor = new(1, 0.5f);
        claimable.Position = new(-70, 4);
        claimable.Scale = new(1.3f);
        card.Add(claimable);
        var claimed = new Node("clickedNode") { Size = new(96, 96) };
        claimed.Anchor = new(1, 0.5f);
        claimed.Position = new(-76, 4);
        claimed.Add(Kit.Picture("FrogJump[Tick]", new(96), "Tick"));
        // ClaimClip pops the tick in at the moment of claiming; ClaimedClip only holds it at full
        // size, for a card InitCellData finds already claimed.
        var check = claimed.AddComponent(new ClipPlayer(
            Clip.Build(ClaimClip, 0.45f).ScaleXY("Tick", (0, 0, 0), (0.3f, 1.2f, 1.2f, Ease.OutQuad), (0.45f, 1, 1, Ease.InOutSine)),
            Clip.Build(ClaimedClip, 0.01f).ScaleXY("Tick", (0, 1, 1), (0.01f, 1, 1))));
        card.Add(claimed);

        return card.With(new HighScoreCell
        {
            conditionNum = conditionLabel,
            item1 = first,
            item2 = second,
            itemIcon1 = icon1,
            itemIcon2 = icon2,
            itemCount1 = count1,
            itemCount2 = count2,
            addIcon = plus,
            item11 = firstCopy,
            item21 = secondCopy,
            itemIcon11 = icon11,
            itemIcon21 = icon21,
            itemCount11 = count11,
            itemCount21 = count21,
            allRewardNode = rising,
            rewardIconList = [Runtime.Current.Assets.Sprite("TotalItemAtlas[Coin]"),
                Runtime.Current.Assets.Sprite("TotalItemAtlas[Prop_ChangePos]")],
            canClickNode = claimable,
            clickedNode = claimed,
            allClickCheckSkeleton = check,
            lightSkeleton = light,
        });
    }

    /// <summary>One reward: its icon with the count at its lower right.</summary>
    static Node Entry(string name, float x, out Picture icon, out Label count)
    {
        // The x is measured from the holder's middle, so -90 and 90 set two rewards evenly about
        // the plus.
        var node = new Node(name) { Size = new(150, 130), Position = new(x, 4) };
        var picture = Kit.Picture("TotalItemAtlas[Coin]", new(92), "itemIcon");
        picture.Position = new(-10, 10);
        icon = picture.GetComponent<Picture>()!;
        var text = Kit.PlainText("", Styles.OnScene(40), new(110, 56), "itemCount");
        text.Position = new(30, -36);
        count = text.GetComponent<Label>()!;
        count.Wrap = false;
        count.ShrinkToFit = true;
        node.Add(picture).Add(text);
        return node;
    }
}
