using Skystep.Desktop.Tests.EndToEnd;

namespace Skystep.Desktop.Tests.Release;

/// <summary>
/// A test of the players' archives. Building all five takes a minute or two, so it runs where SKYSTEP_RELEASE_TEST=1
/// (CI's script sets it), on a Linux x64 machine that can show a window; elsewhere it is skipped, saying why.
/// </summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (SkipReason is { } reason)
        {
            Skip = reason;
        }
    }

    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("SKYSTEP_RELEASE_TEST") != "1"
            ? "The release archives are built and tested only with SKYSTEP_RELEASE_TEST=1 (as .ci/run does): it takes a minute or two."
            : !OperatingSystem.IsLinux() || System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64
                ? "The release test runs the Linux x64 archive, so it needs a Linux x64 machine."
                : WindowEnvironment.SkipReason;
}
