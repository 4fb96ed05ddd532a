using System.Globalization;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Merge.Screens.Popups;

/// <summary>
/// The merge board's toast: one line on a dark pill that fades in, stays half a second, fades out and closes. It
/// lies outside the popups, so the board under it keeps taking presses.
/// </summary>
public sealed partial class MergeWeakHintMenu : UIForm
{
    public const float FadeSeconds = 0.3f;
    public const float StaySeconds = 0.5f;

    public Node? root;
    public Label? weakHintText;
    public Node? canvasGroup;
    public Vector3 newStartPos;
    public Picture? rawImage;

    Picture? Background => rawImage ??= root?.GetComponent<Picture>();

    /// <summary>
    /// Shows the term <paramref name="term"/> with <paramref name="args"/> filling its "{0}", "{1}", ... at the
    /// anchored position <paramref name="startPos"/>.
    /// </summary>
    public void SetHintText(string term, Vector3 startPos, string[] args)
    {
        var localized = weakHintText?.Node.GetComponent<LocalizedText>();
        localized?.SetTerm(term);
        newStartPos = new Vector3(0, startPos.Y, 0);
        if (root is not null) root.Position = new Vector2(startPos.X, startPos.Y);
        canvasGroup?.KillTweens();
        for (var i = 0; i < args.Length; i++)
            localized?.SetParameterValue("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i]);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        OnReset();
        if (canvasGroup is { } group)
        {
            group.Alpha = 0;
            root?.SetActive(true);
            Tweens.Sequence(group)
                .Append(group.FadeTo(1, FadeSeconds))
                .AppendInterval(StaySeconds)
                .Append(group.FadeTo(0, FadeSeconds))
                .AppendCallback(() => GameManager.UI.HideUIForm(this));
        }
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnReset()
    {
        if (Background is { } image) image.Enabled = true;
        root?.SetActive(false);
        weakHintText?.KillTweens();
        canvasGroup?.KillTweens();
        if (root is not null) root.Position = new Vector2(newStartPos.X, newStartPos.Y);
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        root?.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>Shows the text without its pill.</summary>
    public void DisableBg()
    {
        if (Background is { } image) image.Enabled = false;
    }
}
