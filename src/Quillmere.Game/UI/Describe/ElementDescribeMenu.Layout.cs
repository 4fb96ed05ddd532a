/*
 * Supplies the element popup's content: 25 entries, each a picture, a title term and a description
 * term, which Build turns into rows in the order written. The entries carry no level themselves;
 * the constructor's list holds the 25 unlock levels, and ShowLocks joins the two by index once the
 * popup is shown. FormTemplates finds Create by reflection and registers it under the class name,
 * so it must stay public, static, without parameters and returning Node.
 */
namespace Quillmere.Game.UI.Describe;

public sealed partial class ElementDescribeMenu
{
    /// <summary>
    /// Add, remove or move an entry only together with its level in the constructor. Ice is fifth
    /// here and 45 is the fifth level, so a player on level 44 sees it locked and one on level 45
    /// does not. An entry put in before it would give Ice the level 61 and shift every later row
    /// too. Nothing reports lists of different lengths: ShowLocks stops at the end of the shorter
    /// one.
    /// </summary>
    public static Node Create() => Build(new ElementDescribeMenu(), "Elements.Elements",
        new Entry("Elements[Gem]", "Elements.Blue Gem", "Elements.Clear a line through the gem to collect it."),
        new Entry("Icons[Jar]", "Elements.Honey Jar", "Elements.The first clear cracks the jar, the second collects it."),
        new Entry("Elements[Gem@green]", "Elements.Green Gem", "Elements.Green gems count for a goal of their own."),
        new Entry("Elements[Coconut]", "Elements.Coconut", "Elements.A hard shell: it takes three clears to crack."),
        new Entry("Elements[Ice]", "Elements.Ice", "Elements.Each clear over the ice thaws one layer of it."),
        new Entry("Elements[Bubble]", "Elements.Bubble", "Elements.It sits on a square and pops when its line clears."),
        new Entry("Elements[Gem@purple]", "Elements.Purple Gem", "Elements.Purple gems hide among the tiles."),
        new Entry("Elements[FishBox]", "Elements.Fish Box", "Elements.Five fish wait inside; each clear frees one."),
        new Entry("Elements[Can]", "Elements.Cold Cans", "Elements.Clear lines beside the fridge to take out its cans."),
        new Entry("Elements[PaperPlane]", "Elements.Paper Plane", "Elements.Hit it and it flies off to strike a goal for you."),
        new Entry("Elements[Gem@red]", "Elements.Red Gem", "Elements.Red gems shine on the hardest boards."),
        new Entry("Elements[Pearl]", "Elements.Pearl", "Elements.The shell opens and shuts: collect the pearl while it is open."),
        new Entry("Elements[IceCrusher]", "Elements.Ice Crusher", "Elements.Feed it with clears until it is full of ice."),
        new Entry("Elements[FishBucket]", "Elements.Fish Bucket", "Elements.Every clear tips another fish out of the bucket."),
        new Entry("Elements[Crystal]", "Elements.Crystal", "Elements.A tough crystal that shatters after several clears."),
        new Entry("Elements[SoapBubble]", "Elements.Soap Bubble", "Elements.It drifts to another square after every move."),
        new Entry("Elements[Penguin]", "Elements.Penguin", "Elements.Clear the way and the penguin slides off the board."),
        new Entry("Elements[Springboard]", "Elements.Springboard", "Elements.The penguin hops from board to board."),
        new Entry("Elements[MusicBox]", "Elements.Music Box", "Elements.Clear lines beside it to wind it up and play notes."),
        new Entry("Elements[Note]", "Elements.Musical Note", "Elements.Notes from the music box: collect them all."),
        new Entry("Elements[Balloon]", "Elements.Balloon", "Elements.Clear the tiles under it so that it floats away."),
        new Entry("Elements[Wind]", "Elements.Wind", "Elements.Gusts push the balloons along the board."),
        new Entry("Elements[Gem@yellow]", "Elements.Dream Gem", "Elements.Dream gems appear one by one. Catch them!"),
        new Entry("Elements[GemMachine]", "Elements.Dream Machine", "Elements.Each clear beside it makes a new dream gem."),
        new Entry("Elements[Dice]", "Elements.Dice", "Elements.Every clear rolls it: clear it when it shows six."));
}
