using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Common;

public sealed partial class SplashLoadingMenuManager
{
    public static Node Create()
    {
        var form = new Node(nameof(SplashLoadingMenuManager)).Fill();
        // At the design size: the show scales it evenly to cover the screen.
        var background = new Node("Bg_Image") { Size = new Vector2(1080, 1920) }
            .With(new Picture { Address = "Splash[SplashBackground]" });
        background.GetComponent<Picture>()!.HitTarget = true;
        form.Add(background);

        var logoRoot = new Node("LogoRoot").Fill();
        var logo = Kit.Picture("Splash[Logo]", GetLogoSize(""), "Logo");
        logo.Position = new Vector2(0, 380);
        logoRoot.Add(logo);
        form.Add(logoRoot);

        var canvas = new Node("LoadingCanvas").Fill();
        canvas.Alpha = 0;
        var bar = Kit.Bar(0, Tone.Yellow, new Vector2(760, 56), "Slider");
        bar.Position = new Vector2(0, -640);
        var slider = new Slider { Min = 0, Max = 1, Interactable = false, Fill = bar.Find("Fill")!.GetComponent<Picture>() };
        bar.With(slider);
        canvas.Add(bar);
        var text = Kit.Text("", Styles.OnScene(46), new Vector2(760, 80), "Loading_Text")
            .With(new LocalizedText { m_Term = LoadingTerm });
        text.Position = new Vector2(0, -560);
        canvas.Add(text);
        form.Add(canvas);

        return form.With(new SplashLoadingMenuManager
        {
            UIType = UIFormType.GeneralUI,
            LogoTextures = ["Splash[Logo]", "Splash[Logo_de]", "Splash[Logo_ja]", "Splash[Logo_ko]"],
            Logo_Image = logo.GetComponent<Picture>(),
            logo = logo,
            loadingText = text.GetComponent<LocalizedText>(),
            slider = slider,
            loadingCanvas = canvas,
            Content_Objs = [text],
            bgImage = background.GetComponent<Picture>(),
        });
    }
}
