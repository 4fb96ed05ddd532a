using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Lists;

/// <summary>
/// The tile skins on a list of their own, as the appearance picker's second tab shows them: every skin in display
/// order, the chosen one lit, a tap choosing another.
/// </summary>
public static class TileImageListSample
{
    public static void Open()
    {
        if (!GameManager.DataTable.HasDataTable<DTTileID>())
        {
            GameManager.DataTable.CreateDataTable<DTTileID>().ReadData(nameof(DTTileID), _ => Open(), _ => Open());
            return;
        }
        var tiles = GameManager.DataTable.GetDataTable<DTTileID>()?.Data;
        var ids = tiles?.TileDataDict.Values.Select(row => row.ID).ToList() ?? [];

        var root = new Node("TileImageListSample").Fill();
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var well = Kit.Well(new(1000, 1200), "Well");
        var view = new Node("TileImage_LoopScrollViews") { Size = new(960, 1160) };
        var list = view.AddComponent(new LoopScrollView { cellSize = TileImageCell.Height, cellTemplate = TileImageCell.Create });
        well.Add(view);
        root.Add(well);
        Runtime.Current.Root.Add(root);

        list.PaddingTop = 20;
        list.OnCellClicked(_ => { });
        list.UpdateData(ids);
        var chosen = GameManager.PlayerData.TileImageIndex;
        list.JumpTo(Math.Max(0, ids.IndexOf(chosen)), Alignment.Middle);
        list.ScrollSensitivity = 3;
    }
}
