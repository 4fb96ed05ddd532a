using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// A hand that shows a drag: it presses at the first of three world points, slides to the second and the third,
/// pressing at each, fades, rests and begins again, until the player touches the screen.
/// </summary>
public sealed partial class GamePlayGuide : UIForm
{
    const float Step = 0.2f, PressScale = 0.8f, Rest = 2;

    /// <summary>The hand; it carries a picture.</summary>
    public Node? hand;

    public Sequence? sequence;

    /// <summary>Starts the hand's loop; <paramref name="userData"/> holds at least three world points.</summary>
    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (hand is not null && Points(userData) is { } points)
        {
            hand.WorldPosition = points[0];
            var picture = hand.GetComponent<Graphic>();
            var loop = Tweens.Sequence(hand);
            if (picture is not null) loop.Append(picture.FadeTo(1, 0));
            Press(loop, hand);
            loop.Append(hand.MoveWorldTo(points[1], Step));
            Press(loop, hand);
            loop.Append(hand.MoveWorldTo(points[2], Step));
            Press(loop, hand);
            if (picture is not null) loop.Append(picture.FadeTo(0, Step));
            loop.AppendInterval(Rest).SetLoops(-1);
            loop.Pause();
            sequence = loop;
            loop.OnKill(() =>
            {
                if (sequence == loop) sequence = null;
            });
        }
        else Log.Error("GamePlayGuide needs three positions to show.");
        base.OnInit(uiGroup, completeAction, userData);
    }

    static void Press(Sequence loop, Node hand)
        => loop.Append(hand.ScaleTo(PressScale, Step)).Append(hand.ScaleTo(1, Step));

    static Vector2[]? Points(object? userData)
    {
        var points = userData switch
        {
            Vector3[] world => Array.ConvertAll(world, p => new Vector2(p.X, p.Y)),
            Vector2[] world => world,
            _ => null,
        };
        return points is { Length: >= 3 } ? points : null;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        PlayerBehaviorModel.Instance.RecordGamePlayGuide();
        Node.SetActive(true);
        sequence?.Play();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        sequence?.Kill();
        hand?.KillTweens();
        hand?.GetComponent<Graphic>()?.KillTweens();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Input.PointerDown || Runtime.Input.PointerHeld) GameManager.UI.HideUIForm(this);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }
}
