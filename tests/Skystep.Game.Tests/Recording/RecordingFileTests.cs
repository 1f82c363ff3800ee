/*
 * Checks the recording format and its folder without running a game. Sample builds a recording in
 * memory, RunRecordingFile.Encode turns it into bytes, and TryDecode has to give back the same
 * values or refuse with a reason. The refusal tests spoil either the encoded bytes or a frame
 * before encoding. The folder tests work in a temporary directory that Dispose deletes.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Recording;

/// <summary>The recording file: what it keeps, what it refuses, and the folder of the newest twenty.</summary>
public sealed class RecordingFileTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("skystep-recordings-").FullName;

    /// <summary>
    /// Builds varied frames: the screen size changes at frame 10, a tap falls on each seventh frame
    /// from 0, and the step grows from 0.01 to 0.0149 at frame 49. A decoder that repeated one
    /// frame's values would fail the round trip.
    /// </summary>
    private static RunRecording Sample(int frames = 50)
    {
        var tap = new InputSnapshot(
            [Key.Left], [PadButton.DPadLeft],
            [new InputEvent(InputEventKind.KeyPressed, Key.Left), new InputEvent(InputEventKind.PadPressed, Pad: PadButton.DPadLeft),
             new InputEvent(InputEventKind.PointerPressed, Position: new Vector2(300.5f, 1200f))],
            new Vector2(300.5f, 1200f), true, 0.25f);
        var list = new List<FrameRecord>();
        for (var i = 0; i < frames; i++)
        {
            list.Add(new FrameRecord(0.01f + (i * 0.0001f), i < 10 ? 600 : 1242, i < 10 ? 1100 : 2280, i % 7 == 0 ? tap : InputSnapshot.Empty));
        }

        // The random state and the clock each hold differing numbers, and one flag string is null,
        // so swapped numbers or a null read back as text would show.
        var start = new RunStartState(
            new RandomState(1, 2, 3, 4),
            new ClockState(12.5, 14.25, 300, 1f),
            [new(TGLogicManager.USER_COINS, 77), new(TGLogicManager.UnlockKey(3), 1)],
            new RunLaunchFlags(true, 12, false, true, false, "Chinese", null, "en-GB", false));
        return new RunRecording(GameScene.Name, start, 5, list);
    }

    [Fact]
    public void A_recording_reads_back_as_it_was_written()
    {
        var recording = Sample();

        // The decoder's error serves as the assertion message, so a failure shows its reason.
        Assert.True(RunRecordingFile.TryDecode(RunRecordingFile.Encode(recording), out var back, out var error), error);

        Assert.Equal(recording.SceneName, back!.SceneName);
        Assert.Equal(recording.FirstShownFrame, back.FirstShownFrame);
        Assert.Equal(recording.Start.Random, back.Start.Random);
        Assert.Equal(recording.Start.Clock, back.Start.Clock);
        Assert.Equal(recording.Start.Progress, back.Start.Progress);
        Assert.Equal(recording.Start.Flags, back.Start.Flags);
        Assert.Equal(recording.Frames.Count, back.Frames.Count);
        for (var i = 0; i < recording.Frames.Count; i++)
        {
            var (a, b) = (recording.Frames[i], back.Frames[i]);
            Assert.Equal((a.Step, a.ScreenWidth, a.ScreenHeight), (b.Step, b.ScreenWidth, b.ScreenHeight));
            Assert.True(a.Input.SameAs(b.Input), $"frame {i}");
        }
    }

    /// <summary>
    /// Each case maps sound bytes to spoilt ones. The added zero byte shows that trailing data is
    /// refused, and the flip three bytes from the end keeps the length, so a length check alone
    /// would not catch it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "garbage", _ => "this is not a recording at all, just text"u8.ToArray() },
        { "cut in half", b => b[..(b.Length / 2)] },
        { "one byte short", b => b[..^1] },
        { "one byte more", b => [.. b, 0] },
        { "a flipped byte in the body", b => Flip(b, b.Length - 3) },
        { "another version", b => Flip(b, 8) },
        { "another magic", b => Flip(b, 0) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_with_a_reason(string damage, Func<byte[], byte[]> spoil)
    {
        var bytes = spoil(RunRecordingFile.Encode(Sample()));

        Assert.False(RunRecordingFile.TryDecode(bytes, out var recording, out var error), damage);
        Assert.Null(recording);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData(-0.01f, 1242)]
    [InlineData(float.NaN, 1242)]
    [InlineData(1.5f, 1242)]
    [InlineData(0.016f, 0)]
    [InlineData(0.016f, 100_000)]
    public void A_frame_with_an_impossible_step_or_screen_is_refused(float step, int width)
    {
        // Only the frame at index 1 is replaced, so it is the one fault the decoder can find.
        var frames = new List<FrameRecord>(Sample(3).Frames) { [1] = new FrameRecord(step, width, 2280, InputSnapshot.Empty) };
        // FirstShownFrame drops from 5 to 0 because 5 would lie beyond the three frames and could
        // be refused for that instead.
        var bytes = RunRecordingFile.Encode(Sample() with { FirstShownFrame = 0, Frames = frames });

        Assert.False(RunRecordingFile.TryDecode(bytes, out _, out var error));
        Assert.Contains("frame 1", error);
    }

    [Fact]
    public void The_folder_keeps_the_newest_twenty_and_leaves_no_temporary_file()
    {
        var folder = new RecordingsFolder(dataFolder);
        // ToList makes all 23 saves happen here, before the folder is listed. With 20 kept, the
        // first three files are gone and numbers 4 to 23 remain, oldest first.
        var paths = Enumerable.Range(0, 23).Select(_ => folder.Save(Sample(5))).ToList();

        var kept = folder.Files();
        Assert.Equal(RecordingsFolder.Keep, kept.Count);
        Assert.Equal(paths.TakeLast(RecordingsFolder.Keep), kept);
        Assert.Equal("run-000023.skyreplay", Path.GetFileName(kept[^1]));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_missing_file_says_so()
    {
        // A missing file gives false and a reason instead of an exception.
        Assert.False(RunRecordingFile.TryRead(Path.Combine(dataFolder, "none.skyreplay"), out _, out var error));
        Assert.Contains("no such file", error);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy, so the caller's bytes stay as they were.
        var copy = bytes.ToArray();
        // XOR with a non-zero value changes any byte, for example 0x00 to 0x5A, so the damage is
        // certain.
        copy[at] ^= 0x5A;
        return copy;
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
