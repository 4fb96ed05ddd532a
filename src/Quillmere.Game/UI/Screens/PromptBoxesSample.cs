/*
 * Builds a scene of five targets and five prompt boxes, then shows each box beside its target.
 * Layout creates the nodes and files each box, target and side in the list held by the component
 * it attaches to the root. Opening only adds that root to the running scene; the boxes are shown
 * when OnStart walks the list. The Text and Items helpers add a box to the root, set its offsets
 * and fill it, so that OnStart has only to place it.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// Prompt boxes on every side of their targets: the rewards behind a chest and a gem, two lines of advice and a
/// button that closes its box. It opens over the game's services, which load the slots and time the refreshes.
/// </summary>
public sealed class PromptBoxesSample : Component
{
    const float TargetOffset = 130;

    /// <summary>
    /// Filled by Layout before the component starts and read once in OnStart. A box left out of it
    /// would be built but not shown from here.
    /// </summary>
    readonly List<(PromptBox Box, Node Target, PromptBoxShowDirection Side)> shows = [];

    public static void Open() => Runtime.Current.Root.Add(Layout());

    static Node Layout()
    {
        var sample = new PromptBoxesSample();
        var root = new Node("PromptBoxes").Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());

        var settings = Target(root, Kit.IconButton("Settings", name: "Settings_Btn", size: 130), new(-330, 760));
        var chest = Target(root, Kit.Picture("Chest", new(170, 156)), new(250, 40));
        var trophy = Target(root, Kit.Picture("Trophy", new(160, 160)), new(-330, -250));
        var gem = Target(root, Kit.Picture("Gem", new(150, 150)), new(330, -700));
        var wheel = Target(root, Kit.Picture("Wheel", new(150, 150)), new(-330, 330));

        var advice = Text(root, "Common.Sound, music and language live here", 170);
        var ladder = Text(root, "Common.Win levels in a row to climb the ladder and share its prize", 0);
        var chestBox = Items(root, "ChestRewards", -60,
            [(TotalItemData.Coin, 150), (TotalItemData.Star, 3), (TotalItemData.PropAbsorb, 2)]);
        var gemBox = Items(root, "GemRewards", 0,
            [(TotalItemData.Coin, 1200), (TotalItemData.PropChangePos, 2), (TotalItemData.PropAbsorb, 2),
                (TotalItemData.PropGrab, 90), (TotalItemData.PropAddOneStep, 5), (TotalItemData.Gasoline, 40)]);

        var spin = ButtonPromptBox.Create("Common.Spin");
        root.Add(spin);
        var spinBox = spin.GetComponent<ButtonPromptBox>()!;
        spinBox.centerOffset = TargetOffset;
        spinBox.triangelOffset = 40;
        // The box gets its own hide method as its action, so pressing the button closes this box
        // and leaves the other four alone.
        spinBox.Init(spinBox.HidePromptBox);

        sample.shows.Add((advice, settings, PromptBoxShowDirection.Down));
        sample.shows.Add((spinBox, wheel, PromptBoxShowDirection.Down));
        sample.shows.Add((chestBox, chest, PromptBoxShowDirection.Up));
        sample.shows.Add((ladder, trophy, PromptBoxShowDirection.Right));
        sample.shows.Add((gemBox, gem, PromptBoxShowDirection.Left));
        return root.With(sample);
    }

    protected override void OnStart()
    {
        // World positions are read here and not in Layout, where the root has not yet joined the
        // running scene.
        foreach (var (box, target, side) in shows) box.ShowPromptBox(side, target.WorldPosition);
    }

    /// <summary>
    /// Places the target relative to the root and hands the same node back, so that Layout can pair
    /// it with a box later.
    /// </summary>
    static Node Target(Node root, Node target, Vector2 at)
    {
        target.Position = at;
        root.Add(target);
        return target;
    }

    static TextPromptBox Text(Node root, string term, float shift)
    {
        var node = TextPromptBox.Create();
        root.Add(node);
        var box = node.GetComponent<TextPromptBox>()!;
        box.centerOffset = TargetOffset;
        box.triangelOffset = shift;
        box.SetText(term);
        return box;
    }

    /// <summary>An item box filled as its owners fill it.</summary>
    static ItemPromptBox Items(Node root, string name, float shift, (TotalItemData Item, int Count)[] rewards)
    {
        var node = ItemPromptBox.Create(name);
        root.Add(node);
        var box = node.GetComponent<ItemPromptBox>()!;
        box.centerOffset = TargetOffset;
        box.triangelOffset = shift;
        // Init takes items and counts as two lists matched by index, so both must come from the
        // same array in the same order: the chest gives Coin, Star, PropAbsorb and 150, 3, 2.
        box.Init(rewards.Select(r => r.Item).ToList(), rewards.Select(r => r.Count).ToList());
        return box;
    }
}
