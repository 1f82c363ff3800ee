/*
 * Checks the loading word chosen for a system language tag, given either as a language tag or as a
 * locale name with encoding or modifier.
 */
using Skystep.Game;

namespace Skystep.Game.Tests.Loading;

public sealed class LoadingWordsTests
{
    [Theory]
    [InlineData("zh", "读取中...")]
    [InlineData("zh-Hans", "读取中...")]
    [InlineData("zh_CN.UTF-8", "读取中...")]
    [InlineData("zh-Hans-HK", "读取中...")]
    [InlineData("zh-Hant", "LOADING...")]
    [InlineData("zh-TW", "LOADING...")]
    [InlineData("zh_HK.UTF-8", "LOADING...")]
    [InlineData("zh-MO", "LOADING...")]
    [InlineData("de-AT", "Wird gelesen...")]
    [InlineData("it_IT.UTF-8", "In carica...")]
    [InlineData("fr-CA", "Lecture en cours...")]
    [InlineData("pt-BR", "Carregando...")]
    [InlineData("es_ES@euro", "Leyendo...")]
    [InlineData("en-US", "LOADING...")]
    [InlineData("ja-JP", "LOADING...")]
    [InlineData("", "LOADING...")]
    public void Each_system_language_gets_its_word_and_traditional_chinese_the_english_one(string tag, string word)
    {
        // Script outranks region, so zh-Hans-HK gets the simplified word though zh_HK gets the
        // English one. Japanese and the empty tag fall back to English as well.
        Assert.Equal(word, LoadingWords.For(tag));
    }
}
