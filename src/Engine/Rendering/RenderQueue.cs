using System.Numerics;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Rendering;

/// <summary>
/// Collects the renderables of the scene in drawing order each frame, emits their quads, and answers hit
/// tests in the same order (the last drawn frame's order, with positions read afresh).
/// </summary>
public static class RenderQueue
{
    private static Entry[] entries = new Entry[1024];

    // The world matrix of each entry's node, read once as the tree is walked; entries keep their index as they sort.
    private static Matrix3x2[] worlds = new Matrix3x2[1024];
    private static int count;
    private static readonly Comparison<Entry> Compare = CompareEntries;

    /// <summary>The renderables drawn last frame.</summary>
    public static int Count => count;

    /// <summary>The renderable at a place of the last frame's drawing order (0 is drawn first).</summary>
    public static Renderable DrawnInOrder(int index) => entries[index].Renderable;

    /// <summary>Gathers and sorts the scene's renderables, then writes their quads into <paramref name="list"/> when given.</summary>
    public static void Build(DrawList? list)
    {
        count = 0;
        var tree = 0;
        var noClip = new RectangleF(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], null, 0, noClip, ref tree);
        entries.AsSpan(0, count).Sort(Compare);
        if (list == null)
            return;
        var camera = Camera.Main;
        if (camera == null)
            return;
        var view = ViewMatrix(camera);
        for (var i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            var clip = e.Clipped ? list.AddClip(e.Clip) : (short)-1;
            var toScreen = worlds[e.World] * view;
            e.Renderable.Emit(list, toScreen, clip);
        }
    }

    /// <summary>The renderables that hit-test at a screen point, topmost first.</summary>
    public static void HitTest(Vector2 screen, List<Renderable> into)
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        var view = ViewMatrix(camera);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var e = ref entries[i];
            var r = e.Renderable;
            if (!r.RaycastTarget || !r.IsActiveAndEnabled)
                continue;
            if (e.Clipped && !e.Clip.Contains(screen))
                continue;
            var toScreen = r.Node.WorldTransform.Matrix * view;
            if (!Matrix3x2.Invert(toScreen, out var inverse))
                continue;
            if (r.ContainsLocal(Vector2.Transform(screen, inverse)))
                into.Add(r);
        }
    }

    /// <summary>
    /// The enabled renderables drawn over the place <paramref name="index"/> of the last frame's order (all of
    /// them from -1) whose shape covers a screen point, topmost first: what a player sees stacked there. With
    /// <paramref name="hitsOnly"/>, only those that take hits.
    /// </summary>
    public static void DrawnOver(int index, Vector2 screen, bool hitsOnly, List<Renderable> into)
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        var view = ViewMatrix(camera);
        for (var i = count - 1; i > index; i--)
        {
            ref var e = ref entries[i];
            var r = e.Renderable;
            if ((hitsOnly && !r.RaycastTarget) || !r.IsActiveAndEnabled || (e.Clipped && !e.Clip.Contains(screen)))
                continue;
            if (Matrix3x2.Invert(r.Node.WorldTransform.Matrix * view, out var inverse) && r.ContainsLocal(Vector2.Transform(screen, inverse)))
                into.Add(r);
        }
    }

    /// <summary>Maps world space to screen pixels through the camera.</summary>
    public static Matrix3x2 ViewMatrix(Camera camera)
    {
        var k = camera.PixelsPerUnit;
        var c = camera.Node.Position;
        return new Matrix3x2(k, 0, 0, -k, Screen.Width / 2f - c.X * k, Screen.Height / 2f + c.Y * k);
    }

    /// <summary>The screen box of a node's rectangle (or of a renderable's bounds).</summary>
    public static RectangleF ScreenBox(Node node, RectangleF local)
    {
        var camera = Camera.Main;
        if (camera == null)
            return default;
        var m = node.WorldTransform.Matrix * ViewMatrix(camera);
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.Right, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.Right, local.Bottom), m);
        var d = Vector2.Transform(new Vector2(local.X, local.Bottom), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    private static void Visit(Node node, Canvas? canvas, float canvasZ, RectangleF clip, ref int tree)
    {
        if (!node.ActiveInHierarchy)
            return;
        var clipped = clip.Width < float.MaxValue / 4;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when c.Enabled && (canvas == null || c.OverrideSorting):
                    canvas = c;
                    canvasZ = node.Position.Z;
                    break;
                case RectMask m when m.Enabled && node.Rect != null:
                    var box = ScreenBox(node, new RectangleF(node.RectMin.X, node.RectMin.Y, node.RectSize.X, node.RectSize.Y));
                    clip = clipped ? clip.Intersect(box) : box;
                    clipped = true;
                    break;
            }
        }

        // The node's pose is read once for all its renderables, for their depth and their drawing.
        WorldPose? pose = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderable r || !r.Enabled)
                continue;
            if (count == entries.Length)
            {
                Array.Resize(ref entries, entries.Length * 2);
                Array.Resize(ref worlds, worlds.Length * 2);
            }

            pose ??= node.WorldTransform;
            worlds[count] = pose.Value.Matrix;
            entries[count] = new Entry(r, r.SortIn(canvas, pose.Value.Z, canvasZ), tree++, clip, clipped, count);
            count++;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], canvas, canvasZ, clip, ref tree);
    }

    private static int CompareEntries(Entry a, Entry b)
    {
        var c = a.Renderable.CameraPass.CompareTo(b.Renderable.CameraPass);
        if (c != 0)
            return c;
        c = a.Sort.Layer.CompareTo(b.Sort.Layer);
        if (c != 0)
            return c;
        c = a.Sort.Order.CompareTo(b.Sort.Order);
        if (c != 0)
            return c;
        // Farther (larger z) first: smaller z is nearer the viewer.
        c = b.Sort.Z.CompareTo(a.Sort.Z);
        return c != 0 ? c : a.Tree.CompareTo(b.Tree);
    }

    private readonly record struct Entry(Renderable Renderable, SortInfo Sort, int Tree, RectangleF Clip, bool Clipped, int World);
}
