/*
 * Builds the settings panel's node tree, a dim clickable backdrop with the card from
 * PauseCard.Build added after it, and hands the buttons and pictures to the component's fields.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

public sealed partial class GameSettingPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GameSettingPanel)).Fill();
        var dim = Kit.Dim("BG_Btn");
        // Added before the initializer below reads it back; without it BG_Btn would be null.
        dim.AddComponent<DelayButton>();
        form.Add(dim);

        var parts = PauseCard.Build("Block.Retry", "Block.Quit");
        form.Add(parts.Card);
        // The card's Retry button fills Continue_Btn. BgSprites holds the frame's one sprite, or
        // is empty when the frame has none.
        return form.With(new GameSettingPanel
        {
            cachedTransform = parts.Card,
            BG_Btn = dim.GetComponent<DelayButton>(),
            Close_Btn = parts.Close,
            Continue_Btn = parts.Retry,
            Theme_Btn = parts.Theme,
            Quit_Btn = parts.Quit,
            Music_Btn = parts.Music,
            Audio_Btn = parts.Audio,
            Shake_Btn = parts.Shake,
            BgImage = parts.Frame,
            BgSprites = parts.Frame.Sprite is { } sprite ? [sprite] : [],
            Tittle_Text = parts.Title,
        });
    }
}
