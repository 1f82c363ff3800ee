/*
 * Turns the program's arguments into LaunchOptions, or into one error message for the user.
 * TryParse walks the arguments from left to right: switches without a value are applied on the
 * spot, replay and export options go to ReplayExportArguments, and the remaining options go
 * through IsValueOption to TryApply. Screenshots and export settings are collected on the side and
 * join the options only after the loop. Parsing stops at the first bad argument.
 */
using System.Globalization;

namespace Skystep.Desktop;

/// <summary>Reads the program's arguments into <see cref="LaunchOptions"/>; a bad argument gives a message for the user.</summary>
internal static class CommandLineParser
{
    /// <summary>
    /// Help text only, which the parser does not read: a new or changed option has to be edited
    /// here as well as in the code below.
    /// </summary>
    public const string Usage = """
        Usage: Skystep [options]

          --seed N                 seed of the game's random generator (a whole number, 0 or more)
          --data-dir DIR           folder for progress, settings, log and screenshots
                                   (default: $SKYSTEP_DATA_DIR, else the user's data folder/skystep)
          --language LANG          Chinese or English (default: the settings' last choice, else the
                                   system's: Chinese for a zh locale, English otherwise)
          --window WxH             window size, for example 600x1100 (default: the last size, or 90 % of
                                   the monitor's height)
          --fullscreen             start in borderless fullscreen (F11 or Alt+Enter toggles it)
          --script FILE            timed inputs, one a line: "FRAME key NAME", "FRAME pad NAME" (a gamepad
                                   button: DPadLeft, StickRight, LeftShoulder, A, B, Start, …),
                                   "FRAME tap X Y" or "FRAME scroll DELTA"; X and Y are game-area pixels
                                   from the lower-left corner; # starts a comment. A scripted run steps
                                   at a fixed 1/60 s, so the same seed and script replay the same run
          --screenshot FRAME:PATH  save a PNG of the game area once FRAME has been drawn (repeatable)
          --quit-after FRAME       end the program after FRAME has been drawn
          --scene NAME             open this scene instead of the game's first one ("demo": the window's
                                   drawing check with sprites in order, a button, a slider, a list, text)
          --host-socket PATH       let an outside program be the host through a Unix socket made at PATH
                                   (private to this user); one message a line both ways, incoming lines
                                   "OBJECT METHOD ARGUMENT" (default: off, the built-in host stands in)
          --promo-server URL       ask this cross-promotion server (http or https) for install tasks once
                                   a launch (default: promoServer in desktop-settings.json; none: nothing
                                   is sent)
          --record                 record runs (the settings window's switch): each run that ends is kept
                                   as an exact replay in the data folder's recordings/ (the newest 20)
          --replay FILE            play a recording in the window instead of the game
          --export-replay FILE     turn a recording into a clip, drawn off screen, with --out
          --out CLIP               the clip to write: .mp4 (H.264) or .gif (needs the ffmpeg program)
          --size WxH               the clip's size in pixels, even numbers (default: 540x960)
          --fps N                  the clip's frames a second, 30 or 60 (default: 30)
          --version                print the game's version and end
          --help                   show this text

        Keys: Left/A and Right/D hop, Escape is the game's back key, F11 or Alt+Enter toggles fullscreen,
        F12 saves a screenshot.
        """;

    /// <summary>
    /// These spellings are the ones that end up in the options, whatever case the user typed.
    /// </summary>
    public static readonly IReadOnlyList<string> Languages = ["Chinese", "English"];

    /// <summary>
    /// On false, error holds the message and options only what was read up to then, so callers
    /// should use options only on true. A repeated option overwrites the earlier one (--seed 1
    /// --seed 2 leaves 2), except --screenshot, which adds up.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = string.Empty;
        var screenshots = new List<ScreenshotRequest>();
        var export = new ReplayExportArguments();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                // Reading goes on after this switch, so "--help --bogus" still fails on the
                // unknown argument.
                options = options with { ShowHelp = true };
                continue;
            }

            if (name == "--version")
            {
                options = options with { ShowVersion = true };
                continue;
            }

            if (name == "--fullscreen")
            {
                options = options with { Fullscreen = true };
                continue;
            }

            if (name == "--record")
            {
                options = options with { Record = true };
                continue;
            }

            // Has to come before the IsValueOption check, which does not list these names and
            // would have them reported as unknown.
            if (ReplayExportArguments.Takes(name))
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{name} needs a value.";
                    return false;
                }

                if (!export.TryApply(name, args[++i], out error))
                {
                    return false;
                }

                continue;
            }

            // Checked before looking for a value, so a mistyped last argument is called unknown
            // instead of being said to need a value.
            if (!IsValueOption(name))
            {
                error = $"Unknown argument \"{name}\".";
                return false;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value.";
                return false;
            }

            // The increment steps over the value so that the loop does not read it as an option:
            // with --seed at index 0 the value is args[1] and the next name args[2]. The value is
            // taken as it stands, even with leading dashes: "--scene --record" asks for a scene
            // named "--record".
            var value = args[++i];
            if (!TryApply(name, value, ref options, screenshots, out error))
            {
                return false;
            }
        }

        // Export options may come in any order, so they can be judged together only once the loop
        // has seen them all.
        if (!export.TryBuild(out var exportOptions, out error))
        {
            return false;
        }

        options = options with { Screenshots = screenshots, Export = exportOptions, ReplayPath = export.ReplayPath };
        return true;
    }

    /// <summary>
    /// Keep this list in step with the switch in TryApply. A name missing here is rejected as
    /// unknown before it gets there; a name listed here without a case there falls into the default
    /// branch and gets the --quit-after message.
    /// </summary>
    private static bool IsValueOption(string name) => name is
        "--seed" or "--data-dir" or "--language" or "--window" or "--script" or "--screenshot" or "--quit-after" or "--scene" or "--host-socket" or "--promo-server";

    /// <summary>
    /// For most names a guarded case applies a good value and a plain case beneath it catches the
    /// same name when the guard fails. The guarded one must stay first, since the first match wins.
    /// </summary>
    private static bool TryApply(string name, string value, ref LaunchOptions options, List<ScreenshotRequest> screenshots, out string error)
    {
        error = string.Empty;
        switch (name)
        {
            // NumberStyles.None lets only digits through, so "-1", "+5", " 7" and "1,000" all
            // fail, as does a number too large for a ulong.
            case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed):
                options = options with { Seed = seed };
                return true;
            case "--seed":
                error = $"--seed needs a whole number of 0 or more, not \"{value}\".";
                return false;
            case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                options = options with { DataDirectory = value };
                return true;
            case "--data-dir":
                error = "--data-dir needs a folder.";
                return false;
            case "--language":
                // Returns the entry from Languages, not the typed text: "english" is stored as
                // "English".
                var language = Languages.FirstOrDefault(l => string.Equals(l, value, StringComparison.OrdinalIgnoreCase));
                if (language is null)
                {
                    error = $"--language is Chinese or English, not \"{value}\".";
                    return false;
                }

                options = options with { Language = language };
                return true;
            // Both limits are inclusive: 100x100 passes, 99x500 does not.
            case "--window" when TryParseSize(value, 100, 16384, out var size):
                options = options with { WindowSize = size };
                return true;
            case "--window":
                error = $"--window needs a size such as 600x1100 (each side 100 to 16384), not \"{value}\".";
                return false;
            case "--script" when !string.IsNullOrWhiteSpace(value):
                options = options with { ScriptPath = value };
                return true;
            case "--script":
                error = "--script needs a file.";
                return false;
            case "--screenshot" when TryParseScreenshot(value, out var request):
                screenshots.Add(request);
                return true;
            case "--screenshot":
                error = $"--screenshot needs FRAME:PATH with a frame of 1 or more, such as 30:shot.png, not \"{value}\".";
                return false;
            case "--scene" when !string.IsNullOrWhiteSpace(value):
                options = options with { Scene = value };
                return true;
            case "--scene":
                error = "--scene needs a scene name.";
                return false;
            case "--host-socket" when !string.IsNullOrWhiteSpace(value):
                options = options with { HostSocketPath = value };
                return true;
            case "--host-socket":
                error = "--host-socket needs a path for the socket.";
                return false;
            case "--promo-server" when !string.IsNullOrWhiteSpace(value):
                options = options with { PromoServer = value };
                return true;
            case "--promo-server":
                error = "--promo-server needs the server's address.";
                return false;
            case "--quit-after" when TryParseFrame(value, out var frame):
                options = options with { QuitAfterFrame = frame };
                return true;
            // Reached only by --quit-after with a bad frame, because the other names that
            // IsValueOption lets in have a case of their own above.
            default:
                error = $"--quit-after needs a frame number of 1 or more, not \"{value}\".";
                return false;
        }
    }

    /// <summary>"WxH" with each side from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static bool TryParseSize(string value, int min, int max, out (int Width, int Height) size)
    {
        // A failed parse leaves the size at 0 by 0.
        size = default;
        var parts = value.Split('x', 'X');
        // The count is tested first so that parts[1] is not read when there is no "x". "600" gives
        // one part and "600x1100x2" three, and both are refused; "600x" fails because its second
        // part is empty.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < min || width > max || height < min || height > max)
        {
            return false;
        }

        size = (width, height);
        return true;
    }

    internal static bool TryParseScreenshot(string value, out ScreenshotRequest request)
    {
        request = default;
        var colon = value.IndexOf(':');
        // Only the first colon separates, so the path may contain more: "30:C:/shots/a.png" is
        // frame 30 and path "C:/shots/a.png". An index of 0 means no frame before the colon, and
        // -1 no colon at all, which the slice after it could not take.
        if (colon <= 0 || !TryParseFrame(value[..colon], out var frame))
        {
            return false;
        }

        // With nothing after the colon, as in "30:", this is an empty string and the check below
        // refuses it.
        var path = value[(colon + 1)..];
        if (string.IsNullOrWhiteSpace(path))
        {
            return false;
        }

        request = new ScreenshotRequest(frame, path);
        return true;
    }

    /// <summary>
    /// Frames count from 1, so "0" parses as a number but is still refused. Signs and spaces fail
    /// as they do for the seed.
    /// </summary>
    private static bool TryParseFrame(string value, out long frame) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;
}
