using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Physics;

namespace Swatfest.Platform.Core;

/// <summary>
/// A 2D affine transform: position, one rotation about z and a scale. The z position,
/// the x and y Euler angles and the z scale are kept as plain values, so a zero z scale
/// is legal and never enters a division.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 worldMatrix;
    private bool worldDirty = true;
    private List<Collider2D>? colliders;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public string Name => SceneObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees; only z turns the object.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { localEulerAngles = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            var local = Parent.InverseTransformPoint(value);
            LocalPosition = new Vector3(local.X, local.Y, value.Z - Parent.WorldZ);
        }
    }

    public Vector3 EulerAngles
    {
        get => Parent == null ? localEulerAngles : localEulerAngles + Parent.EulerAngles;
        set => LocalEulerAngles = Parent == null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The world rotation about z in degrees.</summary>
    public float RotationZ => EulerAngles.Z;

    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The object's x axis in world space (its facing direction), unit length or zero.</summary>
    public Vector3 Right
    {
        get
        {
            var r = RotationZ * MathF.PI / 180f;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        }
    }

    public Vector3 Up
    {
        get
        {
            var r = RotationZ * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localEulerAngles.Z * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                worldMatrix = Parent == null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    private float WorldZ => Parent == null ? localPosition.Z : localPosition.Z + Parent.WorldZ;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p.X, p.Y, WorldZ + local.Z);
    }

    /// <summary>
    /// World to local. A transform scaled to zero has no inverse: then every point maps to
    /// its local origin rather than to NaN.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inverse) || float.IsNaN(inverse.M11))
        {
            return Vector3.Zero;
        }

        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    public void Rotate(float degreesZ) => LocalEulerAngles += new Vector3(0f, 0f, degreesZ);

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex()
    {
        if (Parent != null)
        {
            return Parent.children.IndexOf(this);
        }

        return SceneObject.World?.RootIndexOf(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            SceneObject.World?.MoveRoot(SceneObject, index);
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        SceneObject.World?.MarkOrderChanged();
    }

    /// <summary>Drawn first, so behind its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name; "a/b" walks a path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Re-parents; by default the world position, rotation and scale stay as they were.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent.Name}.");
        }

        var worldPosition = Position;
        var worldAngles = EulerAngles;
        var worldScale = LossyScale;

        var oldWorld = SceneObject.World;
        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            oldWorld?.RemoveRoot(SceneObject);
        }

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
        }

        MarkDirty();
        if (keepWorld)
        {
            Position = worldPosition;
            EulerAngles = worldAngles;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        SceneObject.OnParentChanged(oldWorld);
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private void MarkDirty()
    {
        // A dirty transform always has dirty descendants: a child can only be clean after its parent was.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        if (colliders != null)
        {
            for (var i = 0; i < colliders.Count; i++)
            {
                colliders[i].ShapeChanged();
            }
        }

        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    /// <summary>
    /// A collider registered with the world hears when this transform's world matrix changes.
    /// Only a clean matrix becoming dirty is a change, so the grid reads the matrix after each
    /// notice to hear the next one.
    /// </summary>
    internal void Watch(Collider2D collider) => (colliders ??= new()).Add(collider);

    internal void Unwatch(Collider2D collider) => colliders?.Remove(collider);

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEulerAngles = other.localEulerAngles;
        localScale = other.localScale;
        MarkDirty();
    }

    internal void AddChildDirect(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    internal void DetachDirect()
    {
        Parent?.children.Remove(this);
        Parent = null;
        MarkDirty();
    }
}
