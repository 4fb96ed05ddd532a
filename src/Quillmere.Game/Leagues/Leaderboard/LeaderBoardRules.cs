using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The league's rules: its pages pop in one after another, and once the last has settled any tap closes the card.
/// </summary>
public sealed partial class LeaderBoardRules : PopupMenuForm
{
    /// <summary>Seconds between one page's pop-in and the next.</summary>
    public const float PageDelay = 0.2f;

    /// <summary>Seconds of each half of a page's pop-in, up past full size and back.</summary>
    public const float PopHalf = 0.25f;

    public List<Node> guides = [];
    public bool isAnimFinish;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        foreach (var guide in guides)
        {
            guide.KillTweens();
            guide.Scale = Vector2.Zero;
        }
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        for (var i = 0; i < guides.Count; i++)
        {
            var guide = guides[i];
            var last = i == guides.Count - 1;
            Tweens.Sequence(guide)
                .AppendInterval(PageDelay * i)
                .Append(guide.ScaleTo(1.1f, PopHalf))
                .Append(guide.ScaleTo(1f, PopHalf))
                .AppendCallback(() =>
                {
                    if (last) isAnimFinish = true;
                });
        }
        if (guides.Count == 0) isAnimFinish = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Input.PointerUp) OnClose();
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Hides the card, but only once every page is in.</summary>
    public override void OnClose()
    {
        if (!isAnimFinish) return;
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        OnReset();
        GameManager.Sound?.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        foreach (var guide in guides) guide.KillTweens();
        isAnimFinish = false;
        base.OnReset();
    }
}
