using System.Numerics;

namespace Tessaroo.Engine.Scenes;

/// <summary>A node's place relative to the world: position, rotation and scale, with depth z kept apart.</summary>
public readonly record struct WorldPose(Matrix3x2 Matrix, float Z, Vector3 Scale);

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;

    /// <summary>The anchored rectangle of a UI node; null for a plain node.</summary>
    public RectLayout? Rect { get; private set; }

    /// <summary>Makes this a UI node with an anchored rectangle (keeps the one it has).</summary>
    public RectLayout MakeRect()
    {
        if (Rect == null)
        {
            var position = LocalPosition;
            Rect = new RectLayout();
            LocalPosition = position;
        }

        return Rect;
    }

    /// <summary>Position in the parent's space; on a UI node x and y follow from its anchors and anchored position.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            if (Rect == null)
                return localPosition;
            var (min, size) = ParentRect();
            var xy = Rect.PositionIn(min, size);
            return new Vector3(xy, localPosition.Z);
        }
        set
        {
            if (Rect != null)
            {
                var (min, size) = ParentRect();
                var now = Rect.PositionIn(min, size);
                Rect.AnchoredPosition += new Vector2(value.X, value.Y) - now;
            }

            localPosition = value;
        }
    }

    /// <summary>Rotation in degrees about x, y and z; x and y tilt the node (foreshortening it), z turns it.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set => localEuler = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>The size of the node's own rectangle (UI pixels); zero for a plain node.</summary>
    public Vector2 RectSize => Rect == null ? Vector2.Zero : Rect.SizeIn(ParentRect().Size);

    /// <summary>The lower-left corner of the node's own rectangle in its local space.</summary>
    public Vector2 RectMin => Rect == null ? Vector2.Zero : -Rect.Pivot * RectSize;

    /// <summary>The matrix from this node's local space to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            // Untilted nodes (nearly all) skip the cosines, whose value there is exactly 1.
            var sx = localEuler.Y == 0 ? localScale.X : localScale.X * MathF.Cos(localEuler.Y * (MathF.PI / 180f));
            var sy = localEuler.X == 0 ? localScale.Y : localScale.Y * MathF.Cos(localEuler.X * (MathF.PI / 180f));
            var m = Matrix3x2.CreateScale(sx, sy);
            if (localEuler.Z != 0)
                m *= Matrix3x2.CreateRotation(localEuler.Z * (MathF.PI / 180f));
            m.M31 = p.X;
            m.M32 = p.Y;
            return m;
        }
    }

    /// <summary>The node's world pose: the matrix to world space, world depth and accumulated scale.</summary>
    public WorldPose WorldTransform
    {
        get
        {
            var m = LocalMatrix;
            var z = LocalPosition.Z;
            var scale = localScale;
            for (var p = parent; p != null; p = p.parent)
            {
                m *= p.LocalMatrix;
                z = z * p.localScale.Z + p.LocalPosition.Z;
                scale *= p.localScale;
            }

            return new WorldPose(m, z, scale);
        }
        set
        {
            var parentPose = parent?.WorldTransform ?? new WorldPose(Matrix3x2.Identity, 0, Vector3.One);
            Matrix3x2.Invert(parentPose.Matrix, out var inverse);
            var local = value.Matrix * inverse;
            var sx = new Vector2(local.M11, local.M12).Length();
            var sy = new Vector2(local.M21, local.M22).Length();
            if (local.M11 * local.M22 - local.M12 * local.M21 < 0)
                sy = -sy;
            var angle = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
            var zScale = parentPose.Scale.Z == 0 ? 1 : parentPose.Scale.Z;
            localEuler = new Vector3(0, 0, MathF.Abs(angle) < 1e-4f ? 0 : angle);
            localScale = new Vector3(sx, sy, value.Scale.Z / zScale);
            LocalPosition = new Vector3(local.M31, local.M32, (value.Z - parentPose.Z) / zScale);
        }
    }

    /// <summary>World position; z is depth (smaller is nearer the viewer).</summary>
    public Vector3 Position
    {
        get
        {
            var pose = WorldTransform;
            return new Vector3(pose.Matrix.M31, pose.Matrix.M32, pose.Z);
        }
        set
        {
            var parentPose = parent?.WorldTransform ?? new WorldPose(Matrix3x2.Identity, 0, Vector3.One);
            Matrix3x2.Invert(parentPose.Matrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            var zScale = parentPose.Scale.Z == 0 ? 1 : parentPose.Scale.Z;
            LocalPosition = new Vector3(local, (value.Z - parentPose.Z) / zScale);
        }
    }

    /// <summary>A point of this node's local space in world space.</summary>
    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldTransform.Matrix);

    /// <summary>A world point in this node's local space.</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        Matrix3x2.Invert(WorldTransform.Matrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    private (Vector2 Min, Vector2 Size) ParentRect()
    {
        if (parent?.Rect == null)
            return (Vector2.Zero, Vector2.Zero);
        var size = parent.RectSize;
        return (-parent.Rect.Pivot * size, size);
    }
}
