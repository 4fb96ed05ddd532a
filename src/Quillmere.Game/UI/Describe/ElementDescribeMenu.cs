using System.Collections;
using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Describe;

/// <summary>The game's elements, from the first gem to the last machine, and the levels that bring them in.</summary>
public sealed partial class ElementDescribeMenu : DescribePopup
{
    public ElementDescribeMenu()
        : base([4, 14, 20, 31, 45, 61, 76, 101, 126, 151, 176, 201, 251, 301, 351, 401, 451, 501, 551, 601, 701, 801,
            901, 1001, 1151])
    {
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this, null, null);
        base.OnClose();
    }

    public void OnCloseButtonClick() => GameManager.UI.HideUIForm(this, null, null);

    /// <summary>Lays the rows out again, as after a change of language and font.</summary>
    public void ChangeTextFont() => this.StartRoutine(Refreshing());

    protected override IEnumerator Refreshing()
    {
        yield return base.Refreshing();
        // By now the texts have laid themselves out in their new lines.
        yield return Wait.Seconds(0.1f);
        foreach (var row in describeObjects) row.SetTextPosition();
    }
}
