using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// One card a theme: its name, the levels its backgrounds unlock at, its backgrounds in a row, and a medal once
/// every priced one of them is bought. The cards take turns through the card pictures and their text looks.
/// </summary>
public sealed partial class BGThemeCell : Component
{
    public const string ThemeNamePrefix = "General.";

    public LocalizedText? ThemeName_Text;
    public LocalizedText? LevelNum_Text;
    public Node? BGParent;
    public Picture? BG_Image;
    public Node? Medal_Obj;
    public Sprite[] BGSprites = [];
    public MaterialPresetName[] TextMaterial = [];
    public int themeID;
    public List<BGItemData> bgList = [];

    static DTBGID? Table => GameManager.DataTable.GetDataTable<DTBGID>()?.Data;

    public void Init(int bgThemeID)
    {
        themeID = bgThemeID;
        bgList = Table?.BGThemeDict.GetValueOrDefault(bgThemeID) ?? [];
        ShowMedal();
        Node.Name = bgThemeID.ToString(CultureInfo.InvariantCulture);
        var look = BGSprites.Length > 0 ? ((bgThemeID - 1) % BGSprites.Length + BGSprites.Length) % BGSprites.Length : -1;
        var material = look >= 0 && look < TextMaterial.Length ? TextMaterial[look] : MaterialPresetName.None;
        if (BG_Image is not null && look >= 0) BG_Image.Sprite = BGSprites[look];
        if (bgList.Count == 0) return;
        ThemeName_Text?.SetTerm(ThemeNamePrefix + bgList[0].ThemeName);
        ThemeName_Text?.SetMaterialPreset(material);
        var (lo, hi) = (bgList[0].BGUnlockLevel, bgList[^1].BGUnlockLevel);
        if (LevelNum_Text is { } levels)
        {
            levels.Node.SetActive(lo > 0);
            if (lo > 0)
            {
                levels.SetMaterialPreset(material);
                levels.SetParameterValue("{0}", lo.ToString(CultureInfo.InvariantCulture), localize: false);
                levels.SetParameterValue("{1}", hi.ToString(CultureInfo.InvariantCulture));
            }
        }
        EngineUtility.FillSceneObjectWithFirstChild<BGImageCell>(BGParent, bgList.Count,
            (i, cell) => cell.Init(bgList[i].ID, RefreshEvent));
    }

    /// <summary>After a purchase on the card: only the medal can have changed.</summary>
    public void RefreshEvent()
    {
        bgList = Table?.BGThemeDict.GetValueOrDefault(themeID) ?? [];
        ShowMedal();
    }

    /// <summary>Whether every background of the theme is free or bought.</summary>
    public static bool IsThemeComplete(IEnumerable<BGItemData> rows, Func<int, bool> isBought)
        => !rows.Any(row => row.BGPrice > 0 && !isBought(row.ID));

    void ShowMedal() => Medal_Obj?.SetActive(IsThemeComplete(bgList, GameManager.PlayerData.IsOwnBGID));
}
