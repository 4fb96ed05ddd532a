/*
 * Builds a picker of eight toggles by hand, each with its own label and mark, and takes it through
 * opening, a new choice and closing in one run. The saved language is set before Open, because the
 * view lights its first toggle from it. The steps share one view, so the later checks rest on the
 * state the earlier ones leave.
 */
using Quillmere.Engine.Widgets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.BlockPuzzle.Legacy;

/// <summary>The older texts' language picker: the saved language lit, a new choice saved, closing calls back.</summary>
public sealed class LanguageViewTests
{
    [Fact]
    public void The_picker_lights_the_saved_language_saves_a_new_one_and_calls_back_on_close()
    {
        using var game = new ModelGame();
        LocalData.Init();
        LocalData.CurLanguage = (int)Language.DE;
        var group = new Node("Toggles");
        var texts = new Label[8];
        var marks = new Node[8];
        for (var i = 0; i < 8; i++)
        {
            texts[i] = new Label("L" + i);
            marks[i] = new Node("Selected");
            group.Add(new Node("Toggle" + i).With(new Toggle()).With(texts[i]).Add(marks[i]));
        }
        var view = new LanguageView { tranToggleGroup = group, txtList = texts, Select_BG = marks };
        var node = new Node("LanguageView").With(view).Add(group);
        node.SetActive(false);
        game.Runtime.Root.Add(node);
        var closed = 0;
        view.Open(() => closed++);
        game.Step();

        Assert.Equal(8, view.toggles.Length);
        Assert.Equal([false, false, false, false, true, false, false, false], view.toggles.Select(t => t.IsOn));
        Assert.Equal(view.Color_Selected, texts[4].TextColor);
        Assert.Equal(view.Color_Common, texts[0].TextColor);
        // Pairing each mark with its index before filtering makes [4] say two things: mark 4 is
        // shown and the other seven are hidden.
        Assert.Equal([4], marks.Select((m, i) => (m, i)).Where(p => p.m.ActiveSelf).Select(p => p.i));

        // No tap is sent; the view has to notice the toggle's own change and then save the
        // language, move its index and show the mark.
        view.toggles[6].IsOn = true;
        Assert.Equal((int)Language.RU, LocalData.CurLanguage);
        Assert.Equal(6, view.toggleSelectIndex);
        Assert.True(marks[6].ActiveSelf);

        view.OnClickClose();
        Assert.Equal(1, closed);
        Assert.False(node.ActiveSelf);
    }
}
