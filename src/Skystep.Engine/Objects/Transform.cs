using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Placement of a scene object relative to its parent: position, scale and a rotation about z in degrees.
/// World values are derived on every read by walking the parent chain, so nothing can go stale.
/// </summary>
public class Transform
{
    private Vector3 localPosition;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees; not wrapped, so a tween can turn it past 360.</summary>
    public float LocalRotationZ { get; set; }

    public Vector3 Position
    {
        get => Parent is { } parent ? parent.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public float RotationZ
    {
        get => (Parent?.RotationZ ?? 0f) + LocalRotationZ;
        set => LocalRotationZ = value - (Parent?.RotationZ ?? 0f);
    }

    /// <summary>The product of the scales up the chain (exact when no parent is rotated).</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * LocalScale : LocalScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld2D());
        return new Vector3(xy, Position.Z + local.Z * LossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld2D(), out var inverse);
        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        var scaleZ = LossyScale.Z;
        var z = scaleZ == 0f ? 0f : (world.Z - Position.Z) / scaleZ;
        return new Vector3(xy, z);
    }

    /// <summary>The x-y part of the local-to-world placement, in row-vector order.</summary>
    public Matrix3x2 LocalToWorld2D()
    {
        var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                    * Matrix3x2.CreateRotation(LocalRotationZ * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
        return Parent is { } parent ? local * parent.LocalToWorld2D() : local;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    public Transform? Find(string path) => SceneObject.Find(path)?.Transform;

    public int ChildCount => SceneObject.ChildCount;

    public Transform GetChild(int index) => SceneObject.GetChild(index).Transform;
}
