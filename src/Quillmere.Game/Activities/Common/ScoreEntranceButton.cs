using System.Globalization;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Common;

/// <summary>
/// What the score activities' buttons share, on the map's top panel and on the classic game-over card: the
/// reward-waiting badge, the gained score that jumps onto the button, and hiding while the activity is closed.
/// </summary>
public abstract partial class ScoreEntranceButton : Component
{
    public DelayButton? button;
    /// <summary>The activity's countdown; not driven while the activity is closed.</summary>
    public CountdownTimer? timer;
    public Node? warningSign;
    public Node? scoreJumpNode;
    public Label? jumpScore;
    public Particles? punchEffect;
    /// <summary>The game-over card when the button sits on it, else none.</summary>
    public GameOverView? oldLogic;

    Sequence? _sequence;

    /// <summary>Whether the activity is open now.</summary>
    protected abstract bool IsOpen();

    /// <summary>Whether a reward waits to be claimed.</summary>
    protected abstract bool HasReward();

    /// <summary>Opens the activity's screen; <paramref name="complete"/> receives the shown form.</summary>
    protected abstract void ShowGame(Action<UIForm>? complete);

    protected override void OnStart()
    {
        if (button is not null) EngineUtility.SetBtnEvent(button, ShowActivityForm);
        scoreJumpNode?.SetActive(false);
        warningSign?.SetActive(false);
        CheckVisible();
        CheckIsHaveReward();
    }

    /// <summary>Hides the button, then asks whether the activity is open; nothing shows it again.</summary>
    public void CheckVisible()
    {
        Node.SetActive(false);
        IsOpen();
    }

    public void CheckIsHaveReward() => warningSign?.SetActive(HasReward());

    /// <summary>
    /// Opens the activity's screen, unless the game-over card the button sits on is still busy; when the screen
    /// goes the button looks again whether to show and whether a reward waits.
    /// </summary>
    public void ShowActivityForm()
    {
        if (oldLogic is { canClose: false }) return;
        ShowGame(form => form.onHideCompleteAction = () =>
        {
            CheckVisible();
            CheckIsHaveReward();
        });
    }

    /// <summary>
    /// Lets a gained score jump onto the button: it pops in, waits, slides to the button's centre and vanishes with
    /// a burst. Only a shown button plays it.
    /// </summary>
    public void PlayGotScoreAni(Vector2 from, int score, Vector3 localPosOffset)
    {
        CheckVisible();
        if (!Node.ActiveSelf) return;
        if (score <= 0 || scoreJumpNode is not { } jump)
        {
            CheckIsHaveReward();
            return;
        }
        var rest = jump.Position;
        jump.SetActive(true);
        if (jumpScore is not null) jumpScore.Text = score.ToString(CultureInfo.InvariantCulture);
        _sequence?.Kill();
        jump.Scale = Vector2.Zero;
        _sequence = Tweens.Sequence(this)
            .Append(jump.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(jump.MoveTo(Vector2.Zero, 0.2f))
            .AppendCallback(() =>
            {
                jump.SetActive(false);
                jump.Position = rest;
                punchEffect?.Play();
                CheckIsHaveReward();
            });
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
