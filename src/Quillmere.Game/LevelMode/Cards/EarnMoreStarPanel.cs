using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// Says where stars come from: in general, or how many a decoration still lacks. Continue leads to the level
/// card (or the lives popup without lives), or, while the levels are still locked, says how many classic games
/// remain.
/// </summary>
public sealed partial class EarnMoreStarPanel : PopupMenuForm
{
    public const string LockedTerm = "Quillmere.Play games of Classic Mode to unlock";

    /// <summary>Classic games a new player plays before the levels open.</summary>
    const int ClassicGamesToUnlock = 3;

    public Button? Close_Btn;
    public DelayButton? Continue_Btn;
    public LocalizedText? earnMoreStarInfoText;
    public Node? earnMoreStarVerGOs;
    public Node? notEnoughStarVerGOs;
    public Node? guideFingerObject;

    public int lackNumCache;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, OnContinue);
        lackNumCache = userData is int lack ? lack : 0;
        var general = lackNumCache <= 0;
        earnMoreStarVerGOs?.SetActive(general);
        notEnoughStarVerGOs?.SetActive(!general);
        if (!general) earnMoreStarInfoText?.SetParameterValue("value", lackNumCache.ToString(CultureInfo.InvariantCulture));
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The first times stars are short, a finger points at Continue until the player follows it.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        if (lackNumCache <= 0 || PlayerBehaviorModel.Instance.HasShownEarnMoreStarGuide()) return;
        if (guideFingerObject is { IsDestroyed: false } || Continue_Btn is null) return;
        if (Runtime.Current.Assets.Instantiate(SimpleGuideFinger.Address) is not { } finger) return;
        Continue_Btn.Node.Add(finger);
        guideFingerObject = finger;
        finger.Position = new(25, -50);
        finger.GetComponent<ClipPlayer>()?.Play(SimpleGuideFinger.TapClip, loop: true);
    }

    public override void OnRelease()
    {
        Continue_Btn?.OnReset();
        if (Close_Btn is DelayButton close) close.OnReset();
        if (guideFingerObject is { IsDestroyed: false } finger) finger.Destroy();
        guideFingerObject = null;
        base.OnRelease();
    }

    void Hide() => GameManager.UI.HideUIForm(this);

    /// <summary>Stars are earned on the map: the decoration screen, when it is open, makes way for the HUD.</summary>
    static void LeaveDecorationScreen()
    {
        if (!GameManager.UI.HasUIForm<Decoration.Operation.DecorationOperationPanel>()) return;
        GameManager.UI.HideUIForm<Decoration.Operation.DecorationOperationPanel>();
        GameManager.UI.ShowUIForm<Map.Hud.MapTopPanelManager>();
    }

    void OnContinue()
    {
        var behaviour = PlayerBehaviorModel.Instance;
        if (!behaviour.HasShownEarnMoreStarGuide()) behaviour.RecordEarnMoreStarGuide();
        Hide();
        var levelsOpen = LocalData.RoundClassic > 2 || LocalData.PlayerPassLevel > 1;
        if (levelsOpen && LocalData.TotalLifeNum <= 0)
        {
            GameManager.UI.ShowUIForm<AddLifeForm>();
            return;
        }
        LeaveDecorationScreen();
        if (levelsOpen)
        {
            GameManager.UI.ShowUIForm<LevelRetryForm>(form => ((LevelRetryForm)form).SetIsHome());
            return;
        }
        GameManager.UI.ShowWeakHint(LockedTerm,
            [(ClassicGamesToUnlock - LocalData.RoundClassic).ToString(CultureInfo.InvariantCulture)]);
    }
}
