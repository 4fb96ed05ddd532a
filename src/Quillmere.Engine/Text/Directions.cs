using System.Globalization;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>
/// Which way text runs. Letters of the right-to-left scripts are strong right-to-left, other letters strong
/// left-to-right, and everything else (digits, spaces, punctuation) takes its direction from its neighbours.
/// </summary>
internal static class Directions
{
    enum Strength { Weak, LeftToRight, RightToLeft }

    static Strength StrengthOf(int code)
    {
        if (code is 0x200F or 0x061C) return Strength.RightToLeft; // the right-to-left and Arabic letter marks
        if (code == 0x200E) return Strength.LeftToRight;
        switch (CharUnicodeInfo.GetUnicodeCategory(code))
        {
            case UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
                or UnicodeCategory.SpacingCombiningMark:
                return IsRightToLeftBlock(code) ? Strength.RightToLeft : Strength.LeftToRight;
            default:
                return Strength.Weak;
        }
    }

    /// <summary>Hebrew, Arabic, Syriac, Thaana, N'Ko and their neighbours, with their presentation forms.</summary>
    static bool IsRightToLeftBlock(int code)
        => code is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    /// <summary>Whether the first letter with a direction of its own runs right to left.</summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var strength = StrengthOf(rune.Value);
            if (strength != Strength.Weak) return strength == Strength.RightToLeft;
        }
        return false;
    }

    /// <summary>
    /// Sets how far each run of a laid-out line moves so that it stands in display order; all zero when the line
    /// needs no change. The shaping library reverses each stretch of right-to-left runs of a
    /// left-to-right paragraph, but a number inside such a stretch (one level deeper, so read left to right)
    /// breaks the stretch in two and the halves come out swapped. This puts the whole stretch in order.
    /// </summary>
    internal static void Reorder(TextBlock block, TextLine line, Span<float> shifts)
    {
        shifts.Clear();
        var runs = line.Runs;
        if (block.BaseDirection == TextDirection.RTL || runs.Count < 2) return;
        Span<byte> levels = runs.Count <= 64 ? stackalloc byte[runs.Count] : new byte[runs.Count];
        var nested = false;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Direction == TextDirection.RTL) levels[i] = 1;
            else if (run.RunKind == FontRunKind.Normal && IsBareNumber(run) && FollowsRightToLeft(block, run.Start))
            {
                levels[i] = 2;
                nested = true;
            }
        }
        if (!nested) return;

        Span<int> order = runs.Count <= 64 ? stackalloc int[runs.Count] : new int[runs.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // From the deepest level up, every maximal stretch at that level or deeper is reversed.
        for (var level = 2; level >= 1; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level) { i++; continue; }
                var end = i;
                while (end + 1 < order.Length && levels[order[end + 1]] >= level) end++;
                order[i..(end + 1)].Reverse();
                i = end + 1;
            }
        }
        var x = float.MaxValue;
        foreach (var run in runs) x = Math.Min(x, run.XCoord);
        foreach (var index in order)
        {
            shifts[index] = x - runs[index].XCoord;
            x += runs[index].Width;
        }
    }

    /// <summary>Digits, perhaps with signs and separators, and no letter: what sits one level deeper.</summary>
    static bool IsBareNumber(FontRun run)
    {
        var digits = false;
        foreach (var code in run.CodePoints.AsSpan())
        {
            if (StrengthOf(code) != Strength.Weak) return false;
            digits |= CharUnicodeInfo.GetUnicodeCategory(code) == UnicodeCategory.DecimalDigitNumber;
        }
        return digits;
    }

    /// <summary>Whether the nearest letter before a code point in its paragraph runs right to left.</summary>
    static bool FollowsRightToLeft(TextBlock block, int index)
    {
        var codes = block.CodePoints.AsSlice().AsSpan();
        for (var i = Math.Min(index, codes.Length) - 1; i >= 0; i--)
        {
            if (codes[i] is '\n' or '\r' or 0x2029) return false;
            var strength = StrengthOf(codes[i]);
            if (strength != Strength.Weak) return strength == Strength.RightToLeft;
        }
        return false;
    }
}
