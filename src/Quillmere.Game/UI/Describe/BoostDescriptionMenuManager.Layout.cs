/*
 * Builds the boost popup's rows in the order of the constructor's levels 7, 7 and 11, because
 * ShowLocks pairs rows and levels by index.
 */
namespace Quillmere.Game.UI.Describe;

public sealed partial class BoostDescriptionMenuManager
{
    public static Node Create() => Build(new BoostDescriptionMenuManager(), "Boosts.Boosts",
        new Entry("Prop_ChangePos", "Boosts.Rotate", "Boosts.Turns a piece in your tray a quarter round."),
        new Entry("Prop_ChangeGroup", "Boosts.New Pieces", "Boosts.Swaps the pieces in your tray for three new ones."),
        new Entry("Prop_Back", "Boosts.Undo", "Boosts.Takes back your last move."));
}
