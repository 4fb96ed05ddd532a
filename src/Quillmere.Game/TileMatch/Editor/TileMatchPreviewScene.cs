/*
 * Builds the scene tree and fills it once with the tiles of the player's level. Register ties
 * Create to the scene name that the editor panel loads; Create makes the nodes and hands the
 * board, button and title to the component. OnStart relies on those three fields, reads the dealt
 * game data and places one TileItem per map entry through NewTile. After that, the button and
 * Escape both end in BackToEditor.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Input;
using Quillmere.Game.Framework;
using Quillmere.Game.TileMatch.Widgets;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Editor;

/// <summary>
/// The scene the editor's play button starts: the player's level dealt as a game deals it, its tiles dropping onto
/// the board, fanned out in their piles and shaded while covered. It only shows the level: a tile takes no part in
/// play, and there is no tray and no props. The back button and Escape go back to the editor.
/// </summary>
public sealed class TileMatchPreviewScene : Component, IBackKeyOwner
{
    /// <summary>
    /// A tile is two grid steps wide, so tiles one column apart overlap by half.
    /// </summary>
    const float TileWidth = TileMatchUtil.EachWidth * 2;

    public Node Board = null!;
    public Button Back_Btn = null!;
    public Label Level_Text = null!;

    public static void Register(AssetCatalogue catalogue)
        => catalogue.RegisterTemplate(TileMatch_LevelTypePanel.GameSceneName, Create);

    public static Node Create()
    {
        var root = new Node(TileMatch_LevelTypePanel.GameSceneName).Fill();
        root.Add(new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" }));
        // OnStart adds the level's own shift to this starting position.
        var board = new Node("Board") { Position = new(0, 80) };
        var back = Kit.PlainButton("Edit", Tone.Blue, new(200, 100), "Back_Btn", 40);
        back.Position = new(-400, 860);
        var title = Kit.PlainText("", Styles.Heading with { Color = SKColors.White }, new(600, 90), "Level_Text");
        title.Position = new(60, 860);
        root.Add(board).Add(back).Add(title);
        root.AddComponent(new TileMatchPreviewScene
        {
            Board = board,
            Back_Btn = back.GetComponent<Button>()!,
            Level_Text = title.GetComponent<Label>()!,
        });
        return root;
    }

    protected override void OnStart()
    {
        Back_Btn.Clicked += BackToEditor;
        var game = TileMatchPanelData.InitData();
        Level_Text.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", game.LevelNum);
        // Without level data the title still shows and the board stays empty.
        if (game.TileMatchData is not { } level) return;
        var move = level.GetMoveVect();
        Board.Scale = new Vector2(level.Scale);
        // The shift is scaled along with the tiles: a move of (2, 1) at scale 0.5 adds one
        // EachWidth to x and takes half an EachHeight from y.
        Board.Position += new Vector2(move[0] * TileMatchUtil.EachWidth, -move[1] * TileMatchUtil.EachHeight) * level.Scale;
        // Ascending order adds lower layers to the board first; the dictionary's own order need
        // not do so.
        foreach (var layer in level.AllLayerTileDict.Keys.Order())
            foreach (var (mapIndex, tileId) in level.AllLayerTileDict[layer])
            {
                var (lower, higher) = TileMatchUtil.GetLinkMaskByLayer(layer, mapIndex, level.AllLayerTileDict);
                // A place missing from either level of the lookup gets None, and the same
                // direction then goes to both GetTilePos and InitByAnim.
                var direction = game.RecordRandomMoveDict.TryGetValue(layer, out var piles)
                    && piles.TryGetValue(mapIndex, out var d) ? (int)d : (int)TileMoveDirectionType.None;
                NewTile().InitByAnim(layer, mapIndex, tileId, direction, lower, higher, null,
                    TileMatchUtil.GetTilePos(layer, mapIndex, direction, game.RecordRandomMoveDict), isHaveAnim: true);
            }
    }

    TileItem NewTile()
    {
        // The height keeps a 120 to 128 shape, so a width of 60 would give 64.
        var node = new Node("Tile") { Size = new(TileWidth, TileWidth * 128 / 120) }
            .With(new Picture { HitTarget = true, PreserveAspect = true });
        var item = node.AddComponent<TileItem>();
        item.Image = node.GetComponent<Picture>();
        item.Btn = node.AddComponent(new TileDelayButton { BtnAnimType = BtnAnimType.Small });
        Board.Add(node);
        return item;
    }

    protected override void OnFrame()
    {
        // Polled each frame, beside the button's click event.
        if (Runtime.Input.KeyDown(Key.Escape)) BackToEditor();
    }

    void BackToEditor() => GameManager.Scene.LoadSceneAsync(TileMatchEditorScene.Address, null);
}
