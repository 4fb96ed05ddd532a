/*
 * Builds one weekly score card in code and returns it with a WeeklyScoreCell wired to its parts.
 * Create stacks the layers from back to front: face, rewards, claim button, claimed tick, rising
 * reward copies and lock. Rewards and Reward make both the resting and the rising rewards, and
 * Padlock makes the lock with its clips. Children are looked up by name while wiring, so the node
 * names given here are part of the contract. Pictures and texts start with placeholders, and the
 * clips and particles are handed over for the cell to play.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.WeeklyScore;

public sealed partial class WeeklyScoreCell
{
    public static readonly Vector2 Size = new(270, 360);

    /// <summary>The card faces by the row's colour: rose, sky and violet.</summary>
    public static readonly ImmutableArray<string> Backgrounds =
        ["WeeklyScore[Card@pink]", "WeeklyScore[Card@blue]", "WeeklyScore[Card@purple]"];

    /// <summary>Coins (item 1) show the coin; every other item shows the gift.</summary>
    public static readonly ImmutableArray<string> RewardIcons = ["TotalItemAtlas[Coin]", "WeeklyScore[Gift]"];

    public const string Flower = "BlockPuzzle[ActivityWeekly]";

    /// <summary>
    /// A card: its face, the rewards in the cream window, the claim button below, the rewards' copies that rise
    /// when it is claimed, the tick in the button's place once claimed, and the veil with the padlock over it all.
    /// </summary>
    public static Node Create(string name)
    {
        var card = new Node(name) { Size = Size };
        // The first face is only a starting picture; the full set goes to the cell as bgList.
        var face = Kit.Picture(Backgrounds[0], Size, "bg");
        // The face must fill the card exactly, so it stretches to Size instead of keeping its own
        // proportions.
        face.GetComponent<Picture>()!.PreserveAspect = false;
        card.Add(face);

        var items = Rewards("Items", out var item1, out var item2);
        card.Add(items);

        var button = Kit.Button<DelayButton>("Block.Free", Tone.Green, new(220, 100), "rewardBtn", 52);
        button.Position = new(0, -112);
        button.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var free = button.Find("Label")!;
        // The price row lies inside the same button as the free label. The cell receives them
        // separately, as btnCoinNode and btnText.
        var cost = new Node("btnCoinNode").Fill(left: 24, bottom: 24, right: 24, top: 6).With(Stack.Row(6));
        cost.Add(Kit.Picture(Flower, new(58), "Flower"));
        var price = new Node("costNumText") { Size = new(120, 64) }
            .With(new Label("", Styles.OnColor(Tone.Green, 46)) { Wrap = false, ShrinkToFit = true });
        cost.Add(price);
        button.Add(cost);
        // With a rate of 0 and no looping, the single burst of 10 added below is all that it
        // emits, and PlayOnStart being off holds it back until it is played.
        var punch = new Particles
        {
            Address = "Spark",
            Loop = false,
            PlayOnStart = false,
            Duration = 0.1f,
            Rate = 0,
            Speed = (160, 280),
            Lifetime = (0.3f, 0.5f),
            StartSize = (16, 26),
            EndSize = 0,
        };
        punch.Bursts.Add(new ParticleBurst(0, 10));
        // Input passes through the effect, since it lies over the button and would otherwise catch
        // its taps.
        var punchNode = new Node("punchEffect") { BlocksInput = false }.With(punch);
        button.Add(punchNode);
        card.Add(button);

        var claimed = new Node("allClickNode") { Size = new(120, 120), Position = new(0, -110), BlocksInput = false };
        var check = new Node("Check") { Size = new(120, 120) };
        check.Add(Kit.Picture("WeeklyScore[Tick]", new(110), "Tick"));
        // The claim clip pops the tick in: it grows from 0 to 1.25 at 0.25 s, dips to 0.95 and
        // settles at 1, while turning from -30 degrees to upright. The claimed clip only holds
        // that final pose, for a card whose claim needs no animation. Both clips drive the same
        // tracks, so either can follow the other without leaving a stale scale or angle.
        var checkSkeleton = check.AddComponent(new ClipPlayer(
            Clip.Build(ClaimClip, 0.5f)
                .Scale("Tick", (0, 0), (0.25f, 1.25f, Ease.OutQuad), (0.4f, 0.95f), (0.5f, 1))
                .Rotation("Tick", (0, -30), (0.3f, 0, Ease.OutBack)),
            Clip.Build(ClaimedClip, 0.2f)
                .Scale("Tick", (0, 1), (0.2f, 1))
                .Rotation("Tick", (0, 0), (0.2f, 0))));
        claimed.Add(check);
        claimed.SetActive(false);
        card.Add(claimed);

        // Comes from the same helper at the same position, so the copies lie exactly over the
        // resting rewards before they rise. Both rows name their children item1 and item2, so the
        // out values are what tells them apart.
        var rising = Rewards("allRewardNode", out var item11, out var item21);
        rising.BlocksInput = false;
        card.Add(rising);

        // The lock lets taps through to the claim button, which says why a locked card cannot be opened yet.
        var locked = new Node("lockObj") { BlocksInput = false }.Fill();
        // The zero size is a placeholder, as Fill below stretches the veil over the whole card.
        var veil = Kit.Frame("Veil", "WeeklyScore[Veil]", Vector2.Zero);
        veil.GetComponent<Picture>()!.HitTarget = false;
        veil.Fill();
        locked.Add(veil);
        var padlock = Padlock(out var lockSkeleton);
        padlock.Position = new(0, 40);
        locked.Add(padlock);
        // Added last so that the veil and padlock cover the other layers.
        card.Add(locked);

        // Backgrounds and RewardIcons are spread into new lists, so the cell doesn't share the
        // static arrays. The Find calls rely on the names "Icon" and "Count" set in Reward;
        // renaming one there breaks the wiring here with a null reference.
        return card.With(new WeeklyScoreCell
        {
            bg = face.GetComponent<Picture>(),
            bgList = [.. Backgrounds],
            rewardIconList = [.. RewardIcons],
            item1 = item1,
            item2 = item2,
            itemIcon1 = item1.Find("Icon")!.GetComponent<Picture>(),
            itemIcon2 = item2.Find("Icon")!.GetComponent<Picture>(),
            itemCount1 = item1.Find("Count")!.GetComponent<Label>(),
            itemCount2 = item2.Find("Count")!.GetComponent<Label>(),
            item11 = item11,
            item21 = item21,
            itemIcon11 = item11.Find("Icon")!.GetComponent<Picture>(),
            itemIcon21 = item21.Find("Icon")!.GetComponent<Picture>(),
            itemCount11 = item11.Find("Count")!.GetComponent<Label>(),
            itemCount21 = item21.Find("Count")!.GetComponent<Label>(),
            allRewardNode = rising,
            rewardBtn = button.GetComponent<DelayButton>(),
            btnText = free,
            btnCoinNode = cost,
            costNumText = price.GetComponent<Label>(),
            lockObj = locked,
            lockSkeleton = lockSkeleton,
            allClickNode = claimed,
            allClickCheckSkeleton = checkSkeleton,
            punchEffect = punch,
        });
    }

    /// <summary>One or two rewards side by side in the card's window, each an icon over its count.</summary>
    static Node Rewards(string name, out Node first, out Node second)
    {
        // Two items of 112 and a gap of 6 fill the width of 230 exactly, so widening an item means
        // widening the row.
        var row = new Node(name) { Size = new(230, 190), Position = new(0, 52) }.With(Stack.Row(6));
        first = Reward("item1");
        second = Reward("item2");
        row.Add(first).Add(second);
        return row;
    }

    static Node Reward(string name)
    {
        var item = new Node(name) { Size = new(112, 180) };
        var icon = Kit.Picture(RewardIcons[0], new(100), "Icon");
        // The icon spans -24 to 76 in height and the count -85 to -27, which leaves 3 units
        // between them inside the item's 180.
        icon.Position = new(0, 26);
        var count = new Node("Count") { Size = new(112, 58), Position = new(0, -56) }
            .With(new Label("", Styles.OnScene(50)) { Wrap = false, ShrinkToFit = true });
        item.Add(icon).Add(count);
        return item;
    }

    /// <summary>
    /// The padlock: it sways while it holds, and on "break" it shakes, springs its shackle and falls apart.
    /// "active" puts it back together for the next card it covers.
    /// </summary>
    static Node Padlock(out ClipPlayer skeleton)
    {
        var padlock = new Node("lockSkeleton") { Size = new(140, 160) };
        var shackle = Kit.Picture("WeeklyScore[LockShackle]", new(100, 80), "Shackle");
        // The resting places of shackle and body, 36 and -14, are repeated in the keys of both
        // clips below. Change them together, or the lock jumps when a clip starts.
        shackle.Position = new(0, 36);
        var body = Kit.Picture("WeeklyScore[LockBody]", new(120, 96), "Body");
        body.Position = new(0, -14);
        // The shackle goes in first so that the body hides its lower end: the shackle reaches down
        // to -4 while the body's top is at 34.
        padlock.Add(shackle).Add(body);
        // Position keys read time, x, y, and an empty path means the padlock itself. The break
        // clip shakes until 0.4 s, swells, throws the shackle up 40 units by 0.55 s, and drops
        // both parts while they fade from 0.65 s to BreakSeconds, which must therefore be later
        // than that. The active clip keys every track that the break clip moves, even those it
        // holds still, because a track left out would stay where the break ended. Its sway starts
        // and ends at -3 degrees, so the loop has no jump.
        skeleton = padlock.AddComponent(new ClipPlayer(
            Clip.Build(BreakClip, BreakSeconds)
                .Rotation("", (0, 0), (0.08f, -9), (0.16f, 9), (0.24f, -7), (0.32f, 7), (0.4f, 0))
                .Scale("", (0, 1), (0.4f, 1), (0.5f, 1.15f, Ease.OutQuad), (0.6f, 1))
                .Position("Shackle", (0, 0, 36), (0.4f, 0, 36), (0.55f, 0, 76, Ease.OutQuad), (BreakSeconds, 70, -150, Ease.InQuad))
                .Rotation("Shackle", (0, 0), (0.45f, 0), (BreakSeconds, -70))
                .Position("Body", (0, 0, -14), (0.5f, 0, -14), (BreakSeconds, -40, -190, Ease.InQuad))
                .Rotation("Body", (0, 0), (0.5f, 0), (BreakSeconds, 28))
                .Alpha("Shackle", (0, 1), (0.65f, 1), (BreakSeconds, 0))
                .Alpha("Body", (0, 1), (0.65f, 1), (BreakSeconds, 0)),
            Clip.Build(ActiveClip, 1.6f).Looping()
                .Rotation("", (0, -3), (0.8f, 3, Ease.InOutSine), (1.6f, -3, Ease.InOutSine))
                .Scale("", (0, 1), (1.6f, 1))
                .Position("Shackle", (0, 0, 36), (1.6f, 0, 36))
                .Rotation("Shackle", (0, 0), (1.6f, 0))
                .Position("Body", (0, 0, -14), (1.6f, 0, -14))
                .Rotation("Body", (0, 0), (1.6f, 0))
                .Alpha("Shackle", (0, 1), (1.6f, 1))
                .Alpha("Body", (0, 1), (1.6f, 1)))
        { PlayOnStart = ActiveClip });
        return padlock;
    }
}
