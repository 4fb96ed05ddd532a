using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Platform;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Account;
using Quillmere.Game.Decoration.Appearance;
using Quillmere.Game.Decoration.Pickers;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Rating;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

/// <summary>
/// The map's settings: sound, music and vibration switches, the player's avatar and name, the rate dialog, the quit
/// question, the support mail and the terms and privacy pages. Every opening shows the saved state as it is then.
/// </summary>
public sealed partial class MapSettingMenuPanel : PopupMenuForm
{
    public const int NameLimit = 12;

    /// <summary>The popup card's spacing between rows, and its frame and ribbon above and below them.</summary>
    const float CardSpacing = 36, CardFrame = 220 + 60;
    public const string GoogleSdk = "Google", FacebookSdk = "Facebook";
    public const string NoConsentFormToast = "Settings.Failed! Please check your internet connection.";

    public SwitchButton? Music_Btn;
    public SwitchButton? Audio_Btn;
    public SwitchButton? Shake_Btn;
    public SwitchButton? Notification_Btn;

    public DelayButton? Close_Btn;
    public DelayButton? Service_Btn;
    public DelayButton? Policy_Btn;
    public DelayButton? Quit_Btn;
    public DelayButton? ChangeName_Btn;
    public DelayButton? Language_Btn;
    public DelayButton? ChangeMusic_Btn;
    public DelayButton? Theme_Btn;
    public DelayButton? ChangeHeadPortrait_Btn;
    public DelayButton? Email_Btn;
    public DelayButton? gdprButton;
    public DelayButton? SaveData_Btn;
    public DelayButton? FacebookSignOut_Btn;
    public DelayButton? GoogleSignOut_Btn;
    public Button? BG_Btn;

    public TextField? PlayerName_Input;
    public Picture? Player_Image;
    public Node? HeadPortraitRedPoint_Obj;
    public Node? gdprButtonCell;
    public Label? Version_Text;

    AssetHandle textureAssetHandle;

    /// <summary>The support address, a setting of the build; empty hides the mail button.</summary>
    static string email => GameServices.Current.Settings.SupportMail;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(CommonEventArgs.EventId, CommonEventCallBack);
        SetBtnEvent();
        SetVersion();
        HeadPortraitRedPoint_Obj?.SetActive(GameManager.PlayerData.IsShowHeadPortraitRedPoint);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        SetBtnStatus();
        SetPlayer();
        gdprButtonCell?.SetActive(GameServices.Current.Ads.PrivacyOptionsRequired);
        FitCard();
        base.OnShow(showSuccessAction, userData);
    }

    /// <summary>The card grows or shrinks to the rows it shows, which depend on the build and the advert network.</summary>
    void FitCard()
    {
        if (cachedTransform?.Find("Content") is not { } content) return;
        var rows = content.Children.Where(c => c.ActiveSelf).ToList();
        var height = rows.Sum(r => r.Size.Y) + Math.Max(0, rows.Count - 1) * CardSpacing;
        cachedTransform.Size = cachedTransform.Size with { Y = height + CardFrame };
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, CommonEventCallBack);
        if (textureAssetHandle.IsValid()) GameManager.Resource.Release(textureAssetHandle);
        textureAssetHandle = default;
        if (Player_Image is { } image) image.Sprite = null;
        base.OnRelease();
    }

    void CommonEventCallBack(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.ChangeHeadPortrait }) SetHeadPortrait();
    }

    void SetVersion()
    {
        if (Version_Text is not null) Version_Text.Text = "v " + AppVersion.Text;
    }

    void SetBtnStatus()
    {
        var player = GameManager.PlayerData;
        Music_Btn?.SetStatus(!player.MusicMuted, false);
        Audio_Btn?.SetStatus(!player.AudioMuted, false);
        Shake_Btn?.SetStatus(!player.ShakeMuted, false);
    }

    void SetPlayer()
    {
        SetHeadPortrait();
        SetNameInputText();
        if (PlayerName_Input is not { } input) return;
        input.CharacterLimit = NameLimit;
        input.FocusChanged -= OnNameFocus;
        input.FocusChanged += OnNameFocus;
    }

    void SetHeadPortrait()
    {
        if (Player_Image is { } image) textureAssetHandle = AvatarImage.Show(image, textureAssetHandle);
    }

    void SetNameInputText()
    {
        var name = GameManager.PlayerData.PlayerName;
        if (name.Length > 0) PlayerName_Input?.SetSilently(name);
    }

    void OnNameFocus(bool focused)
    {
        if (!focused && PlayerName_Input is { } input) OnNameEdited(input.Text);
    }

    /// <summary>The end of editing the name: an empty name gives the saved one back; any other is saved.</summary>
    public void OnNameEdited(string text)
    {
        var player = GameManager.PlayerData;
        if (string.IsNullOrEmpty(text))
        {
            PlayerName_Input?.SetSilently(player.PlayerName);
            return;
        }
        if (!player.RecordSetPlayerName) player.RecordSetPlayerName = true;
        player.PlayerName = text;
        GameManager.Objective?.ChangeObjectiveProgress(ObjectiveType.Set_Name, 1);
    }

    void SetBtnEvent()
    {
        if (Music_Btn is not null) EngineUtility.SetBtnEvent(Music_Btn, OnMusicButtonClick);
        if (Audio_Btn is not null) EngineUtility.SetBtnEvent(Audio_Btn, OnAudioButtonClick);
        if (Shake_Btn is not null) EngineUtility.SetBtnEvent(Shake_Btn, OnShakeButtonClick);
        if (Notification_Btn is not null) EngineUtility.SetBtnEvent(Notification_Btn, OnNotificationButtonClick);
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Close);
        if (BG_Btn is not null) EngineUtility.SetBtnEvent(BG_Btn, Close);
        Bind(Service_Btn, GameServices.Current.Settings.TermsPage, OnServiceButtonClick);
        Bind(Policy_Btn, GameServices.Current.Settings.PrivacyPage, OnPolicyButtonClick);
        Bind(Email_Btn, email, EmailEvent);
        // A build that links nothing shows no empty row.
        if (Service_Btn?.Node.Parent is { } links)
            links.SetActive(Service_Btn.Node.ActiveSelf || Policy_Btn?.Node.ActiveSelf == true
                || Email_Btn?.Node.ActiveSelf == true);
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, OnQuitButtonClick);
        if (ChangeName_Btn is not null) EngineUtility.SetBtnEvent(ChangeName_Btn, ChangeNameEvent);
        if (Language_Btn is not null) EngineUtility.SetBtnEvent(Language_Btn, LanguageEvent);
        if (ChangeMusic_Btn is not null) EngineUtility.SetBtnEvent(ChangeMusic_Btn, MusicEvent);
        if (Theme_Btn is not null) EngineUtility.SetBtnEvent(Theme_Btn, ThemeEvent);
        if (ChangeHeadPortrait_Btn is not null) EngineUtility.SetBtnEvent(ChangeHeadPortrait_Btn, HeadPortraitEvent);
        if (gdprButton is not null) EngineUtility.SetBtnEvent(gdprButton, ShowPrivacyOptionsForm);
        SetAccountButtons();
    }

    /// <summary>
    /// Without a saved login the player is offered a sign-in; with one, the button of the saved provider opens
    /// its account dialog, Facebook's for any provider but Google.
    /// </summary>
    void SetAccountButtons()
    {
        var player = GameManager.PlayerData;
        var signedIn = !string.IsNullOrEmpty(player.UserID);
        var google = signedIn && player.LoginSdkName == GoogleSdk;
        SaveData_Btn?.Node.SetActive(!signedIn);
        GoogleSignOut_Btn?.Node.SetActive(google);
        FacebookSignOut_Btn?.Node.SetActive(signedIn && !google);
        if (SaveData_Btn is not null) EngineUtility.SetBtnEvent(SaveData_Btn, SaveDataEvent);
        if (GoogleSignOut_Btn is not null) EngineUtility.SetBtnEvent(GoogleSignOut_Btn, GoogleSignOutOrSyncDataEvent);
        if (FacebookSignOut_Btn is not null)
            EngineUtility.SetBtnEvent(FacebookSignOut_Btn, FacebookSignOutOrSyncDataEvent);
    }

    public void SaveDataEvent() => GameManager.UI.ShowUIForm<SignInPanel>();

    public void FacebookSignOutOrSyncDataEvent() => ShowAccount(FacebookSdk);

    public void GoogleSignOutOrSyncDataEvent() => ShowAccount(GoogleSdk);

    void ShowAccount(string sdkName) => GameManager.UI.ShowUIForm<ConnectAccountPanel>(_ => Close(), null, sdkName);

    /// <summary>A button that opens an address of the settings; hidden when the build gives no address.</summary>
    void Bind(DelayButton? button, string address, Action action)
    {
        if (button is null) return;
        button.Node.SetActive(address.Length > 0);
        EngineUtility.SetBtnEvent(button, action);
    }

    void Close() => GameManager.UI.HideUIForm(this);

    /// <summary>The terms of use, in the browser.</summary>
    public void OnServiceButtonClick() => Open(GameServices.Current.Settings.TermsPage);

    /// <summary>The privacy policy, in the browser.</summary>
    public void OnPolicyButtonClick() => Open(GameServices.Current.Settings.PrivacyPage);

    /// <summary>The name's pencil: typing goes straight into the name.</summary>
    public void ChangeNameEvent() => PlayerName_Input?.Focus();

    public void LanguageEvent() => GameManager.UI.ShowUIForm<LanguageMenu>();

    public void MusicEvent() => GameManager.UI.ShowUIForm<ChangeMusicPanel>();

    /// <summary>The appearance picker, which takes the screen: the menu goes once the picker shows, if still up.</summary>
    public void ThemeEvent() => GameManager.UI.ShowUIForm<ChangeImagePanel>(_ =>
    {
        if (Node.ActiveSelf) Close();
    });

    /// <summary>The avatar picker; the avatar's red dot has done its job once the player has looked.</summary>
    public void HeadPortraitEvent()
    {
        GameManager.UI.ShowUIForm<HeadPortraitPanel>();
        HeadPortraitRedPoint_Obj?.SetActive(false);
        GameManager.PlayerData.IsShowHeadPortraitRedPoint = false;
    }

    public void OnMusicButtonClick() => PauseSwitches.ToggleMusic(Music_Btn);

    public void OnAudioButtonClick() => PauseSwitches.ToggleAudio(Audio_Btn);

    public void OnShakeButtonClick()
    {
        var player = GameManager.PlayerData;
        var muted = !player.ShakeMuted;
        player.ShakeMuted = muted;
        Shake_Btn?.ShowStatusChangeAnim(!muted, false);
    }

    /// <summary>The rate dialog; the switch itself keeps whatever state it shows.</summary>
    public void OnNotificationButtonClick() => GameManager.UI.ShowUIForm<EvaluationMenu>();

    public void OnQuitButtonClick() => GameManager.UI.ShowUIForm<SureQuitPanel>();

    /// <summary>Not bound to any control: switches child-directed adverts.</summary>
    public void OnKidButtonClick()
    {
        var player = GameManager.PlayerData;
        player.KidMode = !player.KidMode;
        GameManager.Ads.SetChildDirectedTreatment(player.KidMode);
    }

    /// <summary>Opens the support mail to the build's address, with the device details in its body.</summary>
    public void EmailEvent()
    {
        var body = SupportMail.Body(AppVersion.Text, GameManager.Localization.Language.ToString());
        SendEmail(email, SupportMail.Subject, body);
    }

    void SendEmail(string mailAddress, string subject, string content)
        => Open(SupportMail.Link(mailAddress, subject, content));

    /// <summary>Hands an address to the system's opener as it is, one argument and never through a shell.</summary>
    void Open(string address)
    {
        if (address.Length == 0) return;
        if (!Runtime.Service<ILinkOpener>().Open(address)) Runtime.Log.Warning("A settings link could not be opened.");
    }

    /// <summary>The advert network's privacy options; without a form to show, the player is told to try again.</summary>
    public void ShowPrivacyOptionsForm()
    {
        var network = GameServices.Current.Ads;
        if (!network.ConsentFormAvailable)
        {
            GameManager.UI.ShowWeakHint(NoConsentFormToast, new Vector3(0, -1, 0), []);
            return;
        }
        network.ShowPrivacyOptions(error =>
        {
            if (error is not null) Runtime.Log.Error("ConsentForm Showing Failed: " + error);
            Runtime.Log.Info("ConsentStatus: " + network.ConsentStatus);
        });
    }
}
