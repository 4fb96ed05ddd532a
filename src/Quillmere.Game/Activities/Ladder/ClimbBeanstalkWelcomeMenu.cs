using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The ladder's announcement for a player who may see it but has not unlocked it: the level that opens it and the
/// time left in the period. It closes by its button or when the period runs out.
/// </summary>
public sealed partial class ClimbBeanstalkWelcomeMenu : UIForm
{
    public DelayButton? closeButton;
    public DelayButton? greyButton;
    public LocalizedText? buttonText;
    public LocalizedText? describeText;
    public Node? cachedTransform;
    public Graphic? bgImage;
    public ClockBar? clockBar;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, OnClose);
        if (greyButton is not null) EngineUtility.SetBtnEvent(greyButton, OnGreyButtonClick);
        buttonText?.SetParameterValue("level", "55", false);
        if (clockBar is not null)
        {
            var end = GameManager.DataTable.GetDataTable<DTClimbBeanstalkScheduleData>()?.Data
                ?.GetNowActiveActivityEndTime() ?? DateTime.MinValue;
            clockBar.StartCountdown(end);
            clockBar.CountdownOver += OnCountDownOver;
        }
        describeText?.SetParameterValue("0", "<color=#0bed0b>", false);
        describeText?.SetParameterValue("1", "</color>", false);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        LadderMenuMotion.PopIn(cachedTransform, bgImage, () => isAvailable = true);
        Node.SetActive(true);
        showSuccessAction?.Invoke(this);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        if (cachedTransform is not null) cachedTransform.Scale = Vector2.One;
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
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

    /// <summary>Puts the card away and lets a waiting arrival queue go on.</summary>
    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        base.OnClose();
    }

    public void OnCountDownOver(object? sender, CountdownOverEventArgs e) => OnClose();

    /// <summary>The locked button only says when the ladder opens.</summary>
    public void OnGreyButtonClick() { }
}
