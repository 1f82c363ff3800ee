using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Soft clouds drifting up and to the right behind the world: spawned from a template around the visible area,
/// moved every frame, and removed once the view has left them behind. The clouds are this object's children.
/// </summary>
public class TGSmokeEmmiter : Component, IUpdatable
{
    /// <summary>A cloud past the view's right edge by more than this is removed.</summary>
    public const float RightCullMargin = 3f;

    /// <summary>A cloud below the view's bottom edge by more than this is removed.</summary>
    public const float BottomCullMargin = 7f;

    public const float SpotSpacing = 2.5f;
    public const int SpotTries = 10;

    public Template? cloudPrefab;
    public List<Sprite> cloudSprites = [];
    public Vector2 speedVector = new(0.36f, 0.5f);
    public float speedMax = 1f;
    public float speedMin = 0.3f;
    public float scaleMax = 1f;
    public float scaleMin = 0.6f;
    public float timeToGenerateCloud = 0.4f;
    public int maxCloudNum = 5;
    public List<SceneObject> toRemove = [];

    void IUpdatable.Update()
    {
        timeToGenerateCloud -= Time.DeltaTime;
        if (Camera.Main is null)
        {
            return;
        }

        var view = ROHelper.ViewPortInCamWorldBounds(null);
        var (low, high) = MoveAndCull(view);
        if (timeToGenerateCloud <= 0f)
        {
            timeToGenerateCloud = GameRandom.Range(1, 3);
            if (high < maxCloudNum)
            {
                CreateCloud(view, insideBounds: true);
            }

            if (low < maxCloudNum)
            {
                CreateCloud(view, insideBounds: false);
            }
        }
    }

    /// <summary>Spawns one cloud: in the band below the view's top when <paramref name="insideBounds"/>, else above it.</summary>
    public SceneObject? CreateCloud(Bounds bs, bool insideBounds)
    {
        if (cloudPrefab is null)
        {
            return null;
        }

        var cloud = cloudPrefab.Instantiate(SceneObject);
        var sprite = cloud.GetComponent<SpriteRenderer>();
        if (sprite is not null && cloudSprites.Count > 0)
        {
            sprite.Sprite = cloudSprites[GameRandom.Range(0, cloudSprites.Count)];
        }

        var spot = PickSpot(bs, insideBounds);
        var record = cloud.GetOrAddComponent<TGCloud>();
        if (sprite is not null)
        {
            record.FadeIn(sprite);
        }

        cloud.Transform.Position = new Vector3(spot, 0f);
        record.speed = GameRandom.Range(speedMin, speedMax);
        var scale = GameRandom.Range(scaleMin, scaleMax);
        cloud.Transform.LocalScale = new Vector3(scale, scale, scale);
        return cloud;
    }

    /// <summary>Whether any cloud (the one being placed included) lies closer than 2.5 units to <paramref name="vs"/>.</summary>
    public bool PosCollided(Vector2 vs)
    {
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            var p = SceneObject.GetChild(i).Transform.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), vs) < SpotSpacing)
            {
                return true;
            }
        }

        return false;
    }

    private (int Low, int High) MoveAndCull(Bounds view)
    {
        var low = 0;
        var high = 0;
        var step = speedVector * Time.DeltaTime;
        toRemove.Clear();
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            var child = SceneObject.GetChild(i);
            if (child.IsDestroyed)
            {
                continue;
            }

            var factor = child.GetComponent<TGCloud>()?.speed ?? 1f;
            var p = child.Transform.Position;
            p = new Vector3(p.X + step.X * factor, p.Y + step.Y * factor, p.Z);
            child.Transform.Position = p;
            if (p.X > view.Max.X + RightCullMargin || p.Y < view.Min.Y - BottomCullMargin)
            {
                toRemove.Add(child);
            }
            else if (p.Y < view.Max.Y)
            {
                low++;
            }
            else
            {
                high++;
            }
        }

        foreach (var cloud in toRemove)
        {
            SceneObject.Destroy(cloud);
        }

        return (low, high);
    }

    private Vector2 PickSpot(Bounds bs, bool insideBounds)
    {
        var spot = Vector2.Zero;
        for (var attempt = 0; attempt < SpotTries; attempt++)
        {
            var y = insideBounds
                ? GameRandom.Range(bs.Min.Y - 6f, bs.Max.Y - 6f)
                : GameRandom.Range(bs.Max.Y - 6f, bs.Max.Y + 1.3f * bs.Extents.Y);
            var x = GameRandom.Range(0f, 1f) < 0.5f ? GameRandom.Range(bs.Min.X, bs.Max.X) : bs.Min.X - 2.3f;
            spot = new Vector2(x, y);
            if (!PosCollided(spot))
            {
                break;
            }
        }

        return spot;
    }
}
