namespace Skystep.Engine;

/// <summary>
/// Where a line may break: after spaces, and between Chinese or Japanese characters, which are written without
/// spaces, except before closing punctuation and after opening punctuation (a line never starts with "，" or "。").
/// </summary>
internal static class LineBreakRules
{
    private const string Closing = "，。、；：？！）》」』】〕〉…—·,.;:?!)]}%";
    private const string Opening = "（《「『【〔〈([{“‘";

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

    private static bool IsClosing(int codepoint) => codepoint <= char.MaxValue && Closing.Contains((char)codepoint);

    private static bool IsOpening(int codepoint) => codepoint <= char.MaxValue && Opening.Contains((char)codepoint);
}
