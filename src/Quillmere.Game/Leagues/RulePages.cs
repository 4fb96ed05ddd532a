namespace Quillmere.Game.Leagues;

/// <summary>
/// How the leagues' and the pass's rules bring in their pages: one after another, each swelling a little past its
/// size and settling back, and only once the last has settled does a tap close the rules.
/// </summary>
public static class RulePages
{
    /// <summary>Seconds between one page's pop-in and the next.</summary>
    public const float PageDelay = 0.2f;

    /// <summary>Seconds of each half of a page's pop-in, up past full size and back.</summary>
    public const float PopHalf = 0.25f;

    const float Swell = 1.1f;

    /// <summary>Seconds from the first page's start until the last has settled.</summary>
    public static float Seconds(int pages) => pages == 0 ? 0 : PageDelay * (pages - 1) + 2 * PopHalf;

    /// <summary>Puts every page away, shrunk to nothing and still.</summary>
    public static void Hide(IReadOnlyList<Node> pages)
    {
        foreach (var page in pages)
        {
            page.KillTweens();
            page.Scale = Vector2.Zero;
        }
    }

    /// <summary>Pops the pages in from nothing; <paramref name="settled"/> runs once the last is in (at once without pages).</summary>
    public static void PopIn(IReadOnlyList<Node> pages, Action settled)
    {
        Hide(pages);
        if (pages.Count == 0)
        {
            settled();
            return;
        }
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var pop = Tweens.Sequence(page)
                .AppendInterval(PageDelay * i)
                .Append(page.ScaleTo(Swell, PopHalf))
                .Append(page.ScaleTo(1, PopHalf));
            if (i == pages.Count - 1) pop.AppendCallback(settled);
        }
    }
}
