using System.Globalization;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Editor;

/// <summary>
/// The level editor of the tile-match mode: one level, layer by layer, on the 15 × 15 half-step grid. The left
/// button paints the chosen tile (held, it paints as it moves), the right button erases (held, it erases every tile
/// it crosses); mode 1 works on the current layer, mode 2 stacks down through the layers below. It mirrors a layer,
/// keeps the level's palette, number of kinds and hardness, steps between levels and layers and checks that the
/// total is a multiple of three. Its save hands the level on without keeping it.
/// </summary>
public sealed partial class TileMatch_LevelTypePanel : Component, IBackKeyOwner
{
    /// <summary>Pixels between two grid places.</summary>
    public const int GridStep = 60;

    /// <summary>How far the outer places lie from the grid's centre.</summary>
    public const int GridHalf = 420;

    const string ClearQuestion = "是否删除当前关卡内容？";
    const string NotMultipleOfThree = "当前总数为{0},不是3的倍数！";
    const string TotalPrefix = "总数:";

    static readonly SKColor Red = new(255, 0, 0, 255);
    static readonly SKColor Green = new(0, 255, 0, 255);
    static readonly SKColor Black = new(0, 0, 0, 255);
    static readonly SKColor NotChosen = new(82, 82, 82, 255);

    public Label LayerNum_Text = null!;
    public Label TotalTileNum_Text = null!;
    public Label? TileTypeNum_Text;
    public ToggleGroup TileGroup = null!;
    public ToggleGroup TileControlsGroup = null!;
    public Button LevelTypeLeft_Btn = null!;
    public Button LevelTypeRight_Btn = null!;
    public Button LayerNumLeft_Btn = null!;
    public Button LayerNumRight_Btn = null!;
    public Button PlayLevel_Btn = null!;
    public Button UpDownBtn = null!;
    public Button LeftRightBtn = null!;
    public Button SaveLevelBtn = null!;
    public Button ClearLevelBtn = null!;
    public Button InterpositionRightLevelBtn = null!;
    public DelayButton PathBtn = null!;
    public Label PathBtn_Text = null!;
    public OnPointEvent TileMap_Point = null!;
    public OnPointEvent? TileTemplate;
    public Node AllTileMap = null!;
    public Node ChooseAllTileItems = null!;
    public Node TilePoolObject = null!;
    public TextField TileTypeNum_InputField = null!;
    public TextField LevelNum_InputField = null!;
    public ChoiceDropdown HardType_Dropdown = null!;
    public UICommonController UICommonController = null!;

    Dictionary<int, Dictionary<int, int>> allLayerTileDict = [];
    readonly Dictionary<int, Dictionary<int, OnPointEvent>> recordSetTileMap = [];
    readonly List<int> chooseTileItems = [];
    int levelIndex;
    int layerIndex;
    int totalItemNum;
    TileLevelHardType tileLevelHardType;
    bool isFist = true;
    bool inputsBound;

    /// <summary>The painted tile id: the name of the palette's chosen toggle.</summary>
    public int curChooseTileIndex => ToggleNumber(TileGroup);

    /// <summary>The placement mode: 1 this layer only, 2 a stack down through the lower layers.</summary>
    public int curControlIndex => ToggleNumber(TileControlsGroup);

    static int ToggleNumber(ToggleGroup group)
    {
        var name = group.Active?.Node.Name ?? "";
        return int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number : throw new FormatException(name + " is Not Int!");
    }

    /// <summary>The level being edited; it also becomes the player's level.</summary>
    public int LevelType
    {
        set
        {
            levelIndex = value;
            LevelNum_InputField.Text = value.ToString(CultureInfo.InvariantCulture);
            LevelModel.Instance.SetLevelNum(value);
        }
    }

    public int LayerIndex
    {
        set
        {
            layerIndex = value;
            LayerNum_Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public TileLevelHardType TileLevelHardType
    {
        get => tileLevelHardType;
        set
        {
            tileLevelHardType = value;
            SetTileHardTypeDropDown();
        }
    }

    /// <summary>The folder the levels are read from; a new one reloads the player's level.</summary>
    public string PathName
    {
        get => Runtime.Preferences.GetString(TileMatch_LevelData.RecordLevelPathNameKey, TileMatch_LevelData.DefaultFolder);
        set
        {
            if (value == PathName) return;
            Runtime.Preferences.SetString(TileMatch_LevelData.RecordLevelPathNameKey, value);
            Init(GameManager.PlayerData.NowLevel, false);
        }
    }

    /// <summary>The editor's levels are the player's: read-only here, as the layer map of the loaded level.</summary>
    public IReadOnlyDictionary<int, Dictionary<int, int>> AllLayerTileDict => allLayerTileDict;

    public IReadOnlyList<int> ChooseTileItems => chooseTileItems;

    public int LevelIndex => levelIndex;

    public int CurrentLayer => layerIndex;

    /// <summary>The placed tile widgets, by layer and map index.</summary>
    public IReadOnlyDictionary<int, Dictionary<int, OnPointEvent>> RecordSetTileMap => recordSetTileMap;

    protected override void OnStart() => Init(GameManager.PlayerData.NowLevel, false);

    /// <summary>Loads a level into the editor, unless it is the one shown and no refresh is forced.</summary>
    public void Init(int levelNum, bool isForceRefresh)
    {
        if (isForceRefresh || levelNum != levelIndex)
        {
            allLayerTileDict = [];
            recordSetTileMap.Clear();
            chooseTileItems.Clear();
            LevelType = levelNum;
            TileLevelHardType = levelNum % 10 == 0 ? TileLevelHardType.Hard : TileLevelHardType.Normal;
            LayerIndex = 1;
            totalItemNum = 0;
            TileTypeNum_InputField.Text = "0";
            BtnEvent();
            foreach (var widget in AllTileMap.GetComponentsInChildren<OnPointEvent>().ToList()) SavePoolObj(widget);
            if (TileMatch_LevelData.GetTileMtachLevelTypeData(levelNum, false) is { } level)
            {
                allLayerTileDict = level.AllLayerTileDict;
                LayerIndex = allLayerTileDict.Count > 0 ? allLayerTileDict.Keys.Max() : 1;
                chooseTileItems.AddRange((level.TileItemArray ?? []).Where(id => id >= TileMatchUtil.FirstKindTileId));
                totalItemNum = level.TotalItemNum;
                TileTypeNum_InputField.Text = totalItemNum.ToString(CultureInfo.InvariantCulture);
                TileLevelHardType = level.TileLevelHardType;
                foreach (var layer in allLayerTileDict.Keys.Order().ToList())
                    foreach (var (mapIndex, tileId) in allLayerTileDict[layer].ToList())
                        SetAllLayerObjDict(layer, mapIndex, tileId);
            }
            RefreshLayer(layerIndex);
        }
        ShowTotalNum();
    }

    /// <summary>Binds every control, each with this one action.</summary>
    public void BtnEvent()
    {
        EngineUtility.SetBtnEvent(PlayLevel_Btn, () =>
        {
            SaveLocal(true);
            ChangeScene();
        });
        EngineUtility.SetBtnEvent(ClearLevelBtn, () => Confirm(ClearQuestion, Black, () =>
        {
            TileMatch_LevelData.SaveLocal(levelIndex, [], [.. chooseTileItems], totalItemNum, tileLevelHardType);
            Init(levelIndex, true);
        }));
        EngineUtility.SetBtnEvent(LevelTypeLeft_Btn, () =>
        {
            SaveLocal(false);
            Init(Math.Max(levelIndex - 1, 1), false);
        });
        EngineUtility.SetBtnEvent(LevelTypeRight_Btn, NextLevel);
        EngineUtility.SetBtnEvent(InterpositionRightLevelBtn, NextLevel);
        EngineUtility.SetBtnEvent(LayerNumLeft_Btn, () =>
        {
            SaveLocal(false);
            RefreshLayer(Math.Max(layerIndex - 1, 1));
        });
        EngineUtility.SetBtnEvent(LayerNumRight_Btn, () =>
        {
            SaveLocal(false);
            RefreshLayer(layerIndex + 1);
        });
        TileMap_Point.OnLeftMouseEvent = PlaceAtPointer;
        TileMap_Point.OnRightMouseEvent = null;
        if (!inputsBound)
        {
            // Text fields keep their listeners for the editor's life: an end of edit is the field losing focus.
            inputsBound = true;
            TileTypeNum_InputField.FocusChanged += focused =>
            {
                if (focused) return;
                SetInputNum();
                SaveLocal(false);
            };
            LevelNum_InputField.FocusChanged += focused =>
            {
                if (focused) return;
                SaveLocal(false);
                SetLevelInputNum();
            };
        }
        EngineUtility.SetBtnEvent(UpDownBtn, () =>
        {
            SetSymmetryData(true);
            SaveLocal(false);
        });
        EngineUtility.SetBtnEvent(LeftRightBtn, () =>
        {
            SetSymmetryData(false);
            SaveLocal(false);
        });
        EngineUtility.SetBtnEvent(SaveLevelBtn, SaveCheck);
        PathBtn_Text.Text = PathName;
        EngineUtility.SetBtnEvent(PathBtn, null);
    }

    void NextLevel()
    {
        SaveLocal(false);
        Init(levelIndex + 1, false);
    }

    /// <summary>Does nothing: the next level is reached by the level buttons.</summary>
    public static void InterpositionRightLevelEvent(int nextLevelNum) { }

    protected override void OnFrame()
    {
        if (!Runtime.Input.KeyDown(Key.Escape)) return;
        SaveLocal(true);
        ChangeScene();
    }

    /// <summary>The tile total must be a multiple of three; otherwise the save asks first.</summary>
    void SaveCheck()
    {
        var count = allLayerTileDict.Values.Sum(layer => layer.Count);
        if (count % 3 != 0)
        {
            Confirm(string.Format(CultureInfo.InvariantCulture, NotMultipleOfThree, count), Red, () => SaveLocal(true));
            return;
        }
        SaveLocal(true);
        UICommonController.Node.SetActive(false);
    }

    /// <summary>The confirmation box with its message; the go-ahead runs the action, both buttons close it.</summary>
    void Confirm(string message, SKColor color, Action goAhead)
    {
        var box = UICommonController;
        box.Texts[0].Text = message;
        box.Texts[0].TextColor = color;
        EngineUtility.SetBtnEvent(box.Btns[0], () => box.Node.SetActive(false));
        EngineUtility.SetBtnEvent(box.Btns[1], () =>
        {
            goAhead();
            box.Node.SetActive(false);
        });
        box.Node.SetActive(true);
    }

    /// <summary>
    /// Hands the level on: a real save first drops the empty layers at the end of the map. Only a real save
    /// reads the number of kinds, which must then be a whole number.
    /// </summary>
    public void SaveLocal(bool isAuto)
    {
        if (!isAuto) return;
        while (allLayerTileDict.Count > 0 && allLayerTileDict[allLayerTileDict.Keys.Last()].Count == 0)
            allLayerTileDict.Remove(allLayerTileDict.Keys.Last());
        var kinds = int.Parse(TileTypeNum_InputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        TileMatch_LevelData.SaveLocal(levelIndex, allLayerTileDict, [.. chooseTileItems], kinds, tileLevelHardType);
    }

    /// <summary>Starts the game scene in place of the editor.</summary>
    public void ChangeScene() => GameManager.Scene.LoadSceneAsync(GameSceneName, null);

    /// <summary>The scene the editor's play button starts.</summary>
    public const string GameSceneName = "game";

    protected override void OnDisabled() => OnReset();

    /// <summary>Forgets the template, the palette and both maps, as when the editor is put away.</summary>
    public void OnReset()
    {
        TileTemplate = null;
        chooseTileItems.Clear();
        recordSetTileMap.Clear();
        allLayerTileDict = [];
    }
}
