/*
 * Turns a run recording into a flat binary stream and back, as the payload that RunRecordingFile
 * compresses on encoding and unpacks on decoding. Fields carry no tags or names, so Write and
 * Read, and their helpers for input, must handle the same fields in the same order and width.
 * Frames are stored as differences: a leading byte says what follows, and Read carries the last
 * size and input forward. The small readers at the end check each count, text and code as it
 * arrives, and their exceptions become the error text TryDecode returns.
 */
using System.Numerics;
using System.Text;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The body of a recording file: the start state, then one entry a frame (its time step, and the screen size and
/// input only when they changed). Reading checks every count and name against sane bounds, so a damaged file
/// fails with a reason instead of asking for absurd amounts of memory.
/// </summary>
public static class RunRecordingCodec
{
    /// <summary>
    /// Read refuses larger counts before its loop starts; Write does not consult this limit.
    /// </summary>
    public const int MaxFrames = 10_000_000;
    public const int MaxProgressKeys = 1_000;
    public const int MaxTextLength = 256;

    /// <summary>The longest frame a recording may hold, in seconds (the clock itself cuts frames at a tenth of that).</summary>
    public const float MaxStep = 1f;

    public const int MaxScreenSide = 16384;

    /// <summary>More presses and releases than any hand makes in a frame; more are not kept.</summary>
    public const int MaxEventsPerFrame = 1024;

    /// <summary>
    /// Bits of the byte that opens each frame: 3 means size and input both follow, 0 means neither
    /// does. They are part of the stored format, so new values would make existing recordings
    /// unreadable.
    /// </summary>
    private const byte ScreenChanged = 1;
    private const byte InputChanged = 2;

    /// <summary>
    /// Adding, removing or reordering a field here needs the same change in Read and a new
    /// RunRecordingFile.Version, since nothing in the stream marks where a field begins.
    /// </summary>
    public static void Write(BinaryWriter writer, RunRecording recording)
    {
        writer.Write(recording.SceneName);
        var start = recording.Start;
        writer.Write(start.Random.S0);
        writer.Write(start.Random.S1);
        writer.Write(start.Random.S2);
        writer.Write(start.Random.S3);
        writer.Write(start.Clock.Time);
        writer.Write(start.Clock.UnscaledTime);
        writer.Write(start.Clock.FrameCount);
        writer.Write(start.Clock.TimeScale);
        writer.Write(start.Progress.Count);
        foreach (var (key, value) in start.Progress)
        {
            writer.Write(key);
            writer.Write(value);
        }

        var flags = start.Flags;
        writer.Write(flags.HasPlayedThisEnter);
        writer.Write(flags.LastScore);
        writer.Write(flags.IsNewBest);
        writer.Write(flags.HasRecordFile);
        writer.Write(flags.HasRecordFailed);
        writer.Write(flags.LogicLanguage);
        // A null launch language is stored as false plus an empty text, which keeps null distinct
        // from a real empty string. The text is present in both cases, so Read has to consume it
        // in both.
        writer.Write(flags.LaunchLanguage is not null);
        writer.Write(flags.LaunchLanguage ?? string.Empty);
        writer.Write(flags.SystemLanguageTag);
        writer.Write(flags.GiftAvailable);

        writer.Write(recording.FirstShownFrame);
        writer.Write(recording.Frames.Count);
        // With no previous frame both tests below are true, so the first frame carries its size
        // and input in full and gives the later ones something to differ from.
        FrameRecord? previous = null;
        foreach (var frame in recording.Frames)
        {
            var screen = previous is not { } p || p.ScreenWidth != frame.ScreenWidth || p.ScreenHeight != frame.ScreenHeight;
            var input = previous is not { } q || !q.Input.SameAs(frame.Input);
            // Three frames with the same size and input get the bytes 3, 0 and 0; each of the last
            // two takes only five bytes, this one and the four of the step.
            writer.Write((byte)((screen ? ScreenChanged : 0) | (input ? InputChanged : 0)));
            writer.Write(frame.Step);
            if (screen)
            {
                writer.Write(frame.ScreenWidth);
                writer.Write(frame.ScreenHeight);
            }

            if (input)
            {
                WriteInput(writer, frame.Input);
            }

            previous = frame;
        }
    }

    /// <summary>Reads a body; throws <see cref="InvalidDataException"/> (or an end-of-stream error) when it is damaged.</summary>
    public static RunRecording Read(BinaryReader reader)
    {
        var scene = Text(reader);
        var random = new RandomState(reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32());
        var clock = new ClockState(reader.ReadDouble(), reader.ReadDouble(), reader.ReadInt64(), reader.ReadSingle());
        var progressCount = Count(reader, MaxProgressKeys, "progress values");
        var progress = new List<KeyValuePair<string, int>>();
        for (var i = 0; i < progressCount; i++)
        {
            progress.Add(new(Text(reader), reader.ReadInt32()));
        }

        // C# evaluates arguments from left to right, so the order of the record's parameters is
        // the order of the reads. Reordering them in RunLaunchFlags would change how the stream is
        // read.
        var flags = new RunLaunchFlags(
            reader.ReadBoolean(), reader.ReadInt32(), reader.ReadBoolean(), reader.ReadBoolean(), reader.ReadBoolean(),
            Text(reader), reader.ReadBoolean() ? Text(reader) : SkipText(reader), Text(reader), reader.ReadBoolean());

        var firstShown = reader.ReadInt32();
        var frameCount = Count(reader, MaxFrames, "frames");
        // With 5 frames the index may be 0 to 4. Math.Max lets an empty recording pass with index
        // 0, where a plain comparison with 0 frames would refuse every index.
        if (firstShown < 0 || firstShown >= Math.Max(1, frameCount))
        {
            throw new InvalidDataException($"the first shown frame {firstShown} is outside the {frameCount} frames");
        }

        // No capacity is reserved from the declared count, so the list grows only as entries are
        // really read.
        var frames = new List<FrameRecord>();
        // Zero is not a valid size, so a first frame that lacks the screen bit fails the size
        // check below instead of inheriting something made up.
        var width = 0;
        var height = 0;
        var input = InputSnapshot.Empty;
        for (var i = 0; i < frameCount; i++)
        {
            var changes = reader.ReadByte();
            var step = reader.ReadSingle();
            // NaN would slip through both comparisons, as each is false for it; IsFinite stops it.
            if (!float.IsFinite(step) || step < 0f || step > MaxStep)
            {
                throw new InvalidDataException($"frame {i} has the time step {step}");
            }

            if ((changes & ScreenChanged) != 0)
            {
                width = reader.ReadInt32();
                height = reader.ReadInt32();
            }

            if ((changes & InputChanged) != 0)
            {
                input = ReadInput(reader);
            }

            if (width <= 0 || height <= 0 || width > MaxScreenSide || height > MaxScreenSide)
            {
                throw new InvalidDataException($"frame {i} has the screen size {width} x {height}");
            }

            // Frames without an input change share one snapshot object with the frame before.
            frames.Add(new FrameRecord(step, width, height, input));
        }

        return new RunRecording(scene, new RunStartState(random, clock, progress, flags), firstShown, frames);
    }

    private static void WriteInput(BinaryWriter writer, InputSnapshot input)
    {
        // Keys and pad buttons are stored as single bytes, so their enum values must stay within 0
        // to 255.
        WriteCodes(writer, input.Held.Select(k => (byte)k).ToList());
        WriteCodes(writer, input.PadHeld.Select(p => (byte)p).ToList());
        // The count and the loop use the same cap, so they agree: of 1,500 events, 1,024 is
        // written and the first 1,024 follow.
        writer.Write((ushort)Math.Min(input.Events.Count, MaxEventsPerFrame));
        foreach (var e in input.Events.Take(MaxEventsPerFrame))
        {
            writer.Write((byte)e.Kind);
            writer.Write((byte)e.Key);
            writer.Write((byte)e.Pad);
            writer.Write(e.Position.X);
            writer.Write(e.Position.Y);
        }

        writer.Write(input.PointerPosition.X);
        writer.Write(input.PointerPosition.Y);
        writer.Write(input.PointerHeld);
        writer.Write(input.WheelDelta);
    }

    private static InputSnapshot ReadInput(BinaryReader reader)
    {
        var held = ReadCodes(reader).Select(Defined<Key>).ToArray();
        var padHeld = ReadCodes(reader).Select(Defined<PadButton>).ToArray();
        var events = new InputEvent[Math.Min((int)reader.ReadUInt16(), MaxEventsPerFrame)];
        for (var i = 0; i < events.Length; i++)
        {
            var kind = Defined<InputEventKind>(reader.ReadByte());
            var key = Defined<Key>(reader.ReadByte());
            var pad = Defined<PadButton>(reader.ReadByte());
            events[i] = new InputEvent(kind, key, pad, new Vector2(reader.ReadSingle(), reader.ReadSingle()));
        }

        var pointer = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        return new InputSnapshot(held, padHeld, events, pointer, reader.ReadBoolean(), reader.ReadSingle());
    }

    private static void WriteCodes(BinaryWriter writer, IReadOnlyList<byte> codes)
    {
        // The count is one byte, which leaves room for at most 255 codes.
        writer.Write((byte)codes.Count);
        foreach (var code in codes)
        {
            writer.Write(code);
        }
    }

    private static byte[] ReadCodes(BinaryReader reader)
    {
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length is compared to catch a truncated list.
        var count = reader.ReadByte();
        var codes = reader.ReadBytes(count);
        return codes.Length == count ? codes : throw new EndOfStreamException();
    }

    private static T Defined<T>(byte code) where T : struct, Enum
    {
        // Enum.ToObject accepts any number, even one without a name, so IsDefined does the real
        // check.
        var value = (T)Enum.ToObject(typeof(T), code);
        return Enum.IsDefined(value) ? value : throw new InvalidDataException($"an unknown {typeof(T).Name} {code}");
    }

    private static int Count(BinaryReader reader, int max, string what)
    {
        var count = reader.ReadInt32();
        return count >= 0 && count <= max ? count : throw new InvalidDataException($"{count} {what} (at most {max})");
    }

    private static string Text(BinaryReader reader)
    {
        // The length is counted in UTF-16 units after decoding, not in stored bytes.
        var text = reader.ReadString();
        return text.Length <= MaxTextLength ? text : throw new InvalidDataException($"a text of {text.Length} characters");
    }

    /// <summary>
    /// Moves past the placeholder text of a null launch language, so that the next read lands on
    /// the system language tag.
    /// </summary>
    private static string? SkipText(BinaryReader reader)
    {
        Text(reader);
        return null;
    }
}
