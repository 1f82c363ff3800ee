namespace Skystep.Testing;

/// <summary>A test of something only Linux has (its devices, its dynamic loader): skipped, saying so, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Runs on Linux only.";
        }
    }
}
