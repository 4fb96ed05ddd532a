namespace Quillmere.Game.UI.Widgets;

/// <summary>How a button's body answers a press; the numbers are those the templates store.</summary>
public enum BtnAnimType
{
    Small = 0,
    Big = 1,
    None = 2,
    New = 3,
}

/// <summary>The press animation that every button of the game shares.</summary>
static class ButtonAnimation
{
    const float Seconds = 0.1f;

    /// <summary>
    /// Pressing shrinks the body (Small) or swells it with an overshoot (Big); letting go always returns it to 1,
    /// so a body left at any scale comes back.
    /// </summary>
    public static void Show(Node body, BtnAnimType type, bool hover)
    {
        body.KillTweens();
        if (!hover)
        {
            body.ScaleTo(1, Seconds);
            return;
        }
        switch (type)
        {
            case BtnAnimType.Big:
                body.ScaleTo(1.24f, Seconds).SetEase(Ease.OutBack);
                break;
            case BtnAnimType.Small:
                body.ScaleTo(0.88f, Seconds);
                break;
        }
    }
}
