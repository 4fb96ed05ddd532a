using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Language = Quillmere.Game.BlockPuzzle.Legacy.Language;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>Five rate stars: a tap lights the stars up to it, and the tip thanks the player for five.</summary>
public sealed class RateBar : Component
{
    public Node[] stars = [];
    public Button[] starButtons = [];
    public Label? tipText;

    public int LitCount { get; private set; }

    protected override void OnWake()
    {
        for (var i = 0; i < starButtons.Length; i++)
        {
            var count = i + 1;
            starButtons[i].Clicked += () => OnStarClick(count);
        }
    }

    /// <summary>Lights the first <paramref name="count"/> stars (a tap on the star of that number).</summary>
    public void OnStarClick(int count)
    {
        LitCount = Math.Clamp(count, 0, stars.Length);
        for (var i = 0; i < stars.Length; i++) stars[i].SetActive(i < LitCount);
        if (LitCount == 5)
            Tip(LanguageKey.SCORE_TIP_THANKS, (Language)LocalData.CurLanguage == Language.KR ? 1 : 0.75f);
        else Tip(LanguageKey.SCORE_TO_STAR, 0.75f);
    }

    public void ClearBar() => OnStarClick(0);

    void Tip(string key, float lineSpacing)
    {
        if (tipText is null) return;
        tipText.Text = LanguageManager.Instance.GetText(key);
        tipText.Style = tipText.Style with { LineSpacing = lineSpacing };
    }
}
