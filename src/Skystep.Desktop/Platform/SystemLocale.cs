namespace Skystep.Desktop;

/// <summary>
/// The user's language as the locale variables give it ("zh_TW.UTF-8"), in the usual order of precedence. The
/// program runs with invariant globalization, so .NET's own culture would always be the invariant one.
/// </summary>
internal static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Tag(Func<string, string?> environment)
    {
        foreach (var name in Variables)
        {
            if (environment(name) is { Length: > 0 } value && value is not ("C" or "POSIX") && !value.StartsWith("C.", StringComparison.Ordinal))
            {
                return value;
            }
        }

        return string.Empty;
    }
}
