using System.Globalization;
using System.Text;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// Finds the text of every string and character literal in C# source, with escapes decoded:
/// regular, verbatim, interpolated (including strings nested in the holes) and raw literals.
/// Comments are skipped, so a Chinese comment needs no glyph.
/// </summary>
internal sealed class CSharpStringLiterals
{
    private readonly string _source;
    private readonly List<string> _literals = [];
    private int _at;

    private CSharpStringLiterals(string source)
    {
        _source = source;
    }

    public static IReadOnlyList<string> Extract(string source)
    {
        var lexer = new CSharpStringLiterals(source);
        lexer.Code(insideHole: false);
        return lexer._literals;
    }

    private char Peek(int ahead = 0) => _at + ahead < _source.Length ? _source[_at + ahead] : '\0';

    /// <summary>Code until the end, or inside an interpolation hole until its closing brace.</summary>
    private void Code(bool insideHole)
    {
        var depth = 0;
        while (_at < _source.Length)
        {
            var c = Peek();
            if (c == '/' && Peek(1) == '/')
            {
                var end = _source.IndexOf('\n', _at);
                _at = end < 0 ? _source.Length : end;
            }
            else if (c == '/' && Peek(1) == '*')
            {
                var end = _source.IndexOf("*/", _at + 2, StringComparison.Ordinal);
                _at = end < 0 ? _source.Length : end + 2;
            }
            else if (c == '\'')
            {
                _at++;
                _literals.Add(Quoted('\'', interpolated: false));
            }
            else if (c is '"' or '$' or '@' && StringPrefixLength() is { } prefix)
            {
                StringLiteral(prefix);
            }
            else if (c == '{')
            {
                depth++;
                _at++;
            }
            else if (c == '}')
            {
                _at++;
                if (insideHole && depth == 0)
                {
                    return;
                }
                depth--;
            }
            else
            {
                _at++;
            }
        }
    }

    /// <summary>The number of '$' and '@' before an opening quote here, or null when no string starts here.</summary>
    private int? StringPrefixLength()
    {
        var length = 0;
        while (Peek(length) is '$' or '@')
        {
            length++;
        }
        return Peek(length) == '"' ? length : null;
    }

    private void StringLiteral(int prefixLength)
    {
        var prefix = _source.Substring(_at, prefixLength);
        _at += prefixLength;
        var quotes = 0;
        while (Peek(quotes) == '"')
        {
            quotes++;
        }
        if (quotes >= 3)
        {
            // Raw literal: everything up to the closing run of quotes, holes and all.
            _at += quotes;
            var closing = new string('"', quotes);
            var end = _source.IndexOf(closing, _at, StringComparison.Ordinal);
            end = end < 0 ? _source.Length : end;
            _literals.Add(_source[_at..end]);
            _at = Math.Min(_source.Length, end + quotes);
            return;
        }
        _at++;
        var interpolated = prefix.Contains('$');
        _literals.Add(prefix.Contains('@') ? Verbatim(interpolated) : Quoted('"', interpolated));
    }

    private string Quoted(char quote, bool interpolated)
    {
        var text = new StringBuilder();
        while (_at < _source.Length && Peek() != quote && Peek() != '\n')
        {
            if (Peek() == '\\')
            {
                text.Append(Escape());
            }
            else if (!interpolated || !Brace(text))
            {
                text.Append(Peek());
                _at++;
            }
        }
        _at++;
        return text.ToString();
    }

    private string Verbatim(bool interpolated)
    {
        var text = new StringBuilder();
        while (_at < _source.Length)
        {
            if (Peek() == '"' && Peek(1) == '"')
            {
                text.Append('"');
                _at += 2;
            }
            else if (Peek() == '"')
            {
                _at++;
                break;
            }
            else if (!interpolated || !Brace(text))
            {
                text.Append(Peek());
                _at++;
            }
        }
        return text.ToString();
    }

    /// <summary>Handles a brace of an interpolated string: "{{" and "}}" are literal, "{" opens a hole.</summary>
    private bool Brace(StringBuilder text)
    {
        if (Peek() is '{' or '}' && Peek(1) == Peek())
        {
            text.Append(Peek());
            _at += 2;
            return true;
        }
        if (Peek() == '{')
        {
            _at++;
            Code(insideHole: true);
            return true;
        }
        return false;
    }

    private string Escape()
    {
        var kind = Peek(1);
        _at += 2;
        switch (kind)
        {
            case 'u':
                return Hex(4, 4);
            case 'U':
                return Hex(8, 8);
            case 'x':
                return Hex(1, 4);
            default:
                return kind switch
                {
                    'n' => "\n", 'r' => "\r", 't' => "\t", '0' => "\0", 'a' => "\a",
                    'b' => "\b", 'f' => "\f", 'v' => "\v", 'e' => "\u001b",
                    _ => kind.ToString(),
                };
        }
    }

    private string Hex(int least, int most)
    {
        var length = 0;
        while (length < most && Uri.IsHexDigit(Peek(length)))
        {
            length++;
        }
        if (length < least)
        {
            return string.Empty;
        }
        var value = int.Parse(_source.AsSpan(_at, length), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        _at += length;
        // A lone \u escape may be half of a surrogate pair; keep it as the UTF-16 unit it is.
        return value <= 0xFFFF ? ((char)value).ToString() : char.ConvertFromUtf32(value);
    }
}
