/*
 * Checks two tip cards, which either button must put away, and the reward prompt box, which is
 * built by hand and followed through its pop-up animation until it is hidden.
 */
using Quillmere.Driver;
using Quillmere.Game.Map.Menus;

namespace Quillmere.Game.Tests.Map.Menus;

public sealed class MapTipMenuTests
{
    [Theory]
    [InlineData(nameof(TurntableUnlockMenu), "PlayButton")]
    [InlineData(nameof(TurntableUnlockMenu), "Close_Btn")]
    [InlineData(nameof(WinningStreakTipMenu), "PlayButton")]
    [InlineData(nameof(WinningStreakTipMenu), "Close_Btn")]
    public void Play_and_close_both_put_the_card_away(string form, string button)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = form });
        game.WaitUntil(() => game.IsShown(form), what: form);
        game.Wait(0.5f);
        // The streak card's clock waits hidden until something starts it.
        Assert.False(game.IsShown("ClockBar"));
        // Both buttons are held to the same result: half a second after the tap the card is gone.
        game.Tap(button).Wait(0.5f);
        Assert.False(game.IsShown(form));
    }

    [Theory]
    [InlineData(true, TaskRewardPromptBox.CollectedText)]
    [InlineData(false, TaskRewardPromptBox.LockedText)]
    public void The_prompt_box_says_whether_the_reward_is_taken_and_pops_up_where_it_is_asked(bool isGet, string text)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(TurntableUnlockMenu) });
        game.Wait(0.5f);
        var box = game.Run(() =>
        {
            // No form brings the box along here, so the test adds it to the root itself. OnInit
            // picks the text from isGet, and OnShow then places the box and starts its growth.
            var node = TaskRewardPromptBox.Create();
            game.Runtime.Root.Add(node);
            var prompt = node.GetComponent<TaskRewardPromptBox>()!;
            prompt.OnInit(isGet);
            prompt.OnShow(new(120, -300));
            return prompt;
        });
        game.Step();
        Assert.Equal(text, game.Run(() => box.promptText!.Text));
        Assert.True(game.Run(() => box.Node.ActiveInHierarchy));
        // One step in, the box is active but still smaller than full size. After 0.6 seconds it
        // must stand at exactly 1, at the point it was given.
        Assert.True(game.Run(() => box.Node.Scale.X) < 1);
        game.Wait(0.6f);
        Assert.Equal(new Vector2(120, -300), game.Run(() => box.Node.WorldPosition));
        Assert.Equal(1, game.Run(() => box.Node.Scale.X));
        game.Run(box.OnHide);
        Assert.False(game.Run(() => box.Node.ActiveInHierarchy));
    }
}
