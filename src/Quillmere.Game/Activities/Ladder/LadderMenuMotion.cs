using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>How the ladder's welcome and end cards come and go: a small overshoot over a dimmer that fades in.</summary>
static class LadderMenuMotion
{
    /// <summary>Pops the card in and fades the dimmer up; <paramref name="available"/> runs when the card settles.</summary>
    public static void PopIn(Node? card, Graphic? dimmer, Action available)
    {
        if (card is not null)
        {
            KitMotion.Bounce(card).AppendCallback(available);
        }
        if (dimmer is not null)
        {
            // The kit's veil rises to its own strength from almost clear.
            dimmer.KillTweens();
            dimmer.Color = Palette.Dim.WithAlpha(3);
            dimmer.FadeTo(Palette.Dim.Alpha / 255f, 0.2f);
        }
        GameManager.Sound?.PlayUIOpenSound();
    }
}
