namespace Skystep.Engine.Tests.UI;

/// <summary>A test that reads Debian's DejaVu Sans: skipped, with the reason, where it is not installed.</summary>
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
