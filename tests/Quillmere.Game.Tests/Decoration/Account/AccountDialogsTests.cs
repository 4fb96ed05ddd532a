/*
 * Drives the account dialogs through a running game: every test opens one screen by name, taps
 * buttons by node name and reads state back inside Run. The deletion path goes from
 * ConnectAccountPanel through DeleteAccountPanel and SureDeleteAccountPanel to a last step, and
 * its tests check the saved values as well as the forms. Answers to a sign-in or a sync are handed
 * to the panels directly through OnSignInResult and OnSyncResult. Each test owns its game and
 * disposes it at the end.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Account;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Menus;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Decoration.Account;

public sealed class AccountDialogsTests
{
    static GameDriver Open(string screen) => GameDriver.Start(new DriverOptions { Screen = screen }).Wait(0.5f);

    /// <summary>
    /// Null means the form is not open, and the tests below use that to tell a closed dialog from
    /// one that lies beneath another.
    /// </summary>
    static T? Form<T>(GameDriver game) where T : UIForm => game.Run(() => GameManager.UI.GetUIForm<T>());

    /// <summary>
    /// The half second lets the form that a tap opens or closes settle, so the next tap or
    /// assertion meets the new state.
    /// </summary>
    static GameDriver Advance(GameDriver game, string button) => game.Tap(button).Wait(0.5f);

    /// <summary>
    /// The tap comes first to give the box the focus. The text then travels as a single input
    /// event, blanks included, and one step lets the game take it in.
    /// </summary>
    static GameDriver Type(GameDriver game, string text)
    {
        game.Tap("Claim_InputField");
        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Text: text));
        return game.Step();
    }

    /// <summary>The settings of a player whose save holds a login, with coins and a level to lose.</summary>
    static GameDriver SignedInSettings(string provider, out int freshCoins)
    {
        var game = Open(nameof(MapSettingMenuPanel));
        // Read before the 500 coins are added, so it is the figure a new save starts with and the
        // one to expect after the deletion.
        freshCoins = game.Run(() => GameManager.PlayerData.CoinNum);
        game.Run(() =>
        {
            GameManager.PlayerData.LoginSdkName = provider;
            GameManager.PlayerData.UserID = "player-7";
            ItemModel.Instance.AddItem(TotalItemType.Coin, 500, isSave: true);
            LocalData.PlayerPassLevel = 31;
        });
        // The settings already open were built without a login. Restarting makes them build again
        // from the save, which now holds one.
        game.Restart();
        return game.WaitUntil(() => game.IsShown(nameof(MapSettingMenuPanel)), what: "the settings").Wait(0.5f);
    }

    /// <summary>
    /// The Apple row expects the Facebook button and, further down, the Facebook title.
    /// </summary>
    [Theory]
    [InlineData("Google", "GoogleSignOut_Btn", "FacebookSignOut_Btn")]
    [InlineData("Apple", "FacebookSignOut_Btn", "GoogleSignOut_Btn")]
    public void A_saved_login_opens_its_account_dialog_and_the_three_steps_erase_the_save_for_good(string provider,
        string button, string other)
    {
        using var game = SignedInSettings(provider, out var freshCoins);
        Assert.False(game.IsShown("SaveData_Btn") || game.IsShown(other));
        Advance(game, button);
        Assert.False(game.IsShown(nameof(MapSettingMenuPanel)));
        var title = provider == "Google" ? "Google" : "Facebook";
        Assert.Equal(title, game.Run(() => Form<ConnectAccountPanel>(game)!.Tittle_Text!.Term));

        Advance(game, "DeleteAccount_Btn");
        Advance(game, "Continue_Btn");
        Assert.True(game.IsShown("Ok_Gray_Obj"));
        Type(game, "CONFIRM");
        // The typed word only leads to the last step. The level's key must still exist after this
        // tap, because nothing may be erased before the final Continue_Btn.
        Advance(game, "Ok_Btn");
        // Each step stays open beneath the next.
        Assert.NotNull(Form<ConnectAccountPanel>(game));
        Assert.NotNull(Form<DeleteAccountPanel>(game));
        Assert.NotNull(Form<SureDeleteAccountPanel>(game));
        Assert.True(game.HasKey(LocalConfig.PlayerPassLevel));

        // Continue_Btn is tapped a second time, now with the last step on top: this tap erases the
        // save and quits, where the first only moved on to the typed check.
        Advance(game, "Continue_Btn");
        Assert.True(game.Runtime.HasQuit);
        Assert.Null(game.SavedValue(LocalConfig.PlayerPassLevel));
        Assert.Null(game.SavedValue("Player." + nameof(PlayerLoginData)));
        // Whatever the game still sets while it closes does not come back.
        game.Run(() => ItemModel.Instance.AddItem(TotalItemType.Coin, 10, isSave: true));

        // Starting again shows what really reached the save. Had the 10 coins added after the quit
        // been written, the coin count below would be off by 10.
        game.Restart();
        game.WaitUntil(() => game.IsShown(nameof(MapSettingMenuPanel)), what: "the settings");
        Assert.Equal(0, game.Run(() => LocalData.PlayerPassLevel));
        Assert.True(string.IsNullOrEmpty(game.Run(() => GameManager.PlayerData.UserID)));
        // Compared with the recorded figure and not with zero, so the test holds whatever number
        // of coins a new player is given.
        Assert.Equal(freshCoins, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.True(game.IsShown("SaveData_Btn"));
        Assert.False(game.IsShown("GoogleSignOut_Btn") || game.IsShown("FacebookSignOut_Btn"));
    }

    [Theory]
    [InlineData("confirm", true)]
    [InlineData("Confirm", true)]
    [InlineData("CONFIRM", true)]
    [InlineData("confirm ", false)]
    [InlineData(" confirm", false)]
    [InlineData("confirmed", false)]
    [InlineData("c", false)]
    public void Ok_shows_for_the_word_in_any_case_and_blanks_count(string typed, bool shown)
    {
        using var game = Open(nameof(SureDeleteAccountPanel));
        Type(game, typed);
        Assert.Equal(shown, game.IsShown("Ok_Btn"));
        // The grey button is the exact opposite of the live one, so one of the two shows for every
        // input.
        Assert.Equal(!shown, game.IsShown("Ok_Gray_Obj"));
    }

    [Fact]
    public void Closing_the_last_step_keeps_everything_and_the_check_opens_again_empty()
    {
        using var game = Open(nameof(DeleteAccountPanel));
        // Level 31 gives the save something to lose; it is read back below as the string "31".
        game.Run(() => { LocalData.PlayerPassLevel = 31; }).Step();
        Advance(game, "Continue_Btn");
        Type(game, "confirm");
        Advance(game, "Ok_Btn");
        Advance(game, "Close_Btn");

        Assert.Null(Form<DeleteAccountContinuePanel>(game));
        Assert.False(game.Runtime.HasQuit);
        Assert.Equal("31", game.SavedValue(LocalConfig.PlayerPassLevel));
        // The check beneath shows again as it was; closed and opened anew, it starts from an empty box.
        Assert.True(game.IsShown("Ok_Btn"));
        // The last step is gone by now, so this Close_Btn belongs to the typed check and uncovers
        // DeleteAccountPanel.
        Advance(game, "Close_Btn");
        Assert.True(game.IsShown(nameof(DeleteAccountPanel)));
        Advance(game, "Continue_Btn");
        Assert.Equal("", game.Run(() => Form<SureDeleteAccountPanel>(game)!.Claim_InputField!.Text));
        Assert.True(game.IsShown("Ok_Gray_Obj"));
        Assert.False(game.IsShown("Ok_Btn"));
    }

    [Theory]
    [InlineData("Google_Btn")]
    [InlineData("FaceBook_Btn")]
    public void A_sign_in_shows_the_spinner_which_a_tap_takes_away_after_three_seconds(string button)
    {
        using var game = Open(nameof(SignInPanel));
        Advance(game, button);
        Assert.True(game.IsShown(nameof(LoadingMenu)));
        // Neither Escape nor a tap on the backdrop may remove the spinner yet: the tap lands about
        // 1 second after the sign-in button, and the check follows at about 1.5.
        game.Key(Key.Escape).Wait(0.5f);
        game.Tap("BlackBG").Wait(0.5f);
        Assert.True(game.IsShown(nameof(LoadingMenu)));

        // Another 2.5 seconds bring the spinner to about 4 seconds, past the three it holds out,
        // so the same tap now works.
        game.Wait(2.5f).Tap("BlackBG").Wait(0.5f);
        Assert.False(game.IsShown(nameof(LoadingMenu)));
        Assert.True(game.IsShown(nameof(SignInPanel)));
        // Tapping the spinner away counts as no answer at all, so neither the success nor the
        // failure popup may appear.
        Assert.Null(Form<SaveYourDataPanel>(game));
        Assert.Null(Form<FailSaveDataPanel>(game));
        Advance(game, "Close_Btn");
        Assert.Null(Form<SignInPanel>(game));
    }

    [Fact]
    public void Sync_opens_nothing_however_often_and_the_answers_show_their_popups_which_close()
    {
        using var game = Open(nameof(ConnectAccountPanel));
        for (var i = 0; i < 3; i++) Advance(game, "GameSync_Btn");
        // The one form counted is ConnectAccountPanel itself; a popup opened by any of the three
        // taps would raise the number.
        Assert.Equal(1, game.Run(() => GameManager.UI.GetUIGroup(UIFormType.PopupUI)!.UIFormCount));
        Assert.True(game.IsShown(nameof(ConnectAccountPanel)));

        game.Run(() => Form<ConnectAccountPanel>(game)!.OnSyncResult(true)).Wait(0.5f);
        Advance(game, "Continue_Btn");
        Assert.Null(Form<SuccessSaveDataPanel>(game));
        // The success popup is opened twice because it has two ways out, Continue_Btn and
        // Close_btn, and each has to close it.
        game.Run(() => Form<ConnectAccountPanel>(game)!.OnSyncResult(true)).Wait(0.5f);
        Advance(game, "Close_btn");
        Assert.Null(Form<SuccessSaveDataPanel>(game));

        game.Run(() => Form<ConnectAccountPanel>(game)!.OnSyncResult(false)).Wait(0.5f);
        Advance(game, "Play_Btn");
        Assert.Null(Form<FailSaveDataPanel>(game));
        Assert.True(game.IsShown(nameof(ConnectAccountPanel)));
    }

    [Theory]
    [InlineData(true, "No_Btn")]
    [InlineData(false, "Close_Btn")]
    public void A_sign_in_answer_puts_the_spinner_away_and_shows_its_popup(bool success, string close)
    {
        using var game = Open(nameof(SignInPanel));
        // The spinner has to be up before the answer arrives, or its removal would prove nothing.
        Advance(game, "Google_Btn");
        game.Run(() => Form<SignInPanel>(game)!.OnSignInResult(success)).Wait(0.5f);
        Assert.False(game.IsShown(nameof(LoadingMenu)));
        Assert.True(game.IsShown(success ? nameof(SaveYourDataPanel) : nameof(FailSaveDataPanel)));
        if (success)
        {
            // Yes has nowhere to save to.
            Advance(game, "Yes_Btn");
            Assert.True(game.IsShown(nameof(SaveYourDataPanel)));
        }
        Advance(game, close);
        Assert.False(game.IsShown(nameof(SaveYourDataPanel)) || game.IsShown(nameof(FailSaveDataPanel)));
        Assert.True(game.IsShown(nameof(SignInPanel)));
    }

    [Fact]
    public void The_account_data_shows_the_sample_figures_and_the_time_it_was_opened()
    {
        using var game = Open(nameof(SyncAccountDataPanel));
        // The first controller holds the four texts in order: three figures, then the time.
        var texts = game.Run(() => Form<SyncAccountDataPanel>(game)!.UICommonControllers[0].Texts
            .Select(t => t.Text).ToArray());
        Assert.Equal(["111", "100", "10"], texts[..3]);
        // Parsing uses the current culture, so the panel has to write the time in that culture
        // too.
        var shown = DateTime.Parse(texts[3], CultureInfo.CurrentCulture);
        var now = game.Run(() => game.Runtime.Clock.LocalNow);
        // The game's own clock is the reference. Two seconds leave room for the half second spent
        // in Open and for any fraction the text drops.
        Assert.InRange((now - shown).TotalSeconds, 0, 2);
        Advance(game, "Use_Btn");
        Assert.True(game.IsShown(nameof(SyncAccountDataPanel)));
        Advance(game, "Close_Btn");
        Assert.Null(Form<SyncAccountDataPanel>(game));
    }
}
