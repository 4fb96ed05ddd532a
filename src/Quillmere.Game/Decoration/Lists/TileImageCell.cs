using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Lists;

/// <summary>
/// One tile skin of the appearance picker: its name and a row of its blocks, lit while it is the chosen skin. Both
/// skins are free, so a tap chooses it at once; the choice is saved and announced by the player data.
/// </summary>
public sealed partial class TileImageCell : LoopScrollCell
{
    public int TileID;
    public LocalizedText? Name_Text;
    public Picture[] Blocks = [];
    public Node? Selected_Obj;
    public DelayButton? Select_Btn;

    public override void Initialize()
    {
        if (Select_Btn is not null) Framework.Utility.EngineUtility.SetBtnEvent(Select_Btn, Select);
    }

    public override void UpdateContent(int tileId)
    {
        TileID = tileId;
        Node.Name = tileId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = GameManager.DataTable.GetDataTable<DTTileID>()?.Data?.TileDataDict.GetValueOrDefault(tileId);
        Name_Text?.SetTerm(NameTerm(row?.TileName ?? ""));
        var set = SkinManager.BlockAddress(tileId);
        for (var i = 0; i < Blocks.Length; i++) Blocks[i].Address = $"{set}[normal{i % 6 + 1}]";
        Selected_Obj?.SetActive(Context?.SelectedIndex == Index);
    }

    /// <summary>Makes this skin the chosen one and lights it, and no other, in the list.</summary>
    public void Select()
    {
        GameManager.PlayerData.TileImageIndex = TileID;
        if (Node.Parent?.GetComponent<LoopScrollView>() is { } list) list.UpdateSelection(Index);
        else Selected_Obj?.SetActive(true);
    }

    public static string NameTerm(string tileName) => "Tile." + tileName;
}
