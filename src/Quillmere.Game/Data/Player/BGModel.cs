namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The chosen background and tile skin, and the ones the player owns, in the order obtained.</summary>
public class BGModelData
{
    public int BGImageID = 1;
    public int TileIconID = 1;
    public bool IsChooseTileID;
    public bool IsShowBGRedPoint;
    public List<int> ShowRedPointBGIds = [];
    public List<int> HaveBuyTileIDs = [];
    public List<int> HaveBuyBGIDs = [];
}

/// <summary>
/// The player's appearance: the chosen ids and the owned lists. The ids are not checked against the tables, and an
/// id bought twice is listed twice. The chosen background counts as owned only once it is bought.
/// </summary>
public sealed class BGModel : BaseModelService<BGModel, BGModelData>
{
    /// <summary>Chooses the background; true when it changed, and only then saved.</summary>
    public bool SetBGImageID(int id)
    {
        if (id == Data.BGImageID) return false;
        Data.BGImageID = id;
        SaveToLocal();
        return true;
    }

    /// <summary>Chooses the tile skin and marks that the player chose one; true when it changed.</summary>
    public bool SetTileIconID(int id)
    {
        if (id == Data.TileIconID) return false;
        Data.TileIconID = id;
        Data.IsChooseTileID = true;
        SaveToLocal();
        return true;
    }

    public int GetTileId() => Data.TileIconID;

    public void BuyBGID(int id)
    {
        Data.HaveBuyBGIDs.Add(id);
        SaveToLocal();
    }

    public void BuyTileID(int id)
    {
        Data.HaveBuyTileIDs.Add(id);
        SaveToLocal();
    }

    public bool IsOwnBGID(int id) => Data.HaveBuyBGIDs?.Contains(id) ?? false;

    /// <summary>Whether every id is owned; true for none.</summary>
    public bool IsOwnBGID(int[] ids)
    {
        foreach (var id in ids)
            if (!IsOwnBGID(id)) return false;
        return true;
    }

    public bool IsOwnTileID(int id) => Data.HaveBuyTileIDs?.Contains(id) ?? false;

    public void SetBGRedPointStatus(int id)
    {
        Data.IsShowBGRedPoint = true;
        Data.ShowRedPointBGIds.Add(id);
        SaveToLocal();
    }

    public void RemoveBGRedPointStatus()
    {
        Data.IsShowBGRedPoint = false;
        SaveToLocal();
    }

    public void RemoveBGIDRedPoint(int id)
    {
        Data.IsShowBGRedPoint = false;
        Data.ShowRedPointBGIds.Remove(id);
        SaveToLocal();
    }

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(BGModelData.TileIconID))] = Data.TileIconID,
        [CloudKey(nameof(BGModelData.BGImageID))] = Data.BGImageID,
        [CloudKey(nameof(BGModelData.HaveBuyTileIDs))] = CloudJson.Write(Data.HaveBuyTileIDs),
        [CloudKey(nameof(BGModelData.HaveBuyBGIDs))] = CloudJson.Write(Data.HaveBuyBGIDs),
    };

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
        {
            if (key == CloudKey(nameof(BGModelData.TileIconID))) Data.TileIconID = CloudInt(value);
            else if (key == CloudKey(nameof(BGModelData.BGImageID))) Data.BGImageID = CloudInt(value);
            else if (key == CloudKey(nameof(BGModelData.HaveBuyTileIDs)))
                Data.HaveBuyTileIDs = CloudJson.Read<List<int>>(value) ?? Data.HaveBuyTileIDs;
            else if (key == CloudKey(nameof(BGModelData.HaveBuyBGIDs)))
                Data.HaveBuyBGIDs = CloudJson.Read<List<int>>(value) ?? Data.HaveBuyBGIDs;
        }
        SaveToLocal();
    }
}
