using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Reads a file of timed inputs into a <see cref="ScriptedInput"/>. One input a line: "FRAME key NAME" taps a key
/// (held for one frame), "FRAME pad NAME" taps a gamepad button the same way, "FRAME tap X Y" taps the pointer at game-area pixels from the lower-left corner,
/// "FRAME scroll DELTA" turns the wheel. Blank lines and text after # are ignored.
/// </summary>
internal static class InputScriptParser
{
    public static bool TryParse(string text, out ScriptedInput script, out string error)
    {
        script = new ScriptedInput();
        error = string.Empty;
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = StripComment(lines[index]);
            if (line.Length == 0)
            {
                continue;
            }

            if (!TryParseLine(line, script, out var problem))
            {
                error = $"line {index + 1}: {problem} (\"{line}\")";
                return false;
            }
        }

        return true;
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return (hash >= 0 ? line[..hash] : line).Trim();
    }

    private static bool TryParseLine(string line, ScriptedInput script, out string problem)
    {
        problem = string.Empty;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            problem = "the line must start with a frame number of 1 or more";
            return false;
        }

        var verb = words.Length > 1 ? words[1].ToLowerInvariant() : string.Empty;
        switch (verb)
        {
            case "key" when words.Length == 3 && TryParseName(words[2], out Key key):
                script.TapKey(frame, key);
                return true;
            case "key":
                problem = "expected \"FRAME key NAME\" with NAME one of " + string.Join(", ", Names<Key>());
                return false;
            case "pad" when words.Length == 3 && TryParseName(words[2], out PadButton button):
                script.TapPad(frame, button);
                return true;
            case "pad":
                problem = "expected \"FRAME pad NAME\" with NAME one of " + string.Join(", ", Names<PadButton>());
                return false;
            case "tap" when words.Length == 4 && TryParseNumber(words[2], out var x) && TryParseNumber(words[3], out var y):
                script.Tap(frame, new Vector2(x, y));
                return true;
            case "tap":
                problem = "expected \"FRAME tap X Y\" with X and Y numbers";
                return false;
            case "scroll" when words.Length == 3 && TryParseNumber(words[2], out var delta):
                script.Scroll(frame, delta);
                return true;
            case "scroll":
                problem = "expected \"FRAME scroll DELTA\" with DELTA a number";
                return false;
            default:
                problem = "the second word must be pad, or key, tap or scroll";
                return false;
        }
    }

    /// <summary>A key or pad button by its name, in any case; numbers and "None" are not names.</summary>
    private static bool TryParseName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out value) && !value.Equals(default(T)) && Enum.IsDefined(value) && char.IsLetter(name[0]);

    private static bool TryParseNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static IEnumerable<string> Names<T>() where T : struct, Enum => Enum.GetNames<T>().Where(n => n != "None");
}
