using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// What the league's two buttons share: the player's place in the group, the time left in the term (the claim
/// text once it is over, when the league is asked to finish), and a group kept fresh by a forced read every five
/// minutes of real time, the same minutes for both buttons. They ride along as child forms of the form that holds
/// them and never read the cloud on their own beyond that.
/// </summary>
public abstract class PersonRankEntranceBase : UIForm
{
    /// <summary>Seconds of real time after the last read of the group at which the buttons force another.</summary>
    public const float ForcedReadSeconds = 300;

    /// <summary>What the place shows while there is none to show.</summary>
    public const string NoRankText = " ";

    /// <summary>The medal that flies into a league button, and its turn among the map's fly-ins.</summary>
    public const string MedalSpriteKey = "LeaderBoard1[medal]";
    public const int MedalFlyPriority = 21;

    /// <summary>Where the medal starts, beside the button it flies into.</summary>
    public static readonly Vector2 MedalFlyStart = new(250, 0);

    public Label? rankText;
    public DelayButton? entranceBtn;
    public CountdownTimer? countdownTimer;

    /// <summary>Shown in the countdown's place once the term is over.</summary>
    public Node? claimText;

    /// <summary>The end of this button's countdown has been handled; a later term's end comes through the next init.</summary>
    protected bool _countdownOver;

    protected static PersonRankActivityManager? League => GameManager.Task.PersonRankManager;

    /// <summary>(Re)initialises the button; the map's top panel calls it whenever it refreshes its league buttons.</summary>
    public virtual void InitEntrance()
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnEventRecieved);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnEventRecieved);
        ShowOver(false);
        SetTimer();
        SetRank();
        SetTierLook();
        if (entranceBtn is not null) EngineUtility.SetBtnEvent(entranceBtn, OnEntranceBtnClick);
        League?.GetPersonRankDataFromServer(RankRead, false);
    }

    /// <summary>The rank text's look for the player's tier, on the default font.</summary>
    void SetTierLook()
    {
        if (rankText is not { } text || League is not { } league) return;
        GameManager.Localization.GetPresetMaterialAsync(TierPreset(league.RankLevel), "DefaultFont", preset =>
        {
            if (!text.IsDestroyed) text.Style = preset.ApplyTo(text.Style);
        });
    }

    /// <summary>The text preset of a tier's place; a value outside the tiers takes the top bar's caption look.</summary>
    public static string TierPreset(PersonRankLevel level) => level switch
    {
        PersonRankLevel.Bronze => "Title_Bronze",
        PersonRankLevel.Silver => "Title_Silver",
        PersonRankLevel.Gold => "Title_Gold",
        PersonRankLevel.Supreme => "Title_Supreme",
        _ => "Top_Caption",
    };

    /// <summary>Counts down to the term's end; a term already over shows the claim text and asks the league to finish.</summary>
    public void SetTimer()
    {
        if (League is not { } league) return;
        if (league.EndTime <= Clock.Now)
        {
            ShowOver(true);
            league.SetTaskState(PersonRankState.Finished);
            return;
        }
        ShowOver(false);
        if (countdownTimer is not { } timer) return;
        timer.StartCountdown(league.EndTime);
        timer.CountdownOver += OnCountdownOver;
    }

    /// <summary>The term is over (claim text, the warning on the map's button) or running (the time left).</summary>
    protected virtual void ShowOver(bool over)
    {
        claimText?.SetActive(over);
        countdownTimer?.timeText?.Node.SetActive(!over);
    }

    /// <summary>The place now, or a blank while there is none or the device is offline.</summary>
    public void SetRank()
    {
        if (rankText is not { IsDestroyed: false } text) return;
        var rank = League?.Rank ?? 0;
        text.Text = rank == 0 || !GameServices.IsReachable ? NoRankText : rank.ToString(CultureInfo.InvariantCulture);
    }

    void RankRead(bool success)
    {
        if (success) SetRank();
    }

    public void OnEventRecieved(object? sender, GameEventArgs args)
    {
        if (args is CommonEventArgs { Type: CommonEventType.PersonRankChanged }) SetRank();
    }

    /// <summary>The term's end, handled once for the life of this button.</summary>
    public void OnCountdownOver(object? sender, CountdownOverEventArgs args)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        ShowOver(true);
        League?.SetTaskState(PersonRankState.Finished);
    }

    public abstract void OnEntranceBtnClick();

    /// <summary>
    /// Lists a medal, counted with the week's best classic score that the league holds, to fly into this button
    /// with the map's other fly-ins; the button squeezes as it lands, and then its fly-in is over. No arrival asks
    /// for it: the button tells the player's place itself.
    /// </summary>
    public void FlyMedal()
    {
        if (EntranceFlyObjectManager.Instance is not { } flights) return;
        flights.RegisterEntranceFlyEvent(MedalSpriteKey, PersonRankModel.Instance.ScoreInGame, MedalFlyPriority,
            MedalFlyStart, Vector2.Zero, Node, null, () => OnMedalLanded(flights), false);
    }

    void OnMedalLanded(EntranceFlyObjectManager flights)
    {
        // A button gone meanwhile has nothing to squeeze, and must not keep the map's arrival waiting.
        if (Node.IsDestroyed || !Node.ActiveInHierarchy) flights.EndEntranceFlyEvent();
        else HudMotion.Punch(Node, landed: flights.EndEntranceFlyEvent);
    }

    public override void OnResume()
    {
        if (entranceBtn is not null) entranceBtn.Interactable = true;
        base.OnResume();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (League is { } league)
        {
            var now = (float)Runtime.Current.Time.UnscaledElapsed;
            if (now - league.LastUpdateTime > ForcedReadSeconds)
            {
                league.LastUpdateTime = now;
                league.GetPersonRankDataFromServer(RankRead, true);
            }
        }
        countdownTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnEventRecieved);
        base.OnReset();
    }

    /// <summary>The button keeps its place among its siblings.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }
}
