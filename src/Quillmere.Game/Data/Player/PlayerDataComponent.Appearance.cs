using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

// Background and tile skin, the home decoration, and the notification settings.
public sealed partial class PlayerDataComponent
{
    static BGModel Appearance => BGModel.Instance;
    static DecorationModel Decoration => DecorationModel.Instance;
    static NotificationModel Notification => NotificationModel.Instance;

    void Raise(CommonEventType type, params object[] userDatas)
        => GameManager.Event.Fire(this, CommonEventArgs.Create(type, userDatas));

    /// <summary>The chosen background; a change is announced with the new id.</summary>
    public int BGImageIndex
    {
        get => Appearance.Data.BGImageID;
        set
        {
            if (Appearance.SetBGImageID(value)) Raise(CommonEventType.ChangBGImageID, value);
        }
    }

    /// <summary>The chosen tile skin; a change is announced.</summary>
    public int TileImageIndex
    {
        get => Appearance.GetTileId();
        set
        {
            if (Appearance.SetTileIconID(value)) Raise(CommonEventType.ChangeTileIconID);
        }
    }

    public bool IsOwnTileID(int id) => Appearance.IsOwnTileID(id);
    public bool IsOwnBGID(int id) => Appearance.IsOwnBGID(id);
    public bool IsOwnBGID(int[] ids) => Appearance.IsOwnBGID(ids);
    public void BuyBGID(int id) => Appearance.BuyBGID(id);

    /// <summary>Announces the purchase, then stores it; an id bought again is listed again.</summary>
    public void BuyTileID(int id)
    {
        Raise(CommonEventType.BuyTileID);
        Appearance.BuyTileID(id);
    }

    public List<string> GetNeedDownNameList(bool isContainNext, int addIndex)
        => Decoration.GetNeedDownNameList(isContainNext, addIndex);

    public List<string> GetNeedDownloadByMenu() => Decoration.GetNeedDownloadByMenu();
    public int GetHighestFinishedDecorationAreaID() => Decoration.GetHighestFinishedDecorationAreaID();
    public int GetMinCommingSoonAreaID() => DecorationModel.GetMinCommingSoonAreaID();

    /// <summary>The highest area reached.</summary>
    public int DecorationAreaID => Decoration.Data.DecorationAreaID;

    /// <summary>The objects placed in the area being decorated.</summary>
    public int OperatingAreaFinishDecorationCount => Decoration.GetOperatingAreaFinishDecortionCount();

    public bool CheckTargetAreaIsComplete(int areaID) => Decoration.CheckTargetAreaIsComplete(areaID);
    public bool GetTargetAreaGetReward(int targetAreaID) => Decoration.GetTargetAreaGetReward(targetAreaID);

    /// <summary>An area-complete presentation is running; memory only.</summary>
    public bool inAreaCompleteAnim
    {
        get => Decoration.inAreaCompleteAnim;
        set => Decoration.inAreaCompleteAnim = value;
    }

    public bool NotificationForbidden
    {
        get => Notification.Data.IsNotificationForbidden;
        set => Notification.SetNotificationMuted(value);
    }

    public DateTime NotificationScheduledWeek
    {
        get => Notification.Data.NotificationScheduledWeek;
        set => Notification.SetNotificationScheduledWeek(value);
    }

    public int LastNotificationRandomNum
    {
        get => Notification.Data.LastNotificationRandomNum;
        set => Notification.SetLastNotificationRandomNum(value);
    }
}
