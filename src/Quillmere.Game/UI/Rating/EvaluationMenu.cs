using Quillmere.Engine.Platform;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Rating;

/// <summary>
/// Asks the player to rate the game with one to five stars. Five stars lead to the store's own review the first
/// time and to the game's store page after that; fewer stars only close the dialog.
/// </summary>
public sealed partial class EvaluationMenu : PopupMenuForm
{
    /// <summary>Becomes 1 the first time five stars reach the in-app review, which is tried once per install.</summary>
    public const string ClickedRateKey = "PlayerData.ClickedRateButton";

    static readonly SKColor s_Displeased = new(255, 0, 0);
    static readonly SKColor s_Pleased = new(13, 129, 27);

    /// <summary>The stars chosen, 0 until a star is tapped; kept while the form is recycled.</summary>
    public int starNum;

    public DelayButton? Close_Btn;
    public DelayButton? Rate_Btn;
    public DelayButton? GrayRate_Btn;
    public DelayButton[] Star_Btns = [];
    public Node[] Stars = [];
    public Node? Hander_Obj;
    public LocalizedText? Star_Text;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        GameManager.Analytics.RecordMessageByEvent("Rate_Menu_Show");
        for (var i = 0; i < Star_Btns.Length; i++)
        {
            var index = i + 1;
            EngineUtility.SetBtnEvent(Star_Btns[i], () => OnStarButtonClick(index));
        }
        if (Close_Btn is not null)
            EngineUtility.SetBtnEvent(Close_Btn, () =>
            {
                GameManager.Analytics.RecordMessageByEvent("Rate_Menu_Close");
                GameManager.UI.HideUIForm(this, null, null);
                OnClose();
            });
        if (Rate_Btn is not null)
            EngineUtility.SetBtnEvent(Rate_Btn, () =>
            {
                GameManager.Analytics.RecordMessageByEvent("Rate_Stars", [new Parameter("Star", starNum)]);
                OnRateButtonClick();
            });
        if (GrayRate_Btn is not null) GrayRate_Btn.Interactable = false;
        ShowRateBtn(starNum);
    }

    public void OnStarButtonClick(int index)
    {
        starNum = index;
        for (var i = 0; i < Stars.Length; i++) Stars[i].SetActive(i < index);
        Hander_Obj?.SetActive(false);
        ShowRateBtn(starNum);
    }

    public void ShowRateBtn(int rateStarNum)
    {
        GrayRate_Btn?.Node.SetActive(rateStarNum <= 0);
        Rate_Btn?.Node.SetActive(rateStarNum > 0);
        ShowStarText(rateStarNum);
    }

    public void ShowStarText(int startNum)
    {
        if (Star_Text is null) return;
        var (term, colour) = Caption(startNum);
        Star_Text.SetTerm(term);
        if (Star_Text.Target is { } label) label.TextColor = colour;
    }

    /// <summary>The caption under the stars and its colour: red for the low ratings, green otherwise.</summary>
    public static (string Term, SKColor Colour) Caption(int stars) => stars switch
    {
        1 => ("Settings.I hate it", s_Displeased),
        2 => ("Settings.I don t like it", s_Displeased),
        3 => ("Settings.It's ok", s_Pleased),
        4 => ("Settings.I like it!", s_Pleased),
        5 => ("Settings.I love it!", s_Pleased),
        _ => ("Rate.THE BEST WE CAN GET", s_Pleased),
    };

    public void OnRateButtonClick()
    {
        GameManager.UI.HideUIForm(this, null, null);
        OnClose();
        if (starNum <= 4) return;
        GameManager.Analytics.RecordMessageByEvent("Rate_FiveStar");
        GameManager.PlayerData.RecordEffectiveRate();
        var preferences = Runtime.Preferences;
        if (preferences.GetInt(ClickedRateKey) != 0)
        {
            OpenStorePage();
            return;
        }
        preferences.SetInt(ClickedRateKey, 1);
        OnPause();
        var review = StoreReviewManager.Mananger;
        if (review is null) return;
        review.RequestReview(_ =>
        {
            if (review.IsCanLaunch())
            {
                review.LaunchReview(shown =>
                {
                    OnResume();
                    if (!shown) OpenStorePage();
                });
                return;
            }
            OnResume();
            OpenStorePage();
        });
    }

    void OpenStorePage()
    {
        // The page is a setting: a desktop build is listed in no store unless the settings name its page.
        var address = Data.Services.GameServices.Current.Settings.StorePage;
        if (address.Length == 0)
        {
            Runtime.Log.Info("The game is listed in no store, so there is no store page to open.");
            return;
        }
        if (!Runtime.Service<ILinkOpener>().Open(address)) Runtime.Log.Warning("The store page could not be opened.");
    }
}
