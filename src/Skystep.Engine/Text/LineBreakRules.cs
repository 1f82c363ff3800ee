using System.Globalization;
using System.Text;

namespace Skystep.Engine;

/// <summary>
/// Where a line may break: after spaces, and between Chinese or Japanese characters, which are written without
/// spaces, except before closing punctuation and after opening punctuation (a line never starts with "，" or "。").
/// </summary>
internal static class LineBreakRules
{
    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    public static bool CanBreakBefore(int previous, int current)
    {
        if (IsSpace(current))
        {
            return false;
        }

        if (IsSpace(previous))
        {
            return true;
        }

        if (IsClosing(current) || IsOpening(previous))
        {
            return false;
        }

        return IsWide(previous) || IsWide(current) || previous == '-';
    }

    /// <summary>Scripts written without spaces between words: CJK ideographs, kana, Hangul, full-width forms.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Closing brackets and quotes, commas, full stops and the like: they stay with what they follow.</summary>
    private static bool IsClosing(int codepoint) => Category(codepoint) is UnicodeCategory.ClosePunctuation
        or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation;

    /// <summary>Opening brackets and quotes: they stay with what comes after them.</summary>
    private static bool IsOpening(int codepoint) =>
        Category(codepoint) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    private static UnicodeCategory Category(int codepoint) =>
        Rune.IsValid(codepoint) ? Rune.GetUnicodeCategory(new Rune(codepoint)) : UnicodeCategory.OtherNotAssigned;
}
