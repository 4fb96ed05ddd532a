/*
 * Tests the two popups that explain board elements and boosts: which rows are locked at a player
 * level, where a description sits in its row, how line spacing follows the language, and closing.
 * Open starts a whole game on the popup's own screen and returns both, and the caller must dispose
 * the game. Popup methods are then called through game.Run, with waits or steps where the screen
 * has to catch up.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Describe;

namespace Quillmere.Game.Tests.UI.Describe;

public sealed class DescribePopupTests
{
    static (GameDriver Game, T Popup) Open<T>() where T : DescribePopup
    {
        // The screen is looked up by the popup's type name, and the half second lets the popup
        // open before it is fetched.
        var game = GameDriver.Start(new DriverOptions { Screen = typeof(T).Name }).Wait(0.5f);
        return (game, game.Run(() => GameManager.UI.GetUIForm<T>())!);
    }

    /// <summary>
    /// One flag per row in row order, true where the lock text is showing, so a test can compare a
    /// run of rows at once.
    /// </summary>
    static bool[] Locked(DescribePopup popup) => [.. popup.describeObjects.Select(r => r.lockText!.Node.ActiveSelf)];

    static string LockNote(ElementDescribeArea row) => row.lockText!.Target!.Text;

    [Fact]
    public void Rows_above_the_players_level_show_the_level_that_unlocks_them()
    {
        var (game, elements) = Open<ElementDescribeMenu>();
        using (game)
        {
            Assert.Equal(25, elements.describeObjects.Length);
            // At the level a new game starts with, even the first row is locked.
            Assert.All(Locked(elements), Assert.True);

            // At level 20 the first three rows are open and the fourth waits for level 31.
            // ShowLocks takes the level as an argument, so the player's saved level is not
            // involved.
            game.Run(() => elements.ShowLocks(20));
            Assert.Equal([false, false, false, true], Locked(elements)[..4]);
            Assert.Equal("Level 31", LockNote(elements.describeObjects[3]));
            Assert.Equal("Level 1151", LockNote(elements.describeObjects[24]));

            // Opened again, the popup reads the player's own level.
            game.Run(() =>
            {
                // The level is changed before the popup is hidden and shown again, because opening
                // is what reads it. The elements variable stays valid: the locks are read from the
                // same form object. Level 45 opens five rows, two more than level 20.
                GameManager.PlayerData.NowLevel = 45;
                GameManager.UI.HideUIForm(elements, null, null);
                GameManager.UI.ShowUIForm<ElementDescribeMenu>();
            }).Wait(0.5f);
            Assert.Equal([false, false, false, false, false, true], Locked(elements)[..6]);
        }

        // The first game has ended by here. Both games are reached through the static GameManager,
        // so they must not overlap.
        var (boostGame, boosts) = Open<BoostDescriptionMenuManager>();
        using (boostGame)
        {
            boostGame.Run(() => boosts.ShowLocks(7));
            Assert.Equal([false, false, true], Locked(boosts));
            Assert.Equal("Level 11", LockNote(boosts.describeObjects[2]));
        }
    }

    /// <summary>
    /// One line puts the text at -34 and two lines at -17. The last text is too long for its row
    /// and must stay at 55, the value that the test itself sets beforehand.
    /// </summary>
    [Theory]
    [InlineData("One line.", -34)]
    [InlineData("A description long enough to run onto a second line of the row.", -17)]
    [InlineData("A description so long that it runs on and on over line after line after line, well past the "
        + "three lines that the row has room for, and on into a fifth.", 55)]
    public void A_short_description_is_centred_on_its_row_and_a_long_one_keeps_its_place(string text, float y)
    {
        var (game, elements) = Open<ElementDescribeMenu>();
        using var _ = game;
        var row = elements.describeObjects[0];
        game.Run(() =>
        {
            row.describeText!.Text = text;
            // Starting from 55 makes an untouched position recognisable, since neither short case
            // ends there.
            row.textObject!.Position = row.textObject.Position with { Y = 55 };
        }).Step();
        // Called after the step, so that the new text has had a frame before it is placed.
        game.Run(row.SetTextPosition);
        Assert.Equal(y, row.textObject!.Position.Y);
    }

    [Fact]
    public void Chinese_descriptions_stand_their_lines_closer()
    {
        var (game, elements) = Open<ElementDescribeMenu>();
        using var _ = game;
        var row = elements.describeObjects[0];
        // Spacing is only applied by SetTextPosition, so the language has to change before that
        // call and the style is read after it.
        float Spacing(Language language) => game.Run(() =>
        {
            GameManager.Localization.Language = language;
            row.SetTextPosition();
            return row.describeText!.Style.LineSpacing;
        });
        var english = Spacing(Language.English);
        Assert.Equal(english, Spacing(Language.Japanese));
        // Chinese lines stand at least 0.1 closer than English ones but not below 0.7, and both
        // scripts get the same value.
        Assert.InRange(Spacing(Language.ChineseTraditional), 0.7f, english - 0.1f);
        Assert.Equal(Spacing(Language.ChineseTraditional), Spacing(Language.ChineseSimplified));
    }

    [Fact]
    public void The_close_button_hides_either_popup()
    {
        var (game, _) = Open<ElementDescribeMenu>();
        using (game)
        {
            // Both popups name their button Close_Btn, and the wait covers the closing; a hidden
            // form is no longer found by GetUIForm.
            game.Tap("Close_Btn").Wait(0.3f);
            Assert.Null(game.Run(() => GameManager.UI.GetUIForm<ElementDescribeMenu>()));
        }
        var (boostGame, _) = Open<BoostDescriptionMenuManager>();
        using (boostGame)
        {
            boostGame.Tap("Close_Btn").Wait(0.3f);
            Assert.Null(boostGame.Run(() => GameManager.UI.GetUIForm<BoostDescriptionMenuManager>()));
        }
    }
}
