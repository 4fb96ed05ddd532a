using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Common;

/// <summary>A full-screen loading panel over everything in its group.</summary>
public sealed class GameLoadingPanel : UIForm
{
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetAsLastSibling();
        Node.SetActive(true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this, null, null);
        base.OnClose();
    }

    public static Node Create()
    {
        var form = new Node(nameof(GameLoadingPanel)).Fill();
        form.Add(new Node("Bg") { Size = new Vector2(1080, 1920) }
            .With(new Picture { Address = "Splash[SplashBackground]", HitTarget = true }));
        var spinner = Kit.Picture("Widgets[Spinner]", new Vector2(160, 160), "LoadingTip");
        spinner.Position = new Vector2(0, -560);
        form.Add(spinner);
        return form.With(new GameLoadingPanel { UIType = UIFormType.GeneralUI });
    }
}
