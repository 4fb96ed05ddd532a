using System.Text.Json.Serialization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The result of the last day check.</summary>
public enum LoginStatus
{
    PRE_DO = 0,
    TODAY = 1,
    NEW_DAY = 2,
    LONG_AGO = 3,
}

public class DateModelData
{
    public DateTime LastLoginDate = ModelTime.Default;
    public DateTime FirstLoginDate = ModelTime.Default;
    public int ContinuousLoginDay;

    [JsonIgnore] public LoginStatus LoginStatus = LoginStatus.PRE_DO;

    /// <summary>The local midnight that ends the current day; no day check runs before it.</summary>
    [JsonIgnore] public DateTime TodayEndTime = ModelTime.Default;
}

/// <summary>
/// Notices each new local day while the game runs or starts, keeps the first and last login and the streak of
/// consecutive days, and hands the new day to its caller.
/// </summary>
public sealed class DateModel : BaseModel<DateModel, DateModelData>
{
    /// <summary>
    /// The day check: at most once every 60 frames, and only once the current day has ended. A new day or a
    /// longer gap calls <paramref name="newDayEvent"/>.
    /// </summary>
    public void RefreshDate(Action? newDayEvent)
    {
        if (Runtime.Current.Time.Frame % 60 != 0) return;
        var now = ModelTime.LocalNow;
        if (now < Data.TodayEndTime) return;
        try
        {
            var common = CommonModel.Instance;
            if (common.Data.NewPlayer)
            {
                common.SetNewPlayer(false);
                // A player's record that had to start again from its defaults says new player too: the first
                // login already saved stays.
                if (Data.FirstLoginDate == ModelTime.Default) Data.FirstLoginDate = now;
            }
            Data.TodayEndTime = now.AddDays(1) - now.TimeOfDay;
            Data.LoginStatus = CheckLoginStatus(now);
            switch (Data.LoginStatus)
            {
                case LoginStatus.NEW_DAY:
                    Data.ContinuousLoginDay++;
                    newDayEvent?.Invoke();
                    GameManager.Objective?.ChangeObjectiveProgress(ObjectiveType.Continuous_Login, 1);
                    break;
                case LoginStatus.LONG_AGO:
                    Data.ContinuousLoginDay = 0;
                    newDayEvent?.Invoke();
                    GameManager.Objective?.SetObjectiveProgress(ObjectiveType.Continuous_Login, 1);
                    break;
            }
            GameManager.Objective?.SetObjectiveProgress(ObjectiveType.Accumulated_Login,
                (int)(now - Data.FirstLoginDate).TotalDays + 1);
            Data.LastLoginDate = now;
            SaveToLocal();
        }
        catch (Exception error)
        {
            Log.Error("RefreshDate fail :" + error.Message);
        }
    }

    public LoginStatus CheckLoginStatus() => CheckLoginStatus(ModelTime.LocalNow);

    LoginStatus CheckLoginStatus(DateTime now) => (int)(now - Data.LastLoginDate.Date).TotalDays switch
    {
        1 => LoginStatus.NEW_DAY,
        0 => LoginStatus.TODAY,
        _ => LoginStatus.LONG_AGO,
    };
}

/// <summary>Month arithmetic.</summary>
public static class DaysTool
{
    public static int DaysFromMonth(int year, int month) => DateTime.DaysInMonth(year, Math.Clamp(month, 1, 12));

    /// <summary>The weekday of the month's first day, Sunday 0 to Saturday 6.</summary>
    public static int WeekFromDay(int year, int month) => (int)new DateTime(year, Math.Clamp(month, 1, 12), 1).DayOfWeek;
}
