using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The warning before a game is quit while the league's win-streak multiplier runs. Close and continue put it away;
/// quit counts the multiplier down to nothing and then runs the caller's quit action, once however often it is
/// pressed.
/// </summary>
public sealed partial class PersonRankLoseComboMenu : PopupMenuForm
{
    public DelayButton? closeBtn;
    public DelayButton? quitBtn;
    public DelayButton? continueBtn;
    public PersonRankLosePanel? personRankPanel;
    public Picture? BgImage;
    public Sprite[] BgSprites = [];
    public LocalizedText? Title_Text;
    public Action? failAction;
    public bool quitButtonClicked;
    public Action? onQuitBtnClickedCallback;
    public readonly List<MaterialPresetName> quitTextMaterials =
        [MaterialPresetName.LevelNormal, MaterialPresetName.LevelHard, MaterialPresetName.LevelSurpHard];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        personRankPanel?.SetPanel();
        if (closeBtn is not null) EngineUtility.SetBtnEvent(closeBtn, Hide);
        if (continueBtn is not null) EngineUtility.SetBtnEvent(continueBtn, Hide);
        if (quitBtn is not null) EngineUtility.SetBtnEvent(quitBtn, Quit);
        SetBgImage();
        base.OnInit(uiGroup, completeAction, userData);
    }

    void Quit()
    {
        if (quitButtonClicked) return;
        quitButtonClicked = true;
        failAction = () =>
        {
            Hide();
            var quit = onQuitBtnClickedCallback;
            onQuitBtnClickedCallback = null;
            failAction = null;
            quitButtonClicked = false;
            quit?.Invoke();
        };
        if (personRankPanel is null) failAction();
        else personRankPanel.FailPanel(() => failAction?.Invoke());
    }

    /// <summary>The card and, a moment later, its title in the look of the current level's difficulty.</summary>
    public void SetBgImage()
    {
        var index = DTLevelUtil.GetLevelHard(GameManager.PlayerData.RealLevel(0));
        if (BgImage is not null && index >= 0 && index < BgSprites.Length) BgImage.Sprite = BgSprites[index];
        GameManager.Task.AddDelayTriggerTask(0.1f, () =>
        {
            if (Title_Text is { IsDestroyed: false } title && index >= 0 && index < quitTextMaterials.Count)
                title.SetMaterialPreset(quitTextMaterials[index]);
        });
    }

    public void SetOnQuitBtnClcked(Action? inputCallBack) => onQuitBtnClickedCallback = inputCallBack;

    void Hide() => GameManager.UI.HideUIForm(this);
}
