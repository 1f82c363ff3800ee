/*
 * Runs short pieces of C# through CSharpStringLiterals.Extract and compares the non-ASCII
 * characters it finds, in order, with the expected ones.
 */
namespace Skystep.Game.Tests.Content;

public sealed class CSharpStringLiteralsTests
{
    /// <summary>Each row: a line of C# and the non-ASCII characters its literals hold (comments hold none).</summary>
    [Theory]
    [InlineData("var a = \"恭喜\";", "恭喜")]
    [InlineData("// 注释 \"不是\"\nvar a = \"是\";", "是")]
    [InlineData("/* \"块\" */ var a = \"b\"; /* 尾", "")]
    [InlineData("var a = \"a//b\"; // 不", "")]
    [InlineData("var a = @\"say \"\"嗨\"\" // 还在\";", "嗨还在")]
    [InlineData("var a = \"\\u4E2D\\\"文\";", "中文")]
    [InlineData("var a = $\"{n}{(ok ? \"对\" : \"错\")}枚{{金}}\";", "对错枚金")]
    [InlineData("var a = $@\"{x}\"\"引\"\"\";", "引")]
    [InlineData("var a = \"\"\"\n    天梯 \"跳\" 跳\n    \"\"\";", "天梯跳跳")]
    [InlineData("var c = '：'; // don't", "：")]
    [InlineData("var c = '\\''; var d = \"好\";", "好")]
    [InlineData("if (a) { b = \"一\"; } else { c = '}'; d = \"二\"; }", "一二")]
    public void FindsTheCharactersOfEveryLiteralAndNoneOfTheComments(string source, string expected)
    {
        // Dropping ASCII leaves out code, escapes and layout. A literal nested in an interpolation
        // hole is added before the string around it, which is why the conditional row gives its
        // two inner characters first.
        var found = string.Concat(CSharpStringLiterals.Extract(source)).Where(c => c > '\u007f');

        Assert.Equal(expected, string.Concat(found));
    }
}
