using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Common;

/// <summary>The top of a full-screen score activity: the ribbon with the screen's name and the close button beside it.</summary>
public static class ScoreScreenTitle
{
    /// <summary>Adds the ribbon and the close button "homeBtn" to <paramref name="panel"/>; the close button is returned.</summary>
    public static DelayButton Add(Node panel, string titleTerm)
    {
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(640, 154));
        ribbon.Anchor = new(0.5f, 1);
        ribbon.Position = new(0, -120);
        var title = Kit.Text(titleTerm, Styles.Title, new(420, 110), "Title").Fill(left: 110, right: 110, bottom: 22);
        var titleLabel = title.GetComponent<Label>()!;
        titleLabel.Wrap = false;
        titleLabel.ShrinkToFit = true;
        ribbon.Add(title);
        panel.Add(ribbon);
        var close = Kit.Close<DelayButton>("homeBtn");
        close.Anchor = new(1, 1);
        close.Position = new(-60, -136);
        panel.Add(close);
        return close.GetComponent<DelayButton>()!;
    }
}
