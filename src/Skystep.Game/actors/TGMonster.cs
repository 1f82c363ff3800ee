using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A farm animal on the staircase: drops onto its tile, hops away as the player nears, changes faces, fades once
/// passed, and is knocked off the screen when the player hops onto its tile. Its behaviour is in partial files.
/// </summary>
public partial class TGMonster : Component, IWorldMonster, IHopper
{
    public static readonly string[] faceTypes = ["shock", "happy", "chaos", "calm", "hurt"];

    public float targetMoveDuration = 2f;
    public bool isAlive;
    public int tontDis = 10;
    public float currentTontDis = 10f;
    public float currentMoveDuration;
    public IsoObject isoObject = null!;
    public Tween? moveTween;
    public Template deadEffect = null!;
    public SpriteRenderer body = null!;
    public Sprite faceTypeShock = null!;
    public Sprite faceTypeHappy = null!;
    public Sprite faceTypeChaos = null!;
    public Sprite faceTypeCalm = null!;
    public Sprite faceTypeHurt = null!;
    public SpriteRenderer shadow = null!;
    public int mIndex;
    public int mmIndex;
    public Vector3 bodyFaceLeftPos = new(-0.18f, -0.15f, 0f);
    public Vector3 bodyFaceRightPos = new(0.18f, -0.15f, 0f);
    public SpriteRenderer face = null!;
    public float nextTargetTimeToChangeFace = 2f;
    public float currentCountingTimeToChangeFace;

    /// <summary>The run this monster belongs to, handed over by the spawner; none leaves it idle.</summary>
    public IMonsterRun? run;

    Vector3 IWorldMonster.GridPosition => isoObject.Position;
}
