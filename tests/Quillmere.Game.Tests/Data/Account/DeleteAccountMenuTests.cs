/*
 * Walks the account deletion flow by tapping its buttons: an introduction, a confirmation that
 * needs a typed word, and a farewell page. Open fills the store first, so that a later check for
 * an empty or an untouched store means something. Ok on the confirmation is the point of no
 * return: leaving before it only closes the form, while leaving after it ends the game. Advance
 * and Type move through the pages, and Type needs the confirmation page to be showing.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Account;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Data.Account;

public sealed class DeleteAccountMenuTests
{
    /// <summary>The deletion flow opened alone over a store that holds a record, the puzzle's save and a counter.</summary>
    static GameDriver Open()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(DeleteAccountMenu) });
        game.Run(() =>
        {
            // Three kinds of saved value: an item record under a Player key, the puzzle's passed
            // level, and a bare counter written straight to the preferences. Deletion has to clear
            // them all.
            ItemModel.Instance.AddItem(TotalItemType.Coin, 500, isSave: true);
            LocalData.PlayerPassLevel = 31;
            game.Runtime.Preferences.SetInt("buyShopWatchAdGotCoin", 2);
        });
        return game.Wait(0.5f);
    }

    /// <summary>
    /// The result is null once the form has closed, so this helper may be used only while the flow
    /// is open.
    /// </summary>
    static DeleteAccountMenu Menu(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<DeleteAccountMenu>())!;

    static bool OkUsable(GameDriver game) => game.Run(() => Menu(game).okButton!.Interactable);

    static GameDriver Type(GameDriver game, string text)
    {
        // The tap comes first to give the field focus; the text is merely queued and reaches the
        // field during the step that follows.
        game.Tap("InputField");
        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Text: text));
        return game.Step();
    }

    /// <summary>
    /// The half second lets the page change finish before the next check or tap.
    /// </summary>
    static GameDriver Advance(GameDriver game, string button) => game.Tap(button).Wait(0.5f);

    [Fact]
    public void Continue_leads_to_the_confirmation_where_only_the_typed_word_makes_ok_usable_and_grey_goes()
    {
        using var game = Open();
        Assert.True(game.IsShown("Page0"));
        Assert.True(game.IsShown("Continue_Btn") && game.IsShown("Cancel_Btn"));
        Assert.False(game.IsShown("Ok_Btn"));

        Advance(game, "Continue_Btn");
        Assert.False(game.IsShown("Page0"));
        Assert.True(game.IsShown("Page1"));
        Assert.False(game.IsShown("Continue_Btn") || game.IsShown("Cancel_Btn"));
        Assert.True(game.IsShown("Ok_Btn"));
        Assert.False(OkUsable(game));
        var grey = game.Run(() => Menu(game).greyMaterial!.Matrix);
        // The picture must hold the very matrix of the menu's grey material, not an equal one. A
        // usable button has no matrix at all, which is checked further down.
        Assert.Same(grey, game.Get("Ok_Btn").GetComponent<Picture>()!.ColorMatrix);
        Assert.Equal(nameof(MaterialPresetName.Btn_Grey), game.Run(() => Menu(game).okText!.m_MaterialName));

        // A tap on the greyed button does nothing.
        game.Tap("Ok_Btn").Wait(0.5f);
        Assert.True(game.IsShown("Page1"));

        Type(game, " confirm ");
        Assert.True(OkUsable(game));
        Assert.Null(game.Get("Ok_Btn").GetComponent<Picture>()!.ColorMatrix);
        Assert.Equal(nameof(MaterialPresetName.Btn_Green), game.Run(() => Menu(game).okText!.m_MaterialName));
    }

    /// <summary>
    /// The typed text is trimmed, tabs included, and then compared as a whole and with case: "
    /// confirm\t" passes, while "Confirm", "confirmed" and "con firm" do not. Three blanks trim to
    /// nothing and leave the button unusable.
    /// </summary>
    [Theory]
    [InlineData("confirm", true)]
    [InlineData("  confirm\t", true)]
    [InlineData("Confirm", false)]
    [InlineData("confirmed", false)]
    [InlineData("con firm", false)]
    [InlineData("   ", false)]
    public void The_word_must_be_typed_exactly_though_blanks_around_it_are_forgiven(string typed, bool usable)
    {
        using var game = Open();
        Advance(game, "Continue_Btn");
        Type(game, typed);
        Assert.Equal(usable, OkUsable(game));
    }

    [Fact]
    public void Ok_on_the_confirmation_deletes_every_saved_value_then_the_farewell_closes_the_game()
    {
        using var game = Open();
        // The record must be in the store before the deletion, or the empty store below would
        // prove nothing about it.
        Assert.True(game.HasKey("Player." + nameof(ItemModelData)));
        Advance(game, "Continue_Btn");
        Assert.True(game.HasKey(LocalConfig.PlayerPassLevel) && game.HasKey("buyShopWatchAdGotCoin"));
        Type(game, "confirm");
        Advance(game, "Ok_Btn");

        Assert.Empty(game.Runtime.Preferences.Keys);
        Assert.True(game.IsShown("Page2"));
        Assert.False(game.Runtime.HasQuit);
        // What is already in memory stays until the game ends.
        Assert.Equal(1500, game.Run(() => GameManager.PlayerData.CoinNum));
        // The saved level is gone from the store, yet memory still answers 31, just as the coins
        // still read 1500.
        Assert.Equal(31, game.Run(() => LocalData.PlayerPassLevel));

        Advance(game, "Ok_Btn");
        Assert.True(game.Runtime.HasQuit);
        // Checked again after quitting: the values still in memory must not be written back on the
        // way out, or the deletion would be undone.
        Assert.Empty(game.Runtime.Preferences.Keys);
    }

    [Fact]
    public void With_two_pages_ok_on_the_confirmation_deletes_and_closes_at_once()
    {
        using var game = Open();
        // Keeping the first two pages makes the confirmation the last one, so its Ok both deletes
        // and quits, with no farewell page to wait on.
        game.Run(() => Menu(game).areas = Menu(game).areas[..2]);
        Advance(game, "Continue_Btn");
        Type(game, "confirm");
        Advance(game, "Ok_Btn");

        Assert.True(game.Runtime.HasQuit);
        Assert.Empty(game.Runtime.Preferences.Keys);
    }

    /// <summary>
    /// The number is the page to leave from, and a null button means the Escape key. Page 1 has no
    /// Cancel case because that button is hidden there.
    /// </summary>
    [Theory]
    [InlineData("Cancel_Btn", 0)]
    [InlineData("Close_Btn", 0)]
    [InlineData("Close_Btn", 1)]
    [InlineData(null, 1)]
    public void Leaving_before_the_confirmation_deletes_nothing_and_a_reopened_flow_starts_afresh(string? button, int page)
    {
        using var game = Open();
        if (page == 1)
        {
            Advance(game, "Continue_Btn");
            // The word is typed before leaving, so Ok was ready to be pressed and the store must
            // still survive.
            Type(game, "confirm");
        }
        if (button is null) game.Key(Key.Escape).Wait(0.5f);
        else Advance(game, button);

        Assert.Null(game.Run(() => GameManager.UI.GetUIForm<DeleteAccountMenu>()));
        Assert.False(game.Runtime.HasQuit);
        Assert.Equal(31, game.GetInt(LocalConfig.PlayerPassLevel));
        Assert.True(game.HasKey("Player." + nameof(ItemModelData)));

        // Reopening must start from page 0 with an empty field, even when "confirm" had been
        // typed; otherwise Ok would be usable as soon as the confirmation appeared.
        game.Run(() => GameManager.UI.ShowUIForm<DeleteAccountMenu>()).Wait(0.5f);
        Assert.True(game.IsShown("Page0") && game.IsShown("Continue_Btn"));
        Assert.False(game.IsShown("Page1") || game.IsShown("Ok_Btn"));
        Assert.Equal(0, game.Run(() => Menu(game).currentArea));
        Assert.Equal("", game.Run(() => Menu(game).inputField!.Text));
    }

    /// <summary>
    /// After the deletion the ways out that used to close only the form must end the game, so
    /// nobody plays on with an emptied store.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Close_Btn")]
    public void Leaving_the_farewell_page_by_close_or_back_key_closes_the_game(string? button)
    {
        using var game = Open();
        Advance(game, "Continue_Btn");
        Type(game, "confirm");
        Advance(game, "Ok_Btn");
        Assert.False(game.Runtime.HasQuit);

        if (button is null) game.Key(Key.Escape);
        else Advance(game, button);
        Assert.True(game.Runtime.HasQuit);
    }
}
