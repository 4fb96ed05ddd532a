namespace Quillmere.Engine.Text;

/// <summary>Between positions counted in code points (as input methods and the shaper count) and UTF-16 indexes.</summary>
public static class TextIndex
{
    /// <summary>How many code points the first <paramref name="utf16"/> UTF-16 units of the text hold.</summary>
    public static int CodePoints(string text, int utf16)
    {
        var count = 0;
        for (var i = 0; i < utf16 && i < text.Length; i++)
        {
            if (IsPair(text, i)) i++;
            count++;
        }
        return count;
    }

    /// <summary>The UTF-16 index after <paramref name="codePoints"/> code points, at most the text's length.</summary>
    public static int Utf16Index(string text, int codePoints)
    {
        var i = 0;
        for (var n = 0; n < codePoints && i < text.Length; n++) i += IsPair(text, i) ? 2 : 1;
        return i;
    }

    static bool IsPair(string text, int i)
        => char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
}
