using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Placement of a scene object relative to its parent: position, scale and a rotation about z in degrees.
/// World values are worked out from the parent chain and kept until something up the chain changes (a local value,
/// a new parent), with the very same sums a fresh walk would do, so a kept value is bit for bit a fresh one.
/// Chains with an interface rectangle in them are walked on every read: a rectangle's place follows its parent's
/// size and anchors, which change without telling its children.
/// </summary>
public class Transform
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotationZ;

    // The kept world values; a dirty transform has dirty descendants (a kept value always has kept ancestors).
    private bool worldKept;
    private bool underRectangle;
    private Matrix3x2 localToWorld;
    private Vector3 position;
    private Vector3 lossyScale;
    private float rotationZ;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        underRectangle = this is RectTransform;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Forget();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Forget();
        }
    }

    /// <summary>Rotation about z in degrees; not wrapped, so a tween can turn it past 360.</summary>
    public float LocalRotationZ
    {
        get => localRotationZ;
        set
        {
            localRotationZ = value;
            Forget();
        }
    }

    public Vector3 Position
    {
        get => Keep() ? position : WalkedPosition();
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public float RotationZ
    {
        get => Keep() ? rotationZ : (Parent?.RotationZ ?? 0f) + LocalRotationZ;
        set => LocalRotationZ = value - (Parent?.RotationZ ?? 0f);
    }

    /// <summary>The product of the scales up the chain (exact when no parent is rotated).</summary>
    public Vector3 LossyScale => Keep() ? lossyScale : Parent is { } parent ? parent.LossyScale * LocalScale : LocalScale;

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
    public Matrix3x2 LocalToWorld2D() => Keep() ? localToWorld : WalkedLocalToWorld2D();

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    public Transform? Find(string path) => SceneObject.Find(path)?.Transform;

    public int ChildCount => SceneObject.ChildCount;

    public Transform GetChild(int index) => SceneObject.GetChild(index).Transform;

    /// <summary>The object has a new parent (or none): its world values and its descendants' are worked out afresh.</summary>
    internal void ParentChanged()
    {
        underRectangle = this is RectTransform || (Parent?.underRectangle ?? false);
        worldKept = false;
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            SceneObject.GetChild(i).Transform.ParentChanged();
        }
    }

    private void Forget()
    {
        if (!worldKept)
        {
            return;
        }

        worldKept = false;
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            SceneObject.GetChild(i).Transform.Forget();
        }
    }

    /// <summary>Makes the kept world values current; false when this chain is walked on every read instead.</summary>
    private bool Keep()
    {
        if (worldKept)
        {
            return true;
        }

        if (underRectangle)
        {
            return false;
        }

        localToWorld = WalkedLocalToWorld2D();
        position = WalkedPosition();
        lossyScale = Parent is { } parent ? parent.LossyScale * localScale : localScale;
        rotationZ = (Parent?.RotationZ ?? 0f) + localRotationZ;
        worldKept = true;
        return true;
    }

    private Vector3 WalkedPosition() => Parent is { } parent ? parent.TransformPoint(LocalPosition) : LocalPosition;

    private Matrix3x2 WalkedLocalToWorld2D()
    {
        var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                    * Matrix3x2.CreateRotation(LocalRotationZ * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
        return Parent is { } parent ? local * parent.LocalToWorld2D() : local;
    }
}
