namespace Skystep.Game;

/// <summary>A coin the step map lays on a new tile; it follows that tile's iso component.</summary>
public interface ITileCoin
{
    IsoObject? followIso { get; set; }
}
