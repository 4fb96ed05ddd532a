using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankEntrance
{
    /// <summary>
    /// A side entrance of the map: the round face with the tier's cup, the place on the tier's plate at its foot,
    /// a red mark at its shoulder once the term is over, and under it the pill with the time left or the claim text.
    /// </summary>
    public static Node Create(string name = nameof(PersonRankEntrance))
    {
        var root = new Node(name) { Size = PersonRankEntranceLook.Size };
        var face = HudLook.EntranceFace(out var button);
        var cup = Kit.Picture(Atlas + "[Cup1]", new(116), "cupImage");
        cup.Position = new(0, 10);
        face.Add(cup);
        var plate = PersonRankEntranceLook.RankPlate(Atlas + "[personRankBg1]", out var rank);
        face.Add(plate);
        var warning = Kit.Badge("!", "warningSign");
        warning.Position = new(58, 58);
        warning.SetActive(false);
        face.Add(warning);
        var pill = PersonRankEntranceLook.Timer(out var timer);
        var claim = PersonRankEntranceLook.ClaimText(pill);
        root.Add(face).Add(pill);
        return root.With(new PersonRankEntrance
        {
            entranceBtn = button,
            countdownTimer = timer,
            rankText = rank,
            claimText = claim,
            cupImage = cup.GetComponent<Picture>(),
            bgImage = plate.GetComponent<Picture>(),
            warningSign = warning,
        });
    }
}
