using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardEntrance
{
    /// <summary>
    /// The round raised face with the top tier's emblem, which bobs and glints on its loop, and the dark pill with
    /// the player's place under it.
    /// </summary>
    public static Node Create()
    {
        var root = new Node(nameof(LeaderBoardEntrance)) { Size = HudLook.EntranceSize };
        var face = HudLook.EntranceFace(out var button);
        var icon = new Node("Icon") { Size = new(130), BlocksInput = false };
        icon.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(130), "Glow"))
            .Add(Kit.Picture("LeaderBoard[6]", new(112), "Emblem"))
            .Add(Kit.Picture("BlockPuzzle[Sparkle]", new(34), "Glint"));
        icon.Find("Glint")!.Position = new(40, 38);
        var player = icon.AddComponent(new ClipPlayer(Idle()));
        face.Add(icon);

        var pill = new Node("Rank") { Size = new(176, 58) }.With(new Box { Color = Palette.Ink, CornerRadius = 29 });
        pill.Anchor = new(0.5f, 1);
        pill.Position = new(0, -168);
        var rank = new Label("", Styles.Caption with { Size = 34 }) { Wrap = false, ShrinkToFit = true };
        pill.Add(new Node("RankText").With(rank).Fill(left: 10, right: 10));
        root.Add(face).Add(pill);
        return root.With(new LeaderBoardEntrance { icon = player, rankText = rank, entranceBtn = button });
    }

    /// <summary>A slow breath of the emblem under a turning glow, with a glint that flashes once a loop.</summary>
    static Clip Idle() => Clip.Build(IdleClip, 2.4f)
        .Scale("Emblem", (0, 1), (1.2f, 1.06f, Ease.InOutQuad), (2.4f, 1, Ease.InOutQuad))
        .Position("Emblem", (0, 0, 0), (1.2f, 0, 4, Ease.InOutQuad), (2.4f, 0, 0, Ease.InOutQuad))
        .Rotation("Glow", (0, 0), (2.4f, -60))
        .Alpha("Glow", (0, 0.55f), (1.2f, 0.85f), (2.4f, 0.55f))
        .Scale("Glint", (0, 0), (1.5f, 0), (1.7f, 1.2f, Ease.OutBack), (2.0f, 0, Ease.InQuad), (2.4f, 0))
        .Looping();
}
