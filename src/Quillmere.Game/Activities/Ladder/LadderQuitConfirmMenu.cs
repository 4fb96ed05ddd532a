using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The warning before a game is quit while a streak stands: the streak now and the streak a quit leaves. Quit runs
/// the caller's action once; close and continue only put the warning away. The beanstalk and the rung ladder each
/// have their own.
/// </summary>
public abstract class LadderQuitConfirmMenu : PopupMenuForm
{
    public DelayButton? closeBtn;
    public DelayButton? quitBtn;
    public DelayButton? continueBtn;
    public Action? onQuitBtnClickedCallback;
    public Label? recentWinStreakText;
    public Label? lastWinStreakText;
    public Picture? BgImage;
    public Sprite[] BgSprites = [];
    public LocalizedText? Title_Text;
    public LocalizedText? describeText;
    public List<MaterialPresetName> quitTextMaterials =
        [MaterialPresetName.LevelNormal, MaterialPresetName.LevelHard, MaterialPresetName.LevelSurpHard];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeBtn is not null) EngineUtility.SetBtnEvent(closeBtn, Hide);
        if (continueBtn is not null) EngineUtility.SetBtnEvent(continueBtn, Hide);
        if (quitBtn is not null)
        {
            EngineUtility.SetBtnEvent(quitBtn, () =>
            {
                Hide();
                var quit = onQuitBtnClickedCallback;
                onQuitBtnClickedCallback = null;
                quit?.Invoke();
                OnQuitDone();
            });
        }
        var streak = GameManager.Task.ClimbBeanstalkTaskManager?.CurrentWinStreak ?? 0;
        ShowStreaks(recentWinStreakText, lastWinStreakText, describeText, streak, "#217F02");
        SetBgImage();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The card and its title in the look of the level's difficulty.</summary>
    public void SetBgImage()
    {
        var hard = DTLevelUtil.GetLevelHard(GameManager.PlayerData.RealLevel(0));
        if (BgImage is not null && hard >= 0 && hard < BgSprites.Length) BgImage.Sprite = BgSprites[hard];
        GameManager.Task.AddDelayTriggerTask(0.1f, () =>
        {
            if (Title_Text is not null && !Title_Text.IsDestroyed && hard >= 0 && hard < quitTextMaterials.Count)
                Title_Text.SetMaterialPreset(quitTextMaterials[hard]);
        });
    }

    public void SetOnQuitBtnClcked(Action? inputCallBack) => onQuitBtnClickedCallback = inputCallBack;

    /// <summary>What the ladder does once the caller's quit has run.</summary>
    protected virtual void OnQuitDone() { }

    void Hide() => GameManager.UI.HideUIForm(this);

    /// <summary>
    /// The streak now and the streak a loss leaves, and the describe text's colour tags around its highlight. Our
    /// text lays right-to-left languages out itself, so Arabic takes the same tags as every other language.
    /// </summary>
    internal static void ShowStreaks(Label? recent, Label? last, LocalizedText? describe, int streak, string colour)
    {
        if (recent is not null) recent.Text = streak.ToString(CultureInfo.InvariantCulture);
        if (last is not null) last.Text = (streak - 1).ToString(CultureInfo.InvariantCulture);
        describe?.SetParameterValue("0", $"<color={colour}>", false);
        describe?.SetParameterValue("1", "</color>");
    }

    /// <summary>The card over a dimmer: what quitting does, the two streaks, and the quit and continue buttons.</summary>
    protected static Node Build<TMenu>(string icon = LadderLayout.BeanstalkIcon) where TMenu : LadderQuitConfirmMenu, new()
    {
        var form = new Node(typeof(TMenu).Name).Fill();
        form.Add(Kit.Dim());
        var describe = Kit.Text("MidSummer.Quit", Styles.Body, new(760, 180), "DescribeText");
        var streaks = LadderLayout.StreakRow(icon, out var recent, out var last);
        var buttons = new Node("Buttons") { Size = new(780, 170) }.With(Stack.Row(40));
        var quit = Kit.Button<DelayButton>("Common.Quit", Tone.Red, new(360, 160), "QuitButton", textSize: 64);
        var keepOn = Kit.Button<DelayButton>("Common.Continue", Tone.Green, new(360, 160), "ContinueButton", textSize: 64);
        buttons.Add(quit).Add(keepOn);
        var card = Kit.Popup<DelayButton>("MidSummer.Quit Title", new(900, 1000), describe, streaks, buttons);
        form.Add(card);
        var frame = card.GetComponent<Picture>()!;
        return form.With(new TMenu
        {
            cachedTransform = card,
            closeBtn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            quitBtn = quit.GetComponent<DelayButton>(),
            continueBtn = keepOn.GetComponent<DelayButton>(),
            recentWinStreakText = recent,
            lastWinStreakText = last,
            BgImage = frame,
            BgSprites = frame.Sprite is { } sprite ? [sprite] : [],
            Title_Text = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            describeText = describe.GetComponent<LocalizedText>(),
        });
    }
}
