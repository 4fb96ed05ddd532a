/*
 * Builds the node tree of one chapter cell: a grid of 45 level buttons, each with three stacked
 * looks, a number and a controller. Create leaves the numbers blank and the looks unchosen;
 * UpdateContent fills them in through AllLevelControllers. The length of that array also becomes
 * the chapter length in Initialize, so changing Columns or Rows changes which levels a chapter
 * holds.
 */
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Lists;

public sealed partial class ChapterCell
{
    /// <summary>Levels a chapter holds: five across, nine down.</summary>
    const int Columns = 5, Rows = 9;
    const float Pitch = 154, ButtonSize = 136;

    /// <summary>The height of one chapter in the list.</summary>
    public const float Height = Rows * Pitch;

    /// <summary>One chapter: its levels in rows, each passed (green), current (orange) or locked (grey).</summary>
    public static Node Create()
    {
        var cell = new Node("ChapterCell") { Size = new(1000, Height) };
        var controllers = new UICommonController[Columns * Rows];
        for (var i = 0; i < controllers.Length; i++)
        {
            var button = new Node("Level") { Size = new(ButtonSize) };
            // Centres the grid on the cell, filling from the top left. Button 7 is in column 2 of
            // row 1, so it sits at x = 0 and y = (4 - 1) * 154 = 462.
            button.Position = new((i % Columns - (Columns - 1) / 2f) * 190, ((Rows - 1) / 2f - i / Columns) * Pitch);
            // The invisible box takes the taps for the whole button, whichever look is shown.
            button.With(new Box { Color = SKColors.Transparent, HitTarget = true });
            var press = button.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click });
            var passed = Kit.Frame("Passed", "Kit[IconButton@green]", new(ButtonSize, ButtonSize * 124 / 120));
            var current = Kit.Frame("Current", "Kit[IconButton@orange]", new(ButtonSize, ButtonSize * 124 / 120));
            var locked = Kit.Frame("Locked", "Kit[IconButton@grey]", new(ButtonSize, ButtonSize * 124 / 120));
            var padlock = Kit.Picture("Widgets[LockPadlock]", new(54), "Padlock");
            padlock.Position = new(44, -40);
            locked.Add(padlock);
            // The looks must not catch taps themselves, or they would cover the button's own box.
            foreach (var look in (Node[])[passed, current, locked]) look.GetComponent<Picture>()!.HitTarget = false;
            var number = new Node("Number").With(new Label("", Styles.OnColor(Tone.Blue, 52)) { Wrap = false, ShrinkToFit = true })
                .Fill(left: 14, right: 14, bottom: 16);
            button.Add(passed).Add(current).Add(locked).Add(number);
            // UpdateContent addresses Images by position: 0 passed, 1 current, 2 locked.
            // Reordering them would show the wrong look. It also expects the DelayButton first in
            // Btns.
            controllers[i] = button.AddComponent(new UICommonController
            {
                Images = [passed, current, locked],
                Texts = [number.GetComponent<Label>()!],
                Btns = [press],
            });
            cell.Add(button);
        }
        return cell.With(new ChapterCell { AllLevelControllers = controllers });
    }
}
