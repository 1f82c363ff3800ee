namespace Skystep.Engine.Tests.UI;

/// <summary>A test that needs the game's font: skipped, with the reason, on a machine that has no copy of it.</summary>
internal sealed class GameFontFactAttribute : FactAttribute
{
    public GameFontFactAttribute()
    {
        if (FontFiles.GameFont is null)
        {
            Skip = "Needs assets/fonts/skystep-regular.ttf (or Debian's fonts-lxgw-wenkai).";
        }
    }
}

internal sealed class GameFontTheoryAttribute : TheoryAttribute
{
    public GameFontTheoryAttribute()
    {
        if (FontFiles.GameFont is null)
        {
            Skip = "Needs assets/fonts/skystep-regular.ttf (or Debian's fonts-lxgw-wenkai).";
        }
    }
}

internal sealed class DejaVuFactAttribute : FactAttribute
{
    public DejaVuFactAttribute()
    {
        if (FontFiles.DejaVuSans is null)
        {
            Skip = "Needs Debian's fonts-dejavu-core.";
        }
    }
}
