using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>
/// A toast: one line of text on a dark pill that pops up at the height it was asked for, rises 80 units, fades and
/// closes itself 1.35 s after it popped. A second toast reuses the form, so it replaces the first.
/// </summary>
public sealed partial class WeakHintMenu : UIForm
{
    const float Rise = 80;

    public Node? root;
    public Label? weakHintText;
    public Vector3 newStartPos;
    public Picture? rawImage;

    /// <summary>
    /// Shows <paramref name="content"/> (a term) at the height of the screen point <paramref name="startPos"/>,
    /// with <paramref name="args"/> filling the parameters "{0}", "{1}", ... of its text in turn.
    /// </summary>
    public void SetHintText(string content, Vector3 startPos, string[] args)
    {
        var localized = weakHintText?.Node.GetComponent<LocalizedText>()
            ?? throw new InvalidOperationException("The hint's text carries no LocalizedText.");
        localized.SetTerm(content);
        var anchored = ToAnchored(startPos);
        newStartPos = new Vector3(0, anchored.Y, 0);
        if (root is not null) root.Position = anchored;
        for (var i = 0; i < args.Length; i++)
            localized.SetParameterValue("{" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", args[i]);
    }

    public void DisableBg()
    {
        if (Background is { } image) image.Enabled = false;
    }

    Picture? Background => rawImage ??= root?.GetComponent<Picture>();

    /// <summary>A screen point in window pixels as a position from the bottom centre of the form, in design units.</summary>
    static Vector2 ToAnchored(Vector3 screen)
    {
        var scale = Runtime.Current.Renderer.PixelScale;
        return new Vector2(screen.X / scale, screen.Y / scale);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        OnReset();
        if (root is not null)
        {
            root.Scale = Vector2.Zero;
            root.SetActive(true);
            root.ScaleTo(1.1f, 0.15f).OnComplete(() =>
            {
                root.ScaleTo(1, 0.15f);
                root.MoveTo(root.Position + new Vector2(0, Rise), 1.2f)
                    .OnComplete(() => GameManager.UI.HideUIForm(this, null, null));
                weakHintText?.FadeTo(0, 0.5f).SetDelay(0.9f);
            });
        }
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnReset()
    {
        if (Background is { } image) image.Enabled = true;
        root?.SetActive(false);
        weakHintText?.KillTweens();
        root?.KillTweens();
        if (weakHintText is not null) weakHintText.Color = SKColors.White;
        if (root is not null) root.Position = new Vector2(newStartPos.X, newStartPos.Y);
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        root?.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnRelease()
    {
        root?.KillTweens(complete: true);
        base.OnRelease();
    }
}
