/*
 * Checks how a language tag or locale name is read as a SystemLanguage value. Hyphen and
 * underscore both separate the parts, case does not matter, and what follows a dot or an at sign
 * is ignored.
 */
using Skystep.Game;

namespace Skystep.Game.Tests.Loading;

public sealed class SystemLanguagesTests
{
    [Theory]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh.UTF-8", SystemLanguage.Chinese)]
    [InlineData("ZH", SystemLanguage.Chinese)]
    [InlineData("zh-US", SystemLanguage.Chinese)] // a region that says nothing of the script
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)] // the script outranks the region
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("en-US", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData("  ", SystemLanguage.Other)]
    public void A_tag_or_locale_name_reads_as_its_language_and_chinese_as_one_of_three_settings(string tag, SystemLanguage language)
    {
        // For Chinese the script decides first, then the region, and with neither telling it stays
        // plain Chinese: zh-Hant-CN is traditional, zh-US plain. English, empty and blank tags all
        // give Other.
        Assert.Equal(language, SystemLanguages.FromTag(tag));
    }
}
