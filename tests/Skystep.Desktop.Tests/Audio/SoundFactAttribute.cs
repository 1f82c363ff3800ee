namespace Skystep.Desktop.Tests.Audio;

/// <summary>
/// A test that opens the system's sound device: on Linux it needs a sound card or an ALSA configuration such as
/// the silent one CI points ALSA_CONFIG_PATH at; elsewhere it is skipped with the reason.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "The sound tests are written for Linux's ALSA.";
        }
        else if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is null && !Directory.Exists("/dev/snd"))
        {
            Skip = "No sound device: no /dev/snd and no ALSA_CONFIG_PATH (for example a file with 'pcm.!default { type null }').";
        }
    }
}
