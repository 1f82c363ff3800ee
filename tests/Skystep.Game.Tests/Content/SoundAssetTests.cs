/*
 * Compares the sound manifest with the wave files on disk and then examines the samples
 * themselves. The manifest is loaded once and shared, while each test decodes the clips it needs
 * through ReadClip. Names, loop flags, lengths and the file list are checked first; the sample
 * tests then look for clipping risk, clicks at the ends of one-shot effects and a jump where
 * looping clips wrap.
 */
namespace Skystep.Game.Tests.Content;

/// <summary>The committed clips against their manifest, and the qualities players would hear go wrong.</summary>
public sealed class SoundAssetTests
{
    /// <summary>
    /// A level in decibels is 20 times the log of the ratio, so one below full scale is 32767 ×
    /// 10^(-0.05), about 29203. The 20.0 matters: with integers, -1 / 20 would be 0 and the limit
    /// full scale itself.
    /// </summary>
    private static readonly int OneDecibelBelowFullScale = (int)(short.MaxValue * Math.Pow(10, -1 / 20.0));
    private static readonly Lazy<IReadOnlyList<SoundManifest.Entry>> Manifest = new(SoundManifest.Load);

    [Theory]
    [InlineData("feverClip", false)]
    [InlineData("hitClip", false)]
    [InlineData("jumpClip", false)]
    [InlineData("tombClip", false)]
    [InlineData("failClip", false)]
    [InlineData("animalJumpClip", false)]
    [InlineData("coinClip", false)]
    [InlineData("buyDoneClip", false)]
    [InlineData("appearClip", false)]
    [InlineData("music", true)]
    public void ManifestNamesEveryClipTheGamePlays(string name, bool loops)
    {
        // Single fails on a missing name and on a name listed twice.
        var entry = Assert.Single(Manifest.Value, e => e.Name == name);
        Assert.Equal(loops, entry.Loop);
    }

    [Fact]
    public void EveryEntryIsAPcmFileOfTheLengthItStates()
    {
        var problems = new List<string>();
        foreach (var entry in Manifest.Value)
        {
            // A file that is absent or malformed becomes one more line in the report, so the
            // remaining entries are still checked.
            try
            {
                var clip = entry.ReadClip();
                // A millisecond of tolerance leaves room for lengths rounded in the manifest.
                if (Math.Abs(clip.Seconds - entry.LengthSeconds) > 0.001)
                {
                    problems.Add($"{entry.File}: the manifest says {entry.LengthSeconds} s, the data lasts {clip.Seconds:0.0000} s");
                }
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                problems.Add($"{entry.File}: {e.Message}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryWaveFileInTheFolderIsInTheManifestOnce()
    {
        var files = Directory.EnumerateFiles(RepositoryRoot.Combine(SoundManifest.Folder), "*.wav").Select(Path.GetFileName).Order();

        // Both lists are sorted with repeats kept, so a file without an entry, an entry without a
        // file and a file listed twice all fail. Names are checked for repeats separately.
        Assert.Equal(files, Manifest.Value.Select(e => e.File).Order());
        Assert.Equal(Manifest.Value.Count, Manifest.Value.Select(e => e.Name).Distinct().Count());
    }

    [Fact]
    public void NoClipPeaksWithinOneDecibelOfFullScale()
    {
        var loud = Manifest.Value
            .Select(e => (e.File, Peak: e.ReadClip().Peak))
            .Where(c => c.Peak > OneDecibelBelowFullScale)
            .Select(c => $"{c.File} peaks at {20 * Math.Log10(c.Peak / (double)short.MaxValue):0.00} dBFS");
        Assert.Empty(loud);
    }

    [Fact]
    public void OneShotEffectsAre44100HertzAndStartAndEndInSilence()
    {
        // A sample this far from zero at either end is an audible click.
        const int clickLevel = short.MaxValue / 100;
        var problems = new List<string>();
        foreach (var entry in Manifest.Value.Where(e => !e.Loop))
        {
            var clip = entry.ReadClip();
            if (clip.SampleRate != 44100 || clip.Channels != 1)
            {
                problems.Add($"{entry.File}: {clip.SampleRate} Hz, {clip.Channels} channels");
            }
            // The limit is 32767 / 100, or 327. The widening to int matters because -32768 has no
            // positive counterpart in 16 bits and Math.Abs would throw.
            if (Math.Abs((int)clip.Samples[0]) > clickLevel || Math.Abs((int)clip.Samples[^1]) > clickLevel)
            {
                problems.Add($"{entry.File}: starts at {clip.Samples[0]}, ends at {clip.Samples[^1]}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void LoopingClipsFlowFromTheirEndIntoTheirStart()
    {
        foreach (var entry in Manifest.Value.Where(e => e.Loop))
        {
            var clip = entry.ReadClip();
            var frames = clip.Samples.Length / clip.Channels;
            for (var channel = 0; channel < clip.Channels; channel++)
            {
                // Samples of the channels are interleaved: in stereo, frame 3 of channel 1 is at
                // index 3 * 2 + 1 = 7.
                int At(int frame) => clip.Samples[frame * clip.Channels + channel];
                // The clip's own largest step is the yardstick for the seam. For samples 0, 5, 9,
                // 4 the steps are 5, 4 and 5, and the wrap from 4 to 0 is 4, which passes. At
                // least two frames are needed, as Max throws on an empty range.
                var largestStep = Enumerable.Range(1, frames - 1).Max(f => Math.Abs(At(f) - At(f - 1)));
                var seam = Math.Abs(At(0) - At(frames - 1));
                Assert.True(seam <= largestStep, $"{entry.File} jumps by {seam} where it wraps, more than any step inside it ({largestStep})");
            }
        }
    }

    [Fact]
    public void MusicLastsHalfAMinuteToAMinuteInUnderTwoMegabytes()
    {
        var music = Assert.Single(Manifest.Value, e => e.Name == "music");

        Assert.InRange(music.LengthSeconds, 30, 60);
        Assert.InRange(new FileInfo(music.FullPath).Length, 1, 2_000_000);
    }
}
