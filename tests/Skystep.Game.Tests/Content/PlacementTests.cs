using System.Numerics;
using System.Text.Json;
using Skystep.Game;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// The spots the code places pictures at must be the ones the art was painted for (its anchors and composites):
/// a shadow off the feet or a ghost beside its stone only shows on screen.
/// </summary>
public sealed class PlacementTests
{
    private static readonly Lazy<JsonDocument> Manifest =
        new(() => JsonDocument.Parse(File.ReadAllText(RepositoryRoot.Combine("assets", "sprites", "manifest.json"))));

    public static TheoryData<string, Vector3> Anchors => new()
    {
        { "player.shadow", PlayerTemplates.FeetOffset },
        { "player.feet", PlayerTemplates.FeetOffset },
        { "tile.tapMark", TGGameController.TapMarkOffset },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void The_code_places_at_the_arts_anchors(string anchor, Vector3 placed)
    {
        var spot = Manifest.Value.RootElement.GetProperty("anchors").GetProperty(anchor);

        Assert.Equal(new Vector3(spot[0].GetSingle(), spot[1].GetSingle(), 0f), placed);
    }

    [Fact]
    public void The_fall_graves_ghost_hovers_where_the_art_composes_it()
    {
        var grave = Manifest.Value.RootElement.GetProperty("composites").EnumerateArray()
            .Single(c => c.GetProperty("name").GetString() == ContentNames.GraveFall);
        var ghost = grave.GetProperty("parts").EnumerateArray()
            .Single(p => p.GetProperty("sprite").GetString() == ContentNames.GraveGhost);
        var offset = ghost.GetProperty("offset");

        Assert.Equal(new Vector3(offset[0].GetSingle(), offset[1].GetSingle(), 0f), PlayerTemplates.GhostOffset);
    }
}
