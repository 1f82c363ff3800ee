using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A stand-in for the player's character: hops one tile at a time, at once and without falling, on Left/A (+y)
/// or Right/D (+x), or when a test or the benchmark asks. It stands at height 1 on the tiles.
/// </summary>
public class StandInPlayer : Component, IWorldPlayer, IUpdatable
{
    public Vector3 targetPos = new(20f, 20f, 1f);

    private IsoObject? iso;

    public Vector3 TargetGridPosition => targetPos;

    public Vector3 CurrentGridPosition => Iso.Position;

    /// <summary>One hop from the rounded target: +x when <paramref name="right"/>, else +y.</summary>
    public void Hop(bool right)
    {
        var from = TGUtility.IntlizeVector(targetPos);
        targetPos = from + (right ? Vector3.UnitX : Vector3.UnitY);
        Iso.Position = targetPos;
    }

    /// <summary>Hops onto a neighbouring tile ahead, choosing at random when both are there; false when neither is.</summary>
    public bool HopAlongPath(TGMapController map)
    {
        var from = TGUtility.IntlizeVector(targetPos);
        var canRight = map.FindTileAt(new Vector2(from.X + 1f, from.Y)) is not null;
        var canLeft = map.FindTileAt(new Vector2(from.X, from.Y + 1f)) is not null;
        if (!canRight && !canLeft)
        {
            return false;
        }

        Hop(canRight && (!canLeft || GameRandom.Range(0, 2) == 0));
        return true;
    }

    void IUpdatable.Update()
    {
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D))
        {
            Hop(right: true);
        }
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A))
        {
            Hop(right: false);
        }
    }

    protected override void Awake() => Iso.Position = targetPos;

    private IsoObject Iso => iso ??= SceneObject.GetOrAddComponent<IsoObject>();
}
