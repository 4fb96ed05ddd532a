/*
 * Builds the level pause menu: a veil that is also a button, the card from PauseCard.Build over
 * it, and a LevelGameSettingPanel whose fields point at their parts for OnInit to wire.
 */
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class LevelGameSettingPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(LevelGameSettingPanel)).Fill();
        var mask = LevelCards.Mask("BG_Btn");
        // LevelCards.Mask gives only a picture, so the hit target and the button that BG_Btn
        // refers to are added here.
        mask.GetComponent<Picture>()!.HitTarget = true;
        mask.AddComponent<DelayButton>();
        form.Add(mask);

        var parts = PauseCard.Build("Quillmere.Retry", "Quillmere.Quit");
        form.Add(parts.Card);
        // The card's retry button goes into Continue_Btn, which OnInit wires to OnRetry.
        return form.With(new LevelGameSettingPanel
        {
            cachedTransform = parts.Card,
            bgImage = mask.GetComponent<Picture>(),
            BG_Btn = mask.GetComponent<DelayButton>(),
            Close_Btn = parts.Close,
            Continue_Btn = parts.Retry,
            Theme_Btn = parts.Theme,
            Quit_Btn = parts.Quit,
            Music_Btn = parts.Music,
            Audio_Btn = parts.Audio,
            Shake_Btn = parts.Shake,
            BgImage = parts.Frame,
            BgSprites = LevelCardLook.LoadFrames(),
            Tittle_Text = parts.Title,
        });
    }
}
