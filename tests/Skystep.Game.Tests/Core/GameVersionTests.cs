/*
 * Holds GameVersion.Version to the Version element of Directory.Build.props, with no '+' build
 * suffix.
 */
using System.Text.RegularExpressions;
using Skystep.Game.Tests.Content;

namespace Skystep.Game.Tests.Core;

public sealed class GameVersionTests
{
    [Fact]
    public void The_version_is_the_one_set_in_the_build_properties()
    {
        var props = File.ReadAllText(RepositoryRoot.Combine("Directory.Build.props"));
        // Without a match the group is empty, so the pattern below fails.
        var set = Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;

        Assert.Matches(@"^\d+\.\d+\.\d+", set);
        Assert.Equal(set, GameVersion.Version);
        Assert.DoesNotContain('+', GameVersion.Version);
    }
}
