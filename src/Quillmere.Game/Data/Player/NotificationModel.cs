namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The local-notification settings: muted, the week last scheduled, the last random text.</summary>
public class NotificationModelData
{
    public bool IsNotificationForbidden;
    public DateTime NotificationScheduledWeek = ModelTime.Default;
    public int LastNotificationRandomNum;
}

/// <summary>The notification settings; each setter saves only a changed value.</summary>
public sealed class NotificationModel : BaseModel<NotificationModel, NotificationModelData>
{
    public void SetNotificationMuted(bool isForbidden) => Set(ref Data.IsNotificationForbidden, isForbidden);

    public void SetNotificationScheduledWeek(DateTime inputDateTime)
        => Set(ref Data.NotificationScheduledWeek, inputDateTime);

    public void SetLastNotificationRandomNum(int inputLastNotificationRandomNum)
        => Set(ref Data.LastNotificationRandomNum, inputLastNotificationRandomNum);
}

/// <summary>
/// What every ranked player of a league group has. <see cref="Name"/> is the player's own text: a view shows it as
/// plain text, never as markup.
/// </summary>
public abstract class BaseRankModelData
{
    public string? Name { get; set; }
    public int Score { get; set; }
    /// <summary>Identifies the player in a league group.</summary>
    public string? SerialNum { get; set; }
    /// <summary>The portrait number.</summary>
    public int HeadId { get; set; }

    /// <summary>Whether the row is the local player's.</summary>
    public abstract bool IsSelf();
}
