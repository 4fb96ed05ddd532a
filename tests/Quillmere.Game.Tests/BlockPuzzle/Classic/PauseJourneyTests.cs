/*
 * Follows the pause menu through a restart of the app. Sound is muted in the menu, the app
 * restarts on the same saved data, and the flag, the sound group and the switch are all checked.
 * The menu's Continue_Btn then begins a new game, which must clear the running score but not the
 * best.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.BlockPuzzle.Classic;

/// <summary>The pause menu of the classic game as a player uses it, across a restart of the app.</summary>
public sealed class PauseJourneyTests
{
    /// <summary>
    /// The saved score of 640 lies below the best of 900, so a retry that wrongly stored the
    /// current score as the best would show.
    /// </summary>
    static Profile Playing() => new("playing",
    [
        new(LocalConfig.NEED_GUIDE, 0),
        new(LocalConfig.CLASSIC_BEST_SCORE, 900),
        new(LocalConfig.IsResetBlockByUp, 1),
        new(LocalConfig.CLASSIC_BOARD_INFO, ClassicSave.WriteBoard([.. Enumerable.Range(0, 64).Select(i => i < 8 ? 0 : i % 3 == 0 ? 2 : 0)])),
        new(LocalConfig.CLASSIC_BLOCK_INFO, "0,9,-1,-1"),
        new(LocalConfig.CLASSIC_BLOCK_COLOR, "1,2,-1,-1"),
        new(LocalConfig.CLASSIC_CUR_SCORE, 640),
    ]);

    /// <summary>
    /// The search starts at the panel's own node and skips inactive ones, giving the full path of
    /// the close button that can be tapped.
    /// </summary>
    static string PanelClose(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<GameSettingPanel>()!.Node.FindDeep("Close_Btn", activeOnly: true)!.Path);

    [Fact]
    public void Sound_switched_off_in_the_pause_menu_stays_off_after_a_restart_and_retry_starts_at_0_keeping_the_best()
    {
        using var game = GameDriver.Start(Playing()).OpenClassic();
        game.Tap("Setting_Btn").Wait(1).Tap("Audio_Btn").Wait(0.3f);
        game.Tap(PanelClose(game)).Wait(0.5f);

        game.Restart().OpenClassic();
        Assert.True(game.Run(() => GameManager.PlayerData.AudioMuted));
        // The saved flag alone would not silence anything; the group must have been muted from it
        // during start-up.
        Assert.True(game.Run(() => GameManager.Sound!.GetSoundGroup(SoundGroupNames.Sound)!.Mute));
        game.Tap("Setting_Btn").Wait(1);
        Assert.False(game.Get("Audio_Btn").GetComponent<SwitchButton>()!.IsOn);
        // Music was not touched, so its switch shows that the two flags are saved separately.
        Assert.True(game.Get("Music_Btn").GetComponent<SwitchButton>()!.IsOn);

        game.Tap("Continue_Btn").Wait(1);
        game.WaitUntilClassicReady();
        Assert.Equal(0, game.ClassicBoard().Score);
        Assert.Equal(900, game.GetInt(LocalConfig.CLASSIC_BEST_SCORE));
        Assert.Equal(0, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
    }
}
