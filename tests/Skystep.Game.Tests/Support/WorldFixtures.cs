using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>The run as far as the world can tell: a player, monsters and the last tile, with no rules of its own.</summary>
internal sealed class FixtureRun : Component, IWorldRun
{
    public FixturePlayer? player;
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

    protected override void Awake() => WorldRun.Register(this);
}

/// <summary>A character that stands wherever a test puts it and hops at once, never falling.</summary>
internal sealed class FixturePlayer : Component, IWorldPlayer
{
    public Vector3 targetPos = new(20f, 20f, 1f);

    public Vector3 TargetGridPosition => targetPos;

    public Vector3 CurrentGridPosition => Iso.Position;

    private IsoObject Iso => SceneObject.GetOrAddComponent<IsoObject>();

    /// <summary>Hops onto a neighbouring tile ahead, choosing at random when both are there; false when neither is.</summary>
    public bool HopAlongPath(TGMapController map)
    {
        var from = TGUtility.IntlizeVector(targetPos);
        if (PathAhead.Choose(map, from) is not { } right)
        {
            return false;
        }

        targetPos = from + (right ? Vector3.UnitX : Vector3.UnitY);
        Iso.Position = targetPos;
        return true;
    }

    protected override void Awake() => Iso.Position = targetPos;
}

/// <summary>Which way the staircase goes on from a tile: +x (true), +y (false), a coin toss when both, none at an end.</summary>
internal static class PathAhead
{
    public static bool? Choose(TGMapController map, Vector3 from)
    {
        var canRight = map.FindTileAt(new Vector2(from.X + 1f, from.Y)) is not null;
        var canLeft = map.FindTileAt(new Vector2(from.X, from.Y + 1f)) is not null;
        if (!canRight && !canLeft)
        {
            return null;
        }

        return canRight && (!canLeft || GameRandom.Range(0, 2) == 0);
    }
}
