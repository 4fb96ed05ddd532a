using System.Collections.Immutable;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Describe;

/// <summary>
/// One row of a description popup: the element's name, a few lines about it, and, while it is locked, the level
/// that unlocks it.
/// </summary>
public sealed class ElementDescribeArea : Component
{
    /// <summary>Where the text block stands for a description of none, one, two or three lines.</summary>
    static readonly ImmutableArray<float> s_TextY = [-34, -34, -17, 0];

    public Label? describeText;
    public Label? titleText;
    public Label? lockText;
    public Node? textObject;

    /// <summary>The lock note's term; "{0}" in its text takes the value of "LevelNum".</summary>
    public string lockTerm = "";

    string levelNum = "";

    public void SetLockState(bool isLock) => lockText?.Node.SetActive(isLock);

    public void SetLevelText(int num)
    {
        levelNum = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lockText is not null) lockText.Text = Texts.Resolve(lockTerm).Replace("{0}", levelNum, StringComparison.Ordinal);
    }

    /// <summary>
    /// Centres a short description's text block on the row and keeps the name on one line; a description of more
    /// than three lines keeps its place.
    /// </summary>
    public void SetTextPosition()
    {
        var lines = describeText is { } text && text.Node.RectSize.X > 0 ? text.LineCount : 3;
        if (titleText is not null)
        {
            titleText.Wrap = false;
            titleText.ShrinkToFit = true;
        }
        if (textObject is not null && lines is >= 0 and <= 3)
            textObject.Position = textObject.Position with { Y = s_TextY[lines] };
        if (describeText is not null) describeText.Style = describeText.Style with { LineSpacing = 0.9f };
    }
}
