using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Editor;

public sealed partial class TileMatch_LevelTypePanel
{
    static readonly SKColor White = SKColors.White;

    static SKColor Grey(float value)
    {
        var channel = (byte)MathF.Round(value * 255);
        return new SKColor(channel, channel, channel, 255);
    }

    /// <summary>The map index under a point of the grid's own space, the nearest place, a half step rounding up.</summary>
    public static int MapIndexAt(Vector2 local)
    {
        var x = Math.Clamp(local.X, -GridHalf, GridHalf);
        var y = Math.Clamp(local.Y, -GridHalf, GridHalf);
        var column = ((int)MathF.Floor(x + GridHalf) + GridStep / 2) / GridStep;
        var row = ((int)MathF.Floor(GridHalf - y) + GridStep / 2) / GridStep;
        return row * 16 + column;
    }

    /// <summary>Where a map index stands inside its layer's container.</summary>
    public static Vector2 GridPosition(int mapIndex)
        => new(mapIndex % 16 * GridStep - GridHalf, GridHalf - mapIndex / 16 * GridStep);

    /// <summary>The grid's left callback: paints the chosen tile at the place under the pointer.</summary>
    void PlaceAtPointer(Vector2 screenPoint)
    {
        var world = GameManager.Scene.mainCamera is { } camera
            ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)) : new Vector3(screenPoint, 0);
        PlaceAtLocal(TileMap_Point.Node.ToLocal(new Vector2(world.X, world.Y)));
    }

    /// <summary>Paints the chosen tile at the place nearest a point of the grid's own space, when it is free.</summary>
    public void PlaceAtLocal(Vector2 local)
    {
        var mapIndex = MapIndexAt(local);
        if (IsCanAddTile(mapIndex)) SetAllLayerTileDataDict(layerIndex, mapIndex, curChooseTileIndex);
    }

    /// <summary>Refused next to a tile of the current layer; a tile on the place itself may be painted over.</summary>
    public bool IsCanAddTile(int mapIndex)
    {
        if (!allLayerTileDict.TryGetValue(layerIndex, out var tiles)) return true;
        foreach (var linked in TileMatchUtil.GetLinkTileIndex(mapIndex))
            if (linked != mapIndex && tiles.ContainsKey(linked)) return false;
        return true;
    }

    /// <summary>Whether the layer holds a tile at the place or at one of its eight neighbours.</summary>
    public bool IsContainMapIndex(int layer, int mapIndex)
        => allLayerTileDict.TryGetValue(layer, out var tiles)
            && TileMatchUtil.GetLinkTileIndex(mapIndex).Any(tiles.ContainsKey);

    /// <summary>
    /// Puts tile <paramref name="tileIndex"/> at a place of a layer; in mode 2 also on every layer below down to
    /// the first one that already has a tile there or beside it. A placeholder is carried down the pile under it.
    /// </summary>
    public void SetAllLayerTileDataDict(int layerIndex, int mapIndex, int tileIndex)
    {
        if (recordSetTileMap.TryGetValue(layerIndex, out var widgets) && widgets.Remove(mapIndex, out var old))
            SavePoolObj(old);
        var mode = curControlIndex;
        var pileTop = layerIndex;
        if (mode == 1) Put(layerIndex);
        else if (mode == 2)
        {
            Put(layerIndex);
            var stopped = false;
            for (var l = layerIndex - 1; l >= 1; l--)
            {
                if (IsContainMapIndex(l, mapIndex))
                {
                    pileTop = l;
                    stopped = true;
                    break;
                }
                Put(l);
            }
            if (!stopped || layerIndex < 2) return;
        }
        if (tileIndex >= TileMatchUtil.FirstKindTileId) return;
        for (var l = pileTop - 1; l >= 1; l--)
        {
            if (!allLayerTileDict.TryGetValue(l, out var tiles) || !tiles.ContainsKey(mapIndex)) break;
            tiles[mapIndex] = tileIndex;
            SetAllLayerObjDict(l, mapIndex, tileIndex);
        }

        void Put(int l)
        {
            if (!allLayerTileDict.TryGetValue(l, out var tiles)) allLayerTileDict[l] = tiles = [];
            tiles[mapIndex] = tileIndex;
            SetAllLayerObjDict(l, mapIndex, tileIndex);
        }
    }

    /// <summary>Shows a tile: its widget, made or reused, named by its map index, on the editor's grid.</summary>
    public void SetAllLayerObjDict(int layerIndex, int mapIndex, int tileIndex)
    {
        if (!recordSetTileMap.TryGetValue(layerIndex, out var widgets)) recordSetTileMap[layerIndex] = widgets = [];
        if (!widgets.TryGetValue(mapIndex, out var widget))
        {
            var name = layerIndex.ToString(CultureInfo.InvariantCulture);
            var container = AllTileMap.Find(name);
            if (container is null)
            {
                container = new Node(name);
                AllTileMap.Add(container);
                container.Position = Vector2.Zero;
                container.Scale = Vector2.One;
            }
            widget = GetPoolObj(container);
        }
        widgets[mapIndex] = widget;
        widget.Node.Name = mapIndex.ToString(CultureInfo.InvariantCulture);
        SetTileTemplateClickEvent(widget);
        widget.SetSprite(TileMatchUtil.GetTileSprite(tileIndex, true));
        widget.SetColor(layerIndex == this.layerIndex ? White : Grey(0.4f));
        widget.Node.Position = GridPosition(mapIndex);
        ShowTotalNum();
        var layers = AllTileMap.Children.OrderBy(LayerOf).ToList();
        for (var i = 0; i < layers.Count; i++) layers[i].SiblingIndex = i;
    }

    static int LayerOf(Node container)
        => int.TryParse(container.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var layer)
            ? layer : int.MaxValue;

    /// <summary>A spare widget moved under the parent, or a new copy of the tile template.</summary>
    public OnPointEvent GetPoolObj(Node parent)
    {
        if (TilePoolObject.ChildCount > 0)
        {
            var spare = TilePoolObject.GetChild(0);
            spare.SetParent(parent, keepWorld: false);
            spare.SetActive(true);
            return OnPointEvent.Get(spare);
        }
        var copy = TileTemplate is { } template ? template.Node.Copy() : new Node("Tile");
        copy.SetActive(true);
        parent.Add(copy);
        return OnPointEvent.Get(copy);
    }

    /// <summary>Destroys the widget at once; nothing goes back to the spares.</summary>
    public void SavePoolObj(OnPointEvent widget) => widget.Node.Destroy();

    /// <summary>Right button: erases the place (down the pile in mode 2); left button: paints it on the current layer.</summary>
    public void SetTileTemplateClickEvent(OnPointEvent widget)
    {
        widget.OnRightMouseEvent = () =>
        {
            if (!int.TryParse(widget.Node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mapIndex)) return;
            if (curControlIndex == 2)
            {
                for (var l = layerIndex; l >= 1; l--)
                    if (!Erase(l, mapIndex)) break;
            }
            else Erase(layerIndex, mapIndex);
            ShowTotalNum();
        };
        widget.OnLeftMouseEvent = _ =>
        {
            if (!int.TryParse(widget.Node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mapIndex)) return;
            SetAllLayerTileDataDict(layerIndex, mapIndex, curChooseTileIndex);
        };
    }

    bool Erase(int layer, int mapIndex)
    {
        if (!allLayerTileDict.TryGetValue(layer, out var tiles) || !tiles.Remove(mapIndex)) return false;
        if (recordSetTileMap.TryGetValue(layer, out var widgets) && widgets.Remove(mapIndex, out var widget))
            SavePoolObj(widget);
        return true;
    }

    /// <summary>Moves to a layer: the layers above it hide, the one below is half lit, only its own take the mouse.</summary>
    public void RefreshLayer(int layerIndex)
    {
        LayerIndex = layerIndex;
        if (!recordSetTileMap.ContainsKey(layerIndex)) recordSetTileMap[layerIndex] = [];
        if (!allLayerTileDict.ContainsKey(layerIndex)) allLayerTileDict[layerIndex] = [];
        foreach (var (layer, widgets) in recordSetTileMap)
            foreach (var widget in widgets.Values)
            {
                widget.Node.SetActive(layer <= layerIndex);
                widget.SetColor(layer == layerIndex - 1 ? Grey(0.6f) : layer == layerIndex ? White : Grey(0.3f));
                widget.SetEnable(layer == layerIndex);
            }
    }

    /// <summary>
    /// Mirrors the current layer top to bottom or left to right, adding each mirror image where the layer had
    /// no tile at or beside that place.
    /// </summary>
    public void SetSymmetryData(bool isUpDown)
    {
        if (!allLayerTileDict.TryGetValue(layerIndex, out var tiles)) return;
        var mirrored = new Dictionary<int, int>(tiles);
        foreach (var (mapIndex, tileId) in tiles)
        {
            int row = mapIndex / 16, column = mapIndex % 16;
            var mirror = isUpDown ? (14 - row) * 16 + column : row * 16 + (14 - column);
            if (mirror == mapIndex) continue;
            if (TileMatchUtil.GetLinkTileIndex(mirror).Any(tiles.ContainsKey)) continue;
            mirrored[mirror] = tileId;
        }
        allLayerTileDict[layerIndex] = mirrored;
        if (AllTileMap.Find(layerIndex.ToString(CultureInfo.InvariantCulture)) is { } container) container.Destroy();
        recordSetTileMap[layerIndex] = [];
        foreach (var (mapIndex, tileId) in mirrored) SetAllLayerObjDict(layerIndex, mapIndex, tileId);
    }

    /// <summary>The total, white when it divides by three and red when not, and the palettes refreshed.</summary>
    public void ShowTotalNum()
    {
        var count = allLayerTileDict.Values.Sum(layer => layer.Count);
        TotalTileNum_Text.Text = TotalPrefix + count.ToString(CultureInfo.InvariantCulture);
        TotalTileNum_Text.TextColor = count % 3 == 0 ? White : Red;
        ShowAllTileItem();
        ShowChooseTileArray();
        ShowChooseItemObjs();
    }

    /// <summary>Every picture of skin 1, placeholders first, each with how many of it the level holds.</summary>
    public void ShowAllTileItem()
    {
        var counts = new Dictionary<int, int>();
        foreach (var tiles in allLayerTileDict.Values)
            foreach (var tileId in tiles.Values) counts[tileId] = counts.GetValueOrDefault(tileId) + 1;
        var sprites = TileMatchUtil.AllTileMatchSprites(1, true).ToList();
        EngineUtility.FillSceneObjectWithFirstChild<UICommonController>(TileGroup.Node, sprites.Count, (index, cell) =>
        {
            var (id, sprite) = sprites[index];
            cell.Node.Name = id.ToString(CultureInfo.InvariantCulture);
            if (cell.Toggle is { } toggle)
            {
                if (isFist && id == 1)
                {
                    toggle.SetSilently(true);
                    isFist = false;
                }
                else toggle.SetSilently(false);
            }
            foreach (var image in cell.Images.Take(2))
                if (image.GetComponent<Picture>() is { } picture) picture.Sprite = sprite;
            if (cell.Texts.Length > 0)
            {
                var count = counts.GetValueOrDefault(id);
                cell.Texts[0].Text = count == 0 ? "" : count.ToString(CultureInfo.InvariantCulture);
                cell.Texts[0].TextColor = count % 3 == 0 ? Green : Red;
            }
        });
    }

    /// <summary>The palette takes in every kind that lies on the board.</summary>
    public void ShowChooseTileArray()
    {
        foreach (var tiles in allLayerTileDict.Values) chooseTileItems.AddRange(tiles.Values);
        var kinds = chooseTileItems.Distinct().Where(id => id >= TileMatchUtil.FirstKindTileId).ToList();
        chooseTileItems.Clear();
        chooseTileItems.AddRange(kinds);
        SetInputNum();
    }

    /// <summary>One button per kind of the player's skin, lit when the kind is in the palette; a tap switches it.</summary>
    public void ShowChooseItemObjs()
    {
        var kinds = TileMatchUtil.TileMatchSprites.ToList();
        EngineUtility.FillSceneObjectWithFirstChild<UICommonController>(ChooseAllTileItems, kinds.Count, (index, cell) =>
        {
            var (id, sprite) = kinds[index];
            cell.Node.Name = id.ToString(CultureInfo.InvariantCulture);
            if (cell.Images.Length > 0 && cell.Images[0].GetComponent<Picture>() is { } picture)
            {
                picture.Sprite = sprite;
                picture.Color = chooseTileItems.Contains(id) ? White : NotChosen;
            }
            if (cell.Btns.Length > 0)
                EngineUtility.SetBtnEvent(cell.Btns[0], () =>
                {
                    if (!chooseTileItems.Remove(id)) chooseTileItems.Add(id);
                    ShowChooseTileArray();
                    ShowChooseItemObjs();
                });
        });
    }

    /// <summary>The number of kinds: at least the palette's size, at most the kinds of the player's skin.</summary>
    public void SetInputNum()
    {
        var wanted = int.TryParse(TileTypeNum_InputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture,
            out var typed) ? typed : totalItemNum;
        var shown = wanted < chooseTileItems.Count ? chooseTileItems.Count
            : Math.Min(wanted, TileMatchUtil.TileMatchSprites.Count);
        TileTypeNum_InputField.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the level typed into the level field, or the current one when it is not a number.</summary>
    public void SetLevelInputNum()
        => Init(int.TryParse(LevelNum_InputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? level : levelIndex, false);

    /// <summary>The dropdown shows the hardness, and a choice sets it.</summary>
    public void SetTileHardTypeDropDown()
    {
        HardType_Dropdown.Value = (int)tileLevelHardType;
        HardType_Dropdown.SetListener(option =>
        {
            tileLevelHardType = (TileLevelHardType)option;
            SetTileHardTypeDropDown();
        });
    }
}
