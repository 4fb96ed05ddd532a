using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The ladder's announcement for a player who may see it but has not unlocked it: the level that opens it and the
/// time left in the period. It closes by its button or when the period runs out. The beanstalk and the rung
/// ladder each have their own card.
/// </summary>
public abstract class LadderWelcomeMenu : LadderCard
{
    public DelayButton? greyButton;
    public LocalizedText? buttonText;
    public LocalizedText? describeText;
    public ClockBar? clockBar;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (greyButton is not null) EngineUtility.SetBtnEvent(greyButton, OnGreyButtonClick);
        buttonText?.SetParameterValue("level", "55", false);
        if (clockBar is not null)
        {
            var end = GameManager.DataTable.GetDataTable<DTClimbBeanstalkScheduleData>()?.Data
                ?.GetNowActiveActivityEndTime() ?? DateTime.MinValue;
            // Listening first: a period already over reports its end at once.
            clockBar.CountdownOver += OnCountDownOver;
            clockBar.StartCountdown(end);
        }
        describeText?.SetParameterValue("0", "<color=#0bed0b>", false);
        describeText?.SetParameterValue("1", "</color>", false);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        clockBar?.OnReset();
        cachedTransform?.KillTweens();
        base.OnReset();
    }

    public void OnCountDownOver(object? sender, CountdownOverEventArgs e) => OnClose();

    /// <summary>The locked button only says when the ladder opens.</summary>
    public void OnGreyButtonClick() { }

    /// <summary>
    /// The card over a dimmer under the ladder's title: its picture, <paramref name="describeTerm"/>, the time left
    /// and the grey button that names the opening level.
    /// </summary>
    protected static Node Build<TMenu>(string titleTerm, string describeTerm, string icon)
        where TMenu : LadderWelcomeMenu, new()
    {
        var form = new Node(typeof(TMenu).Name).Fill();
        var dim = Kit.Dim();
        form.Add(dim);
        var describe = Kit.Text(describeTerm, Styles.Body, new(760, 200), "DescribeText");
        var clock = ClockBar.Create();
        var grey = Kit.Button<DelayButton>("MidSummer.Unlock", Tone.Grey, new(560, 170), "GreyButton", textSize: 60);
        var card = Kit.Popup<DelayButton>(titleTerm, new(900, 1120), Kit.Picture(icon, new(300), "Icon"),
            describe, clock, grey);
        form.Add(card);
        return form.With(new TMenu
        {
            UIType = UIFormType.PopupUI,
            cachedTransform = card,
            bgImage = dim.GetComponent<Box>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            greyButton = grey.GetComponent<DelayButton>(),
            buttonText = grey.GetComponentInChildren<LocalizedText>(),
            describeText = describe.GetComponent<LocalizedText>(),
            clockBar = clock.GetComponent<ClockBar>(),
        });
    }
}
