namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The turn countdown of a block: one digit below 10, a tens and a units digit from 10 to 99, each a picture swapped
/// from the block's ten digit sprites.
/// </summary>
public static class Countdown
{
    public static void Show(Node? simple, Node? tens, Node? units, IReadOnlyList<string> digits, int value)
    {
        value = Math.Clamp(value, 0, 99);
        var twoDigits = value >= 10;
        simple?.SetActive(!twoDigits);
        tens?.SetActive(twoDigits);
        units?.SetActive(twoDigits);
        if (twoDigits)
        {
            SetDigit(tens, digits, value / 10);
            SetDigit(units, digits, value % 10);
        }
        else SetDigit(simple, digits, value);
    }

    static void SetDigit(Node? node, IReadOnlyList<string> digits, int digit)
    {
        if (node?.GetComponent<Picture>() is { } picture && digit < digits.Count) picture.Address = digits[digit];
    }

    /// <summary>The addresses of the level board's digits 0 to 9.</summary>
    public static List<string> DigitSprites() => [.. Enumerable.Range(0, 10).Select(d => $"LevelBlocks[Digit_{d}]")];
}
