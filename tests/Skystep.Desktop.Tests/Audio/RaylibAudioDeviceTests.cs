using System.Diagnostics;
using Skystep.Engine;

namespace Skystep.Desktop.Tests.Audio;

/// <summary>The raylib sound device on a real (possibly silent) ALSA device. Clips are short tones made here.</summary>
[Collection(SoundCollection.Name)]
public sealed class RaylibAudioDeviceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-sound-" + Guid.NewGuid().ToString("N"));
    private readonly RaylibAudioDevice device;
    private readonly AudioClip shortClip;
    private readonly AudioClip longClip;

    public RaylibAudioDeviceTests()
    {
        Directory.CreateDirectory(folder);
        WaveFile.WriteTone(Path.Combine(folder, "blip.wav"), 0.15f);
        WaveFile.WriteTone(Path.Combine(folder, "tune.wav"), 3f);
        shortClip = new AudioClip("blip", "blip.wav", 0.15f);
        longClip = new AudioClip("tune", "tune.wav", 3f);
        device = new RaylibAudioDevice(folder);
        device.Open();
    }

    // A silent ALSA device takes samples as fast as they come (a 3 s clip ends within milliseconds), so these
    // tests check only what holds at any playback speed: looping voices never end, ended ones are forgotten.

    [SoundFact]
    public void Every_play_gets_its_own_voice_while_a_clip_never_holds_more_than_the_pool_limit()
    {
        Assert.True(device.IsReady);

        var voices = Enumerable.Range(0, 3 * SoundPool.MaximumVoices).Select(_ => device.Play(longClip, 0.5f, loop: false)).ToList();

        Assert.DoesNotContain(0, voices);
        Assert.Equal(voices.Count, voices.Distinct().Count());
        Assert.InRange(device.PooledVoices(longClip), 1, SoundPool.MaximumVoices);
    }

    [SoundFact]
    public void Pausing_resuming_and_stopping_touch_only_their_own_voice()
    {
        var music = device.Play(shortClip, 1f, loop: true);
        var other = device.Play(shortClip, 1f, loop: true);

        device.Pause(music);
        Assert.False(device.IsPlaying(music));
        Assert.True(device.IsPlaying(other));

        device.Resume(music);
        device.Stop(other);
        Assert.True(device.IsPlaying(music));
        Assert.False(device.IsPlaying(other));

        device.Resume(other);
        Assert.False(device.IsPlaying(other));
    }

    [SoundFact]
    public void One_shots_end_with_their_clip_while_a_looping_clip_goes_on()
    {
        var blip = device.Play(shortClip, 1f, loop: false);
        var loop = device.Play(shortClip, 1f, loop: true);

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(0.5))
        {
            device.Update(0.01f);
            Thread.Sleep(10);
        }

        Assert.False(device.IsPlaying(blip));
        Assert.True(device.IsPlaying(loop));
        Assert.Equal(1, device.VoiceCount);
    }

    [SoundFact]
    public void A_missing_file_plays_nothing_and_is_logged_once()
    {
        using var runner = new HeadlessRunner();
        var missing = new AudioClip("gone", "no-such.wav", 1f);

        Assert.Equal(0, device.Play(missing, 1f, loop: false));
        Assert.Equal(0, device.Play(missing, 1f, loop: true));

        Assert.Single(runner.Log.Messages, m => m.Contains("no-such.wav"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)] // the game's "sound on" listener volume is 2
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Volumes_are_clamped_to_raylib_range(float volume, float clamped)
    {
        Assert.Equal(clamped, RaylibAudioDevice.ClampVolume(volume));
    }

    public void Dispose()
    {
        device.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>One sound device at a time: raylib has a single global one.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "Sound device";
}
