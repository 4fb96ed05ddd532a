/*
 * Runs the weekly league's welcome popup from filling it to putting it away. OnInit wires the
 * buttons, starts the clock, picks the words for the missing points and begins loading the tier's
 * cup; CheckInitComplete answers true once that load has ended. OnShow brings the card in, and the
 * player leaves through OnPlay or OnClose. Hiding runs OnReset, which undoes the wiring and the
 * clock, while the cup's handle is kept until OnRelease or the next load.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The league's welcome: the tier's cup, how many points of the week are still missing to join, the time left in
/// the week, and the button that starts a classic game. Over a running classic game it replays that game when it is
/// put away.
/// </summary>
public sealed partial class PersonRankWelcomeMenu : UIForm, ICustomOnEscapeBtnClicked
{
    /// <summary>The week's classic points that let a player join.</summary>
    public const int JoinPoints = 100;

    public DelayButton? closeButton;
    public DelayButton? playButton;
    public DelayButton? greyButton;
    public DelayButton? infoButton;
    public ClockBar? clock;
    public LocalizedText? buttonText;
    public LocalizedText? describeText;
    public Node? cachedTransform;
    public Graphic? bgImage;
    public Picture? cupImage;
    public Picture? curBg;
    public bool IsClickPlay;

    /// <summary>
    /// Lets the end of the countdown act once per showing; OnReset clears it.
    /// </summary>
    bool _countdownOver;
    /// <summary>
    /// The newest cup load; the load callbacks compare their own handle with it to learn whether
    /// they still count.
    /// </summary>
    AssetHandle _assetHandle;
    /// <summary>
    /// Turns true when the current load succeeds or fails, so a missing cup doesn't keep the form
    /// from opening.
    /// </summary>
    bool _cupLoaded;

    /// <summary>
    /// Null when there is no league; the clock is then not started and the cup falls back to
    /// Bronze.
    /// </summary>
    static PersonRankActivityManager? League => GameManager.Task.PersonRankManager;

    public PersonRankWelcomeMenu() => UIType = UIFormType.PopupUI;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        IsClickPlay = false;
        StartClock();
        closeButton?.OnInit(OnClose);
        infoButton?.OnInit(() => GameManager.UI.ShowUIForm<PersonRankRules>());
        playButton?.OnInit(OnPlay);
        // The grey button stands for a league not yet open to the player; pressing it does nothing.
        greyButton?.OnInit(null);
        // Level 0 is the limit tested below: a NowLevel of 0 can play, while -1 gets the grey
        // button.
        buttonText?.SetParameterValue("level", "0");
        var canPlay = GameManager.PlayerData.NowLevel >= 0;
        // Opening the card while still locked doesn't count as having shown the welcome.
        if (canPlay && League is { } league) league.HasShownWelcome = true;
        playButton?.Node.SetActive(canPlay);
        greyButton?.Node.SetActive(!canPlay);
        var (term, missing) = MissingPoints(LocalData.ClassicGetScoreWeek);
        describeText?.SetParameterValue("0", missing, false);
        describeText?.SetTerm(term);
        LoadCup();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>
    /// The words for a week of <paramref name="weekPoints"/> classic points: one point missing has a text of its
    /// own; otherwise the points missing, and "0" once nothing or a single point is.
    /// </summary>
    public static (string Term, string Missing) MissingPoints(int weekPoints)
    {
        // With 40 points, Tip2 gets "60"; with 99, Tip1 gets "1"; with 120 the difference is -20
        // and Tip2 gets "0", so a negative number is not shown.
        var missing = JoinPoints - weekPoints;
        if (weekPoints == JoinPoints - 1)
            return ("Block.New.Tournament.Tip1", missing.ToString(CultureInfo.InvariantCulture));
        return ("Block.New.Tournament.Tip2", missing > 1 ? missing.ToString(CultureInfo.InvariantCulture) : "0");
    }

    void StartClock()
    {
        if (clock is null || League is not { } league) return;
        // An end time equal to now already counts as over; the league is then finished at once,
        // with no countdown to wait for.
        if (league.EndTime <= Clock.Now)
        {
            clock.SetFinishState();
            league.SetTaskState(PersonRankState.Finished);
            return;
        }
        // Removing the handler first keeps a single subscription if OnInit runs again without a
        // reset; removing one that isn't there does nothing.
        clock.CountdownOver -= OnCountdownOver;
        clock.CountdownOver += OnCountdownOver;
        clock.StartCountdown(league.EndTime);
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        clock?.SetFinishState();
        League?.SetTaskState(PersonRankState.Finished);
    }

    void LoadCup()
    {
        // The handle is overwritten below, so an earlier cup has to be given back while it is
        // still known.
        if (_assetHandle.IsValid()) GameManager.Resource.Release(_assetHandle);
        _cupLoaded = false;
        // Cup names count from 1, so a tier of value 0 asks for "RankCup1".
        var tier = (int)(League?.RankLevel ?? PersonRankLevel.Bronze) + 1;
        AssetHandle made = default;
        made = GameManager.Resource.LoadAssetAsync<Sprite>(
            "LeaderBoard3[RankCup" + tier.ToString(CultureInfo.InvariantCulture) + "]", asset =>
            {
                if (made != _assetHandle) return;
                _cupLoaded = true;
                if (cupImage is { IsDestroyed: false } cup && asset is Sprite sprite) cup.Sprite = sprite;
            },
            // A cup that cannot be had leaves its picture empty; the card still opens.
            (_, _) => _cupLoaded |= made == _assetHandle);
        _assetHandle = made;
    }

    public override bool CheckInitComplete() => _cupLoaded;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        // isAvailable is set by a callback appended to the bounce, so it turns true only after the
        // motion has run.
        if (cachedTransform is { } card) KitMotion.Bounce(card).AppendCallback(() => isAvailable = true);
        if (bgImage is { } dimmer)
        {
            // A fade still running would fight over the colour, so it is stopped first. The dimmer
            // then rises from alpha 3 of 255, about 0.012, to the palette's own alpha, which is
            // divided by 255 because FadeTo works from 0 to 1.
            dimmer.KillTweens();
            dimmer.Color = Palette.Dim.WithAlpha(3);
            dimmer.FadeTo(Palette.Dim.Alpha / 255f, 0.2f);
        }
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        showSuccessAction?.Invoke(this);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        clock?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// Over a classic game the game starts again; from the map a classic game starts, leaving the arrivals that
    /// waited.
    /// </summary>
    void OnPlay()
    {
        // Has to be set before the form is hidden: OnHide reads it and would otherwise replay the
        // game as well.
        IsClickPlay = true;
        if (GameScene.Instance is { } scene)
        {
            GameManager.UI.HideUIForm(this);
            // A game-over form still showing would stay above the replayed game, so it is put away
            // first.
            if (GameManager.UI.GetUIForm<GameOverForm>() is { Node.ActiveInHierarchy: true } over)
                GameManager.UI.HideUIForm(over);
            scene.ReplayGame(true, true);
            return;
        }
        var level = GameManager.PlayerData.NowLevel;
        // The same limit as canPlay in OnInit, held again before anything is ended or recorded.
        if (level < 0) return;
        GameManager.Process.EndProcess(ProcessType.PersonRankStart);
        GameManager.Process.UnregisterAll();
        GameManager.Analytics.RecordMessageByEvent("Level_Start", [new Parameter("Level", level)]);
        ProcedureUtil.ProcedureMapToGame();
    }

    public override void OnClose()
    {
        this.StopRoutines();
        GameManager.Process.EndProcess(ProcessType.PersonRankStart);
        GameManager.UI.GetUIForm<GameOverForm>()?.oldLogic?.SetCanClose();
        // With a classic game running, hiding also replays it, since IsClickPlay is still false
        // when the player closes without pressing play.
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public void OnEscapeBtnClicked() => OnClose();

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        cachedTransform?.KillTweens();
        // A bounce stopped halfway leaves the card at an odd scale, so it is set back to full size
        // for the next showing.
        if (cachedTransform is not null) cachedTransform.Scale = Vector2.One;
        Node.SetActive(false);
        if (m_UIGroup is not null && m_UIGroup.UIFormCount == 0) GameManager.Sound?.PlayUIOpenSound();
        base.OnHide(hideSuccessAction, userData);
        if (GameScene.Instance is { } scene && !IsClickPlay) scene.ReplayGame(true, true);
    }

    public override void OnReset()
    {
        _countdownOver = false;
        this.StopRoutines();
        clock?.OnReset();
        if (clock is not null) clock.CountdownOver -= OnCountdownOver;
        closeButton?.OnReset();
        playButton?.OnReset();
        greyButton?.OnReset();
        infoButton?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        // Clearing the handle afterwards also makes a callback still on its way fail its
        // comparison in LoadCup, so it can't set a cup that was given back.
        if (_assetHandle.IsValid()) GameManager.Resource.Release(_assetHandle);
        _assetHandle = default;
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        if (curBg is not null) curBg.Sprite = null;
        base.OnDestroyed();
    }
}
