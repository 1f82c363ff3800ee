using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The character shop's pictures; the shop task adds its list and buttons.</summary>
public partial class TGGameController
{
    /// <summary>Each character seen from the front, as the shop shows it, by character index.</summary>
    public List<Sprite> charFronts = [];

    /// <summary>Each character seen from the back, as it climbs, by character index.</summary>
    public List<Sprite> charBacks = [];
}
