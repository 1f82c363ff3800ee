namespace Skystep.Engine;

/// <summary>How a label lays its text out: font size in em, alignment, wrapping within the width, line spacing factor.</summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = true,
    float LineSpacing = 1f);
