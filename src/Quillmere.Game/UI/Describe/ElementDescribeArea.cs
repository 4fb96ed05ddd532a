using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Describe;

/// <summary>
/// One row of a description popup: the element's name, a few lines about it, and, while it is locked, the level
/// that unlocks it.
/// </summary>
public sealed class ElementDescribeArea : Component
{
    /// <summary>Where the text block stands for a description of none, one, two or three lines.</summary>
    static readonly ImmutableArray<float> s_TextY = [-34, -34, -17, 0];

    /// <summary>
    /// The description's line spacing in Chinese, whose lines stand closer, and in every other language. Lines are
    /// spaced by the game's typeface, so Chinese stands closer only as far as its square letters still clear the
    /// line above.
    /// </summary>
    const float ChineseLineSpacing = 0.75f, LineSpacing = 0.9f;

    public Label? describeText;
    public LocalizedText? titleText;
    /// <summary>The lock note; "{0}" in its text takes the value of "LevelNum".</summary>
    public LocalizedText? lockText;
    public Node? textObject;

    public void SetLockState(bool isLock) => lockText?.Node.SetActive(isLock);

    public void SetLevelText(int num) => lockText?.SetParameterValue("LevelNum", num.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Centres a short description's text block on the row and shrinks the name to the row's width; a description
    /// of more than three lines keeps its place. The description's lines stand closer in Chinese.
    /// </summary>
    public void SetTextPosition()
    {
        var lines = describeText is { } text && text.Node.RectSize.X > 0 ? text.LineCount : 3;
        titleText?.FitFontSize(true, false);
        if (textObject is not null && lines is >= 0 and <= 3)
            textObject.Position = textObject.Position with { Y = s_TextY[lines] };
        if (describeText is not null)
            describeText.Style = describeText.Style with { LineSpacing = LineSpacingIn(CurrentLanguage) };
    }

    static Language CurrentLanguage => FrameworkState.Existing?.Localization?.Language ?? Language.English;

    static float LineSpacingIn(Language language)
        => language is Language.ChineseSimplified or Language.ChineseTraditional ? ChineseLineSpacing : LineSpacing;
}
