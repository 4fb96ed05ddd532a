/*
 * Builds the card that shows one theme's backgrounds and hands its parts to a BGThemeCell
 * component. The card starts with the first look, a single background cell and unfilled texts.
 * Init then picks the look from the theme's number, fills in the name and levels, and copies the
 * cell once for each background.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Appearance;

public sealed partial class BGThemeCell
{
    public const float Width = 1054, Height = 480;
    public const string LevelsTerm = "Theme.Level {0} - {1}";

    /// <summary>The card pictures the themes take in turn, with the text look that goes with each.</summary>
    static readonly ImmutableArray<(string Palette, MaterialPresetName Text)> Looks =
    [
        ("green", MaterialPresetName.Btn_Green),
        ("blue", MaterialPresetName.Btn_Blue),
        ("purple", MaterialPresetName.Title_Purple),
        ("orange", MaterialPresetName.Shop_Brown),
    ];

    /// <summary>
    /// A coloured card: the theme's name and level span along the top, the medal in the corner, and a row of its
    /// backgrounds (one cell to copy).
    /// </summary>
    public static Node Create(ToggleGroup? group)
    {
        // The first palette only gives the card a picture to start with; Init replaces it with the
        // sprite of the theme's turn.
        var card = AppearanceLook.Unhit(Kit.Frame("BGThemeCell", $"Widgets[ListRowLit@{Looks[0].Palette}]", new(Width, Height)));
        var name = Kit.Text("", Styles.OnColor(Tone.Green, 60), new(620, 90), "ThemeName_Text").With(new LocalizedText());
        name.GetComponent<Label>()!.ShrinkToFit = true;
        name.GetComponent<Label>()!.Align = TextAlign.Left;
        name.Anchor = new(0, 1);
        name.Pivot = new(0, 0.5f);
        name.Position = new(50, -64);
        // Init fills {0} and {1} with the unlock levels of the first and last background, and
        // hides this node when the first level is 0.
        var levels = Kit.Text(LevelsTerm, Styles.OnColor(Tone.Green, 40), new(300, 60), "LevelNum_Text");
        levels.GetComponent<Label>()!.ShrinkToFit = true;
        levels.GetComponent<Label>()!.Align = TextAlign.Right;
        levels.Anchor = new(1, 1);
        levels.Pivot = new(1, 0.5f);
        levels.Position = new(-150, -64);
        var medal = Kit.Picture("Widgets[RankMedal]", new(96), "Medal_Obj");
        medal.Anchor = new(1, 1);
        medal.Position = new(-80, -64);
        // One row of five cells. Its top is 128 below the card's top, so 480 - 128 - 300 leaves 52
        // under it.
        var row = new Node("BGParent") { Size = new(BGSection.GridWidth, BGSection.RowHeight), Anchor = new(0.5f, 1), Pivot = new(0.5f, 1) }
            .With(new Grid { CellSize = AppearanceLook.CellSize, Columns = BGSection.RowCells });
        row.Position = new(0, -128);
        // FillSceneObjectWithFirstChild works from this first child, so the row must hold one cell
        // before Init runs.
        row.Add(BGImageCell.Create(group));
        card.Add(name).Add(levels).Add(medal).Add(row);
        // Init indexes these by (theme - 1) modulo their number: with four sprites, theme 1 takes
        // green, theme 4 orange and theme 5 green again.
        var sprites = Looks.Select(look => Runtime.Current.Assets.Sprite($"Widgets[ListRowLit@{look.Palette}]"))
            .OfType<Sprite>().ToArray();
        return card.With(new BGThemeCell
        {
            ThemeName_Text = name.GetComponent<LocalizedText>(),
            LevelNum_Text = levels.GetComponent<LocalizedText>(),
            BGParent = row,
            BG_Image = card.GetComponent<Picture>(),
            Medal_Obj = medal,
            BGSprites = sprites,
            TextMaterial = Looks.Select(look => look.Text).ToArray(),
        });
    }
}
