using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The pieces of the league's two buttons that look alike.</summary>
static class PersonRankEntranceLook
{
    public const string ClaimTerm = "PersonRank.Claim";

    /// <summary>A league button's height: the map's side entrance with room for the plate under the face.</summary>
    public static readonly Vector2 Size = HudLook.EntranceSize + new Vector2(0, 30);

    /// <summary>The plate at the face's foot that carries the place; its label is handed back.</summary>
    public static Node RankPlate(string address, out Label rank)
    {
        var plate = Kit.Frame("Plate", address, new(124, 64));
        var picture = plate.GetComponent<Picture>()!;
        picture.HitTarget = false;
        picture.SliceScale = 0.5f;
        plate.Position = new(0, -66);
        rank = new Label(PersonRankEntranceBase.NoRankText, Styles.Caption with { Size = 40 })
        {
            Wrap = false,
            ShrinkToFit = true,
        };
        plate.Add(new Node("rankText").With(rank).Fill(left: 14, right: 14, bottom: 8));
        return plate;
    }

    /// <summary>The pill with the time left, lowered under the plate.</summary>
    public static Node Timer(out CountdownTimer timer)
    {
        var pill = HudLook.EntranceTimer(out timer);
        pill.Position = new(0, -198);
        return pill;
    }

    /// <summary>The claim text that takes the time's place in the pill once the term is over.</summary>
    public static Node ClaimText(Node pill)
    {
        var claim = Kit.Text(ClaimTerm, Styles.Caption with { Size = 34, Color = Palette.Light(Tone.Yellow) },
            Vector2.Zero, "claimText");
        claim.GetComponent<Label>()!.ShrinkToFit = true;
        claim.Fill(left: 10, right: 10);
        claim.SetActive(false);
        pill.Add(claim);
        return claim;
    }
}
