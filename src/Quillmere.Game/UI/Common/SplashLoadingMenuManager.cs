using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>
/// The first screen: the logo in the player's language bounces in, and a bar that the start-up drives eases
/// towards each new target. While it runs the bar's text never passes 95; the last percentages come from the map's
/// preparation and the hide.
/// </summary>
public sealed partial class SplashLoadingMenuManager : UIForm
{
    /// <summary>The term of the progress text; its parameter "Process" is the percentage.</summary>
    public const string LoadingTerm = "Common.Loading {0}%";

    public string[] LogoTextures = [];
    public Picture? Logo_Image;
    public Node? logo;
    public LocalizedText? loadingText;
    public Slider? slider;
    public Node? loadingCanvas;
    public Node[] Content_Objs = [];
    public Picture? bgImage;
    public bool logoStartShowAnim;
    public bool logoShowAnimComplete;
    public bool logoHideAnimComplete;
    public bool isInit;
    public float waitTime = 0.5f;
    public float targetValue;
    public bool isLanguageInit;

    string process = "0";

    public bool LogoShowAnimComplete => logoShowAnimComplete;
    public bool LogoHideAnimComplete => logoHideAnimComplete;

    /// <summary>The logo's size for a language: German, Japanese and Korean have their own.</summary>
    public static Vector2 GetLogoSize(string languageName) => languageName switch
    {
        "German" => new(876, 420),
        "Japanese" => new(1003, 368),
        "Korean" => new(828, 412),
        _ => new(842, 411),
    };

    /// <summary>Sizes the logo for a language, and scales its parent by the screen's aspect against the design's.</summary>
    public void SetLogoSize(string languageName)
    {
        if (logo is null) return;
        logo.Size = GetLogoSize(languageName);
        if (logo.Parent is not { } parent) return;
        var screen = Framework.Utility.DeviceScreen.Current;
        var aspect = (float)screen.Width / screen.Height / (1080f / 1920f);
        parent.Scale = new Vector2(Math.Min(1, aspect));
    }

    public void SetTargetValue(float value)
    {
        if (value <= targetValue)
        {
            Log.Error("invalid target value");
            return;
        }
        targetValue = Math.Min(value, 1);
    }

    public bool CheckSliderAnimComplete() => slider is not null && slider.Value == targetValue;

    public void SetLoadingText(string content)
    {
        if (startError is not null) return;
        process = content;
        loadingText?.SetParameterValue("Process", content);
    }

    public override bool CheckInitComplete() => true;

    /// <summary>Replaces the progress line with the reason the start stopped; the bar stays where it is.</summary>
    public void ShowStartError(string message)
    {
        startError = message;
        if (loadingText is null) return;
        // The message comes translated and filled in: the text stops following the language and the bar.
        loadingText.Enabled = false;
        if (loadingText.Target is not { } label) return;
        label.Text = message;
        label.Node.SetActive(true);
    }

    string? startError;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (isInit) return;
        isInit = true;
        ShowContentTexts();
        if (Logo_Image is not null && LogoTextures.Length > 0) Logo_Image.Address = LogoTextures[LogoIndex()];
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The logo of the player's language: German, Japanese and Korean have their own.</summary>
    static int LogoIndex() => GameManager.Localization.Language switch
    {
        Language.German => 1,
        Language.Japanese => 2,
        Language.Korean => 3,
        _ => 0,
    };

    void ShowContentTexts()
    {
        // The texts stay hidden until the language and its font have loaded.
        if (!isLanguageInit && GameManager.Localization.CheckInitComplete()) isLanguageInit = true;
        foreach (var content in Content_Objs) content.SetActive(isLanguageInit);
    }

    /// <summary>No banner comes up over the splash loading screen while it is enabled.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Data.Ads.AdsManager.DoNotPopAd = true;
    }

    protected override void OnDisabled()
    {
        Data.Ads.AdsManager.DoNotPopAd = false;
        base.OnDisabled();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        logoStartShowAnim = true;
        if (logo is not null)
        {
            Tweens.Sequence(logo)
                .Append(logo.ScaleTo(1.3f, 0.24f))
                .Append(logo.ScaleTo(0.85f, 0.2f).SetEase(Ease.InCubic))
                .Append(logo.ScaleTo(1, 0.15f));
        }
        loadingCanvas?.FadeTo(1, 0.2f);
        base.OnShow(showSuccessAction, userData);
        BgSize.ProportionalScalingToParentSize(bgImage?.Node, bgImage?.Node.Parent);
        SetLoadingText(process);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isLanguageInit)
        {
            if (Runtime.Time.Frame % 5 == 0) ShowContentTexts();
            return;
        }
        if (!logoStartShowAnim) return;
        if (waitTime > 0)
        {
            waitTime -= elapseSeconds;
            return;
        }
        logoShowAnimComplete = true;
        if (slider is null || !(targetValue > slider.Value)) return;
        var v = slider.Value;
        var t = Math.Clamp(5 * elapseSeconds, 0, 1);
        var next = v + t * (targetValue - v);
        if (next - v < 0.005f) next = v + 0.005f;
        slider.SetSilently(next);
        if (slider.Value < 0.03f) slider.SetSilently(0.03f);
        SetLoadingText(Math.Min(95, (int)(100 * slider.Value)).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        slider?.SetSilently(1);
        SetLoadingText("100");
        if (logo is not null)
        {
            logo.MoveWorldTo(new Vector2(logo.WorldPosition.X, HideHeight), 0.4f).OnComplete(() =>
            {
                logoHideAnimComplete = true;
                Node.SetActive(false);
                base.OnHide(hideSuccessAction, userData);
            });
        }
        loadingCanvas?.FadeTo(0, 0.2f);
        Node.SetActive(false);
        if (logo is null) base.OnHide(hideSuccessAction, userData);
    }

    // A world unit is half the screen's height, so a height of 1.55 units lies above the top edge.
    const float HideHeight = 1.55f * 960;

    public override void OnRelease()
    {
        logo?.KillTweens();
        loadingCanvas?.KillTweens();
        base.OnRelease();
    }
}
