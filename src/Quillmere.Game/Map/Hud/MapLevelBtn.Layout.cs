/*
 * Builds the node tree of the map's level button and wires its parts into the `MapLevelBtn`
 * component that runs it. `Create` only makes the parts, most of them hidden; `Init` and
 * `SetLevelText` later choose what shows from the saved progress. Arrays are matched to their
 * meaning by index, so their order here matters.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

public sealed partial class MapLevelBtn
{
    static readonly Vector2 ButtonSize = new(440, 184);

    /// <summary>
    /// The level button: a green, red or purple body by difficulty, the level's label (grey under the lock), the
    /// "x3"/"x5" tip, the crown of the replay rounds, the item tip above and the two sparkle effects.
    /// </summary>
    public static Node Create(out DelayButton levelBtn, out Node shine)
    {
        // The root keeps its scale: `PlayLevelAnim` squashes the body alone, with all that hangs
        // on it.
        var root = new Node(nameof(MapLevelBtn)) { Size = ButtonSize };
        var body = Kit.Button<DelayButton>("Common.Level {0}", Tone.Green, ButtonSize, "LevelBtn");
        levelBtn = body.GetComponent<DelayButton>()!;
        var label = body.Find("Label")!;
        // Normal has no picture of its own, since the green body already is that look; the node
        // only fills index 0.
        var normal = new Node("Normal") { Size = ButtonSize };
        var hard = Kit.Frame("Hard", $"Kit[Button@{Palette.Name(Tone.Red)}]", ButtonSize);
        var superHard = Kit.Frame("SuperHard", $"Kit[Button@{Palette.Name(Tone.Purple)}]", ButtonSize);
        // Index 0 puts each look behind the label, and without input blocking they leave presses
        // to the body.
        foreach (var look in (Node[])[normal, hard, superHard])
        {
            look.BlocksInput = false;
            body.Add(look);
            look.SiblingIndex = 0;
        }
        label.SetAsLastSibling();

        var grey = Kit.Text("Common.Level {0}", Styles.OnColor(Tone.Grey, 84), Vector2.Zero, "Level_TextGray");
        grey.GetComponent<Label>()!.Wrap = false;
        grey.GetComponent<Label>()!.ShrinkToFit = true;
        grey.Fill(left: 36, bottom: 36, right: 36, top: 12);
        grey.SetActive(false);
        body.Add(grey);

        // The glint of an open level mode, kept inside the button's face.
        var glintArea = new Node("ShineArea") { Size = ButtonSize - new Vector2(40, 50), ClipChildren = true, BlocksInput = false };
        // The clip area is 400 by 134, so the 200 high glint is cut at its edges.
        glintArea.Position = new(0, 12);
        shine = Kit.Picture("MapHud[Shine]", new(120, 200), "Shine").With(new ShineSweep());
        shine.SetActive(false);
        glintArea.Add(shine);
        body.Add(glintArea);

        var crown = Kit.Picture("Icons[Crown]", new(120, 110), "PassAllLevelNode");
        crown.Position = new(0, 120);
        crown.SetActive(false);
        body.Add(crown);

        var tip = Kit.Badge("x3", "TipObj");
        tip.Position = TipAtLevel;
        tip.SetActive(false);
        body.Add(tip);

        var items = Kit.Frame("ItemPeiTip", "Kit[Pill]", new(320, 110)).With(Stack.Row(16));
        items.Position = new(0, 190);
        // `ShowTips` switches these by index: 0 with any tip, 1 while the tile pass is open, 2
        // once the merge event has started.
        string[] icons = ["Coin", "TotalItemAtlas[RoyalPassChest1]", "MergeEnergyBox"];
        var itemNodes = icons.Select((icon, i) => Kit.Picture(icon, new(80), $"Item{i}")).ToArray();
        foreach (var item in itemNodes) items.Add(item);
        items.SetActive(false);
        body.Add(items);

        var effect = HudLook.Sparkles(body, 14, 1.6f);
        // Renamed because both bursts come back as "Sparkles"; `Init` turns this node off until
        // the all-passed moment.
        var allPassed = HudLook.Sparkles(body, 30, 2.6f);
        allPassed.Node.Name = "LevelEffect";
        root.Add(body);

        // The body stands in for normal, which has no `Picture` to grey while the mode is locked.
        var pictures = (Node[])[body, hard, superHard];
        // `LoadDifficulty` shows the entry of `Hard_Objs` whose index equals the difficulty, so 1
        // is red and 2 purple.
        return root.With(new MapLevelBtn
        {
            Hard_Objs = [normal, hard, superHard],
            Level_Texts = [label.GetComponent<LocalizedText>()!],
            Level_TextGray = grey.GetComponent<LocalizedText>(),
            HardImages = [.. pictures.Select(node => node.GetComponent<Picture>()!)],
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
            Level_Btn = levelBtn,
            BodyObj = body,
            UILevel_Effect = effect,
            LevelEffect = allPassed,
            PassAllLevelNode = crown,
            TipObj = tip,
            TipNumTexr = tip.Find("Value")!.GetComponent<Label>(),
            ItemPeiTip = items,
            ItemPeiTipItems = itemNodes,
        });
    }
}
