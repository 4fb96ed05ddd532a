/*
 * Builds the local-data panel's node tree in code and ties it to the component that fills it.
 * Create stacks a title, two rows and a button inside a frame, and Row hands back each row
 * together with its figure label. Those labels and the button go into the new component's fields,
 * through which OnInit later writes the level and coins; until then both figures read 0.
 */
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Data.Account;

public sealed partial class LocalDataPanelManager
{
    /// <summary>A cream card titled for this device, with the level and the coins in wells, and the use button.</summary>
    public static Node Create()
    {
        var panel = Kit.Frame(nameof(LocalDataPanelManager), "Kit[Popup]", new(620, 860));
        var body = new Node("Content").With(Stack.Column(28));
        // The side insets leave 620 - 50 - 50 = 520 units, the default width of a row and the
        // title's width.
        body.Fill(left: 50, bottom: 80, right: 50, top: 50);
        panel.Add(body);

        var (levelRow, level) = Row("Level", Kit.Picture("Crown", new(100), "LevelIcon"), "Settings.Level");
        var (coinRow, coins) = Row("Coins", Kit.Picture("Coin", new(100), "CoinIcon"), "Settings.Coins");
        var use = Kit.Button<DelayButton>("Settings.Use", Tone.Green, new(400, 170), "Use_Btn");
        use.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;

        body.Add(Kit.Text("Settings.On this device", Styles.Heading, new(520, 90), "Title"))
            .Add(levelRow).Add(coinRow).Add(use);

        return panel.With(new LocalDataPanelManager
        {
            useButton = use.GetComponent<DelayButton>(),
            levelNum = level,
            coinNum = coins,
        });
    }

    /// <summary>A well with an icon, a caption and a figure on its right, which the panel fills.</summary>
    internal static (Node Row, Label Figure) Row(string name, Node icon, string captionTerm, float width = 520)
    {
        var row = Kit.Well(new(width, 150), name);
        icon.Anchor = new(0, 0.5f);
        icon.Position = new(70, 0);
        var caption = Kit.Text(captionTerm, Styles.Body with { Align = TextAlign.Left }, new(130, 80), "Caption");
        caption.GetComponent<Label>()!.ShrinkToFit = true;
        caption.Anchor = new(0, 0.5f);
        caption.Pivot = new(0, 0.5f);
        caption.Position = new(140, 0);
        var figure = new Label("0", Styles.Counter with { Size = 60, Align = TextAlign.Right }) { Wrap = false };
        // The figure ends 30 short of the right edge and is 220 wide, so in a 520 well it spans
        // 270 to 490. The caption spans 140 to 270, so the two just meet; a narrower well would
        // make them overlap.
        var value = new Node(name + "Num") { Anchor = new(1, 0.5f), Pivot = new(1, 0.5f), Size = new(220, 90) };
        value.Position = new(-30, 0);
        value.With(figure);
        row.Add(icon).Add(caption).Add(value);
        return (row, figure);
    }
}
