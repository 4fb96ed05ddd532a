using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Merge.Screens.Popups;

/// <summary>
/// The pictures that explain the merge event, popping in one after another. Once the last has settled, a tap or a
/// click anywhere closes them, except while the event's start still waits for its board to open behind them.
/// </summary>
public sealed partial class MergeHowToPlayMenu : UIForm, ICustomOnEscapeBtnClicked
{
    public const float PopSeconds = 0.25f;
    public const float PictureDelay = 0.2f;
    public const float Overgrow = 1.1f;

    public Node[] guides = [];
    public bool isAnimFinish;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        HidePictures();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        HidePictures();
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        for (var i = 0; i < guides.Length; i++)
        {
            var picture = guides[i];
            var last = i == guides.Length - 1;
            Tweens.Sequence(picture)
                .AppendInterval(PictureDelay * i)
                .Append(picture.ScaleTo(Overgrow, PopSeconds))
                .Append(picture.ScaleTo(1f, PopSeconds))
                .AppendCallback(() =>
                {
                    if (last) isAnimFinish = true;
                });
        }
        if (guides.Length == 0) isAnimFinish = true;
        base.OnShow(showSuccessAction, userData);
    }

    void HidePictures()
    {
        foreach (var picture in guides)
        {
            picture.KillTweens();
            picture.Scale = Vector2.Zero;
        }
    }

    /// <summary>A touch that lifts, or a mouse button that is let go, closes the pictures.</summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Input.PointerUp) OnClose();
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        if (!isAnimFinish) return;
        // At the start of the event the board opens behind the pictures, and the tutorial waits for both.
        if (onHideCompleteAction is not null && GameManager.UI.GetUIForm<MergeMainMenu>() is not { Node.ActiveInHierarchy: true })
            return;
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    /// <summary>The back key closes the pictures on the same terms as a tap.</summary>
    public void OnEscapeBtnClicked() => OnClose();

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        OnReset();
        base.OnHide(hideSuccessAction, null);
    }

    public override void OnReset()
    {
        isAnimFinish = false;
        base.OnReset();
    }
}
