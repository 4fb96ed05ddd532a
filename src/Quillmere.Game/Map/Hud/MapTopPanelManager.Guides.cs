using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// How the map leads a new player: the guide that points at the level button once the classic games that open
/// the level mode are played, and the finger that taps the level button after a few idle seconds early on.
/// </summary>
public sealed partial class MapTopPanelManager
{
    /// <summary>Levels (by the level model's count) past which the idle finger no longer shows.</summary>
    const int FingerUntilLevel = 5;

    // One of the first-time guides has been shown by this instance; never cleared, so at most one shows.
    bool hasShownGuide;
    float lastInputTime;
    Node? guideFingerObject;
    bool fingerLoading;

    static float Now => (float)Runtime.Current.Time.Elapsed;

    /// <summary>Run once the level button has grown in: the level guide, once the level mode has opened.</summary>
    void CheckLevelGuide()
    {
        if (LocalData.RoundClassic < 3 || LocalData.IsFinishLevelGuide) return;
        if (LocalData.PlayerPassLevel >= 2) LocalData.IsFinishLevelGuide = true;
        else ShowLevelGuide();
    }

    /// <summary>
    /// Lifts the level button above the guide's veil with an arrow pointing down at it; the first tap on it puts
    /// it back, marks the guide done and closes the guide, and the button does what it always does.
    /// </summary>
    public void ShowLevelGuide()
    {
        if (LevelBtn is not { } button) return;
        LiftForGuide(button, at => (new(at.X, at.Y + 240), new(at.X, at.Y + 480)), PromptBoxShowDirection.Down,
            tipAt: null, () => LocalData.IsFinishLevelGuide = true);
    }

    /// <summary>Run once the help button has grown in: at level 6, after the classic games, the home's guide.</summary>
    void CheckHelpGuide()
    {
        if (!Data.Player.PlayerBehaviorModel.Instance.HasShownHelpFirstGuide() && LocalData.RoundClassic >= 3
            && LocalData.PlayerPassLevel == 6)
            ShowHelpGuide();
    }

    /// <summary>
    /// Lifts the help button above the guide's veil with an arrow pointing left at it; the first tap records the
    /// guide, puts the button back and closes the guide, and the button opens the decoration screen as always.
    /// </summary>
    public void ShowHelpGuide()
    {
        if (Help_Btn is not { } button) return;
        LiftForGuide(button, at => (new(at.X + 240, at.Y), new(at.X + 420, at.Y)), PromptBoxShowDirection.Left,
            tipAt: at => new Vector3(0, at.Y - 440, 0), Data.Player.PlayerBehaviorModel.Instance.RecordHelpFirstGuide);
    }

    /// <summary>
    /// The HUD's first-time guides, at most one an instance: the button over the veil with the guide's line and an
    /// arrow, the tip box where <paramref name="tipAt"/> says (hidden without), and on the button's first tap
    /// <paramref name="done"/>, the button back in its place and the guide closed.
    /// </summary>
    void LiftForGuide(Button button, Func<Vector2, (Vector2 From, Vector2 To)> arrow, PromptBoxShowDirection direction,
        Func<Vector2, Vector3>? tipAt, Action done)
    {
        if (hasShownGuide) return;
        hasShownGuide = true;
        GameManager.UI.ShowUIForm<CommonGuideMenu>(form =>
        {
            form.Node.SetActive(false);
            var guide = (CommonGuideMenu)form;
            var node = button.Node;
            var parent = node.Parent;
            var index = node.SiblingIndex;
            node.SetParent(guide.Node);
            guide.SetText("Story.ThePoorGirlNeedsHelp");
            guide.tipBox?.SetOkButton(false);
            var at = guide.Node.ToLocal(node.WorldPosition);
            var (from, to) = arrow(at);
            guide.ShowGuideArrow(from, to, direction);
            if (tipAt is not null) guide.tipBox?.OnShow(tipAt(at));
            guide.OnShow(null, null);
            if (tipAt is null) guide.tipBox?.OnHide();
            void Clicked()
            {
                button.Clicked -= Clicked;
                done();
                if (parent is { IsDestroyed: false })
                {
                    node.SetParent(parent);
                    node.SiblingIndex = index;
                }
                GameManager.UI.HideUIForm(guide);
                if (guide.guideImage is not null) guide.guideImage.onTargetAreaClick = null;
            }
            button.Clicked += Clicked;
        });
    }

    /// <summary>
    /// Early in the game, a finger taps the level button after five seconds without a touch; a touch hides it, and a
    /// popup or a guide holds the count.
    /// </summary>
    public void CheckIdleTimeForGuideFinger()
    {
        if (GameManager.PlayerData.NowLevel > FingerUntilLevel) return;
        if (GameManager.UI.GetUIGroup(UIFormType.PopupUI)?.CurrentUIForm is { Node.ActiveInHierarchy: true }
            || GameManager.UI.GetUIForm<CommonGuideMenu>() is { Node.ActiveInHierarchy: true })
        {
            lastInputTime = 0;
            return;
        }
        var now = Now;
        if (lastInputTime == 0) lastInputTime = now;
        if (Runtime.Input.PointerDown || Runtime.Input.SecondaryDown)
        {
            lastInputTime = now;
            HideGuideFinger();
            return;
        }
        if (now - lastInputTime <= IDLE_TIME_THRESHOLD) return;
        lastInputTime = now;
        CreateOrShowGuideFinger();
    }

    public void CreateOrShowGuideFinger()
    {
        if (MapLevelBtn.IsClassicFirstLocked || LevelBtn is not { } button) return;
        if (guideFingerObject is { } finger)
        {
            if (finger.ActiveSelf) return;
            finger.SetActive(true);
            finger.GetComponent<ClipPlayer>()?.Play(SimpleGuideFinger.TapClip);
            return;
        }
        if (fingerLoading) return;
        fingerLoading = true;
        InstantiateAsync(SimpleGuideFinger.Address, button.Node, instance =>
        {
            fingerLoading = false;
            guideFingerObject = instance;
            instance.Position = Vector2.Zero;
            instance.Scale = new Vector2(0.8f);
            instance.GetComponent<ClipPlayer>()?.Play(SimpleGuideFinger.TapClip, loop: true);
        });
    }

    public void HideGuideFinger() => guideFingerObject?.SetActive(false);

    /// <summary>The finger goes with the visit: the form gives back what it made when it is released.</summary>
    void ReleaseGuideFinger()
    {
        guideFingerObject = null;
        fingerLoading = false;
        lastInputTime = 0;
    }
}
