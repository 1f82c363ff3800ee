/*
 * Checks the order LC_ALL, LC_MESSAGES, LANG in which the locale is looked up, using a dictionary
 * in place of the real environment.
 */
namespace Skystep.Desktop.Tests.Platform;

public sealed class SystemLocaleTests
{
    /// <summary>
    /// Empty, C and POSIX values are passed over: "C.UTF-8" and "POSIX" give way to LANG's
    /// "pt_BR.UTF-8".
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", null, "en_US.UTF-8", "zh_TW.UTF-8")]
    [InlineData(null, "de_DE.UTF-8", "en_US.UTF-8", "de_DE.UTF-8")]
    [InlineData("", null, "fr_FR.UTF-8", "fr_FR.UTF-8")]
    [InlineData("C.UTF-8", "POSIX", "pt_BR.UTF-8", "pt_BR.UTF-8")]
    [InlineData(null, null, "C", "")]
    [InlineData(null, null, null, "")]
    public void The_first_real_locale_variable_names_the_language(string? all, string? messages, string? lang, string tag)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(tag, SystemLocale.Tag(name => variables.GetValueOrDefault(name)));
    }
}
