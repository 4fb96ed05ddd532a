/*
 * Builds the star counter's node tree and passes its button, icon, label and sparkles to a
 * StarBarManager, whose OnInit later binds the tap and replaces the "0" with the count.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

public sealed partial class StarBarManager
{
    /// <summary>The star pill; tapping it asks how to earn more stars.</summary>
    public static Node Create()
    {
        var bar = Kit.Counter("Star", "0", nameof(StarBarManager), 190);
        var button = bar.AddComponent<DelayButton>();
        return bar.With(new StarBarManager
        {
            showEarnMoreStarBtn = button,
            Icon_Image = bar.Find("Star"),
            Num_Text = bar.Find("Value")!.GetComponent<Label>(),
            PunchEffect = HudLook.Sparkles(bar),
        });
    }
}
