using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

/// <summary>
/// The one way in which screens read and change the player's saved state, reached as
/// <see cref="GameManager.PlayerData"/>. It keeps nothing of its own: each member forwards to a model. It runs the
/// day check at start and every frame.
/// </summary>
public sealed partial class PlayerDataComponent : FrameworkComponent
{
    Action? newDayEvent;

    /// <summary>The new-day callback, made once and handed to every day check.</summary>
    public Action UpdateDayEvent => newDayEvent ??= NewDayEvent;

    static CommonModel Common => CommonModel.Instance;
    static PlayerBehaviorModel Behavior => PlayerBehaviorModel.Instance;

    /// <summary>A start task: an early behaviour refresh and a first try at the day check.</summary>
    public void Init()
    {
        RefreshPlayerBehavior();
        DateModel.Instance.RefreshDate(UpdateDayEvent);
    }

    protected override void OnFrame() => DateModel.Instance.RefreshDate(UpdateDayEvent);

    /// <summary>The new local day: the behaviour records turn over, then the daily objectives start again.</summary>
    public void NewDayEvent()
    {
        RefreshPlayerBehavior();
        GameManager.Objective?.ResetDailyObjectiveProgress();
    }

    public static void RefreshPlayerBehavior() => Behavior.Refresh();

    public static void RecordSaveDataTime() => PlayerLoginModel.Instance.RecordSaveDataTime();

    public string? UserID
    {
        get => PlayerLoginModel.Instance.Data.UserID;
        set => PlayerLoginModel.Instance.SetUserID(value);
    }

    public string? UserName
    {
        get => PlayerLoginModel.Instance.Data.UserName;
        set => PlayerLoginModel.Instance.SetUserName(value);
    }

    /// <summary>Memory only.</summary>
    public string? LoginSdkName
    {
        get => PlayerLoginModel.Instance.Data.LoginSdkName;
        set => PlayerLoginModel.Instance.Data.LoginSdkName = value;
    }

    public bool NewPlayer { get => Common.Data.NewPlayer; set => Common.SetNewPlayer(value); }
    public bool HasOpenDebug { get => Common.Data.HasOpenDebug; set => Common.SetOpenDebug(value); }
    public bool MusicMuted { get => Common.Data.IsMusicMuted; set => Common.SetMusicMuted(value); }
    public bool AudioMuted { get => Common.Data.IsAudioMuted; set => Common.SetAudioMuted(value); }
    public bool ShakeMuted { get => Common.Data.IsShakeMuted; set => Common.SetShakeMuted(value); }
    public bool KidMode { get => Common.Data.IsKidMode; set => Common.SetKidMuted(value); }
    public int Music { get => Common.Data.Music; set => Common.SetMusicIndex(value); }

    /// <summary>The chosen language's name; unset until one is chosen.</summary>
    public string? Language { get => Common.Data.Language; set => Common.SetLanguage(value); }

    public bool IsShowSettingRedPoint
    {
        get => Common.Data.IsShowSettingRedPoint;
        set => Common.SetIsShowSettingRedPoint(value);
    }

    public bool IsShowHeadPortraitRedPoint
    {
        get => Common.Data.IsShowHeadPortraitRedPoint;
        set => Common.SetIsShowHeadPortraitRedPoint(value);
    }

    public bool IsShowChangeImageRedPoint
    {
        get => Common.Data.IsShowChangeImageRedPoint;
        set => Common.SetIsShowChangeImageRedPoint(value);
    }

    public bool IsShowChangeImageToggleRedPoint
    {
        get => Common.Data.IsShowChangeImageToggleRedPoint;
        set => Common.SetIsShowChangeImageToggleRedPoint(value);
    }

    /// <summary>The background track: "Music 01" for the first.</summary>
    public string BGMusicName => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Music 0{0}", Music);

    /// <summary>
    /// The player's name; a player who has none is given "User" and three digits on first read. Names and avatars
    /// draw from the decoration stream, so reading them never changes a deal.
    /// </summary>
    public string PlayerName
    {
        get
        {
            if (string.IsNullOrEmpty(Common.Data.PlayerName))
                Common.SetPlayerName(string.Format(System.Globalization.CultureInfo.InvariantCulture, "User{0:D3}",
                    Runtime.Current.Decor.Next(0, 1000)));
            return Common.Data.PlayerName!;
        }
        set => Common.SetPlayerName(value);
    }

    /// <summary>Whether the player entered a name; setting, whatever the value, marks that they did.</summary>
    public bool RecordSetPlayerName
    {
        get => Common.Data.IsSetPlayerName;
        set => Common.RecordPlayerNameInput();
    }

    /// <summary>
    /// The avatar, 1 to 9; a player who has none is given one on first read. A changed avatar is stored, then
    /// announced with the common event <see cref="CommonEventType.ChangeHeadPortrait"/>.
    /// </summary>
    public int HeadPortrait
    {
        get
        {
            if (Common.Data.HeadPortrait == 0) HeadPortrait = Runtime.Current.Decor.Next(1, 10);
            return Common.Data.HeadPortrait;
        }
        set
        {
            if (Common.Data.HeadPortrait == value) return;
            Common.SetHeadPortrait(value);
            GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.ChangeHeadPortrait));
        }
    }

    public bool IsRemoveAds { get => AdsModel.Instance.Data.IsRemoveAds; set => AdsModel.Instance.SetRemoveAds(value); }

    public DateTime FirstDateTime => DateModel.Instance.Data.FirstLoginDate;

    public void RecordShowStoryData(int chapterId, int buildSchedule)
        => StoryModel.Instance.RecordShowStoryData(chapterId, buildSchedule);

    public bool IsHaveShowStory(int chapterId, int buildSchedule)
        => StoryModel.Instance.IsHaveShowStory(chapterId, buildSchedule);
}
