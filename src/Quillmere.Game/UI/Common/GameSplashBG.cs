using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>The splash's background on its own.</summary>
public sealed class GameSplashBG : UIForm
{
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        Node.SetActive(true);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        Node.SetActive(false);
    }

    public static Node Create()
    {
        var form = new Node(nameof(GameSplashBG)).Fill();
        form.Add(new Node("Bg") { Size = new Vector2(1080, 1920) }
            .With(new Picture { Address = "Splash[SplashBackground]" }));
        return form.With(new GameSplashBG { UIType = UIFormType.BgUI });
    }
}
