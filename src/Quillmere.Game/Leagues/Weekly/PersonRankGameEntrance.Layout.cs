using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankGameEntrance
{
    /// <summary>The same side entrance with a gold cup that stays, the place on a blue plate and the time under it.</summary>
    public static Node Create(string name = nameof(PersonRankGameEntrance))
    {
        var root = new Node(name) { Size = PersonRankEntranceLook.Size };
        var face = HudLook.EntranceFace(out var button);
        var cup = Kit.Picture(PersonRankEntrance.Atlas + "[Cup3]", new(116), "Cup");
        cup.Position = new(0, 10);
        face.Add(cup);
        var plate = PersonRankEntranceLook.RankPlate(PersonRankEntrance.Atlas + "[personRankBg1]", out var rank);
        face.Add(plate);
        var pill = PersonRankEntranceLook.Timer(out var timer);
        var claim = PersonRankEntranceLook.ClaimText(pill);
        root.Add(face).Add(pill);
        return root.With(new PersonRankGameEntrance
        {
            entranceBtn = button,
            countdownTimer = timer,
            rankText = rank,
            claimText = claim,
        });
    }
}
