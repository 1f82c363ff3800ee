using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The player's character: stands on the step tiles at height 1, hops one tile at a time when the game controller
/// says so, falls when the target has no tile, and drops back in on revive. Its behaviour is in partial files.
/// </summary>
public partial class TGPlayer : Component, IWorldPlayer, IHopper
{
    public IsoObject isoObject = null!;
    public Tween? moveTween;
    public bool canMove = true;
    public Vector3 lastPos;
    public Vector3 targetPos;
    public Vector3 targetAvailabePos;
    public SpriteRenderer body = null!;
    public SpriteRenderer shadow = null!;
    public Template hpOutGravePrefab = null!;
    public Template moveOutGravePrefab = null!;
    public Template moveOutGraveDustPrefab = null!;
    public Template stepDustPrefab = null!;
    public bool isDropingToDown;
    public float jumpY = 0.2f;
    public int playerIndex;

    /// <summary>The run the character plays in, handed over by the scene builder.</summary>
    public IPlayerRun? run;

    Vector3 IWorldPlayer.TargetGridPosition => targetPos;

    Vector3 IWorldPlayer.CurrentGridPosition => isoObject.Position;

    protected override void Awake() => isoObject = SceneObject.GetComponent<IsoObject>()!;
}
