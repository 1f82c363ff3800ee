using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Plays the game controller's part for the world until the real one exists: it hands the map the run, registers
/// itself as the run the world reads, and carries the theme replacer beside it.
/// </summary>
public class StandInRun : Component, IWorldRun
{
    public StandInPlayer? player;
    public TGMapController? map;
    public SceneObject? lastTile;
    public List<IWorldMonster> monsters = [];

    public IWorldPlayer? Player => player;

    public IReadOnlyList<IWorldMonster> Monsters => monsters;

    public SceneObject? LastTile
    {
        get => lastTile;
        set => lastTile = value;
    }

    protected override void Awake()
    {
        WorldRun.Register(this);
        if (map is not null)
        {
            map.game = this;
        }
    }
}
