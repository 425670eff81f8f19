using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Engine.Tweening;

/// <summary>Tweens of nodes and graphics: moves, scales, turns, fades, colours, fills, jumps, paths and shakes.</summary>
public static class NodeTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween<Vector3> MoveTo(this Node node, Vector3 world, float duration) =>
        Tweens.To(() => node.Position, v => node.Position = v, world, duration).SetTarget(node);

    public static Tween<Vector3> LocalMoveTo(this Node node, Vector3 local, float duration) =>
        Tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, local, duration).SetTarget(node);

    public static Tween<float> MoveYTo(this Node node, float worldY, float duration) =>
        Tweens.To(() => node.Position.Y, v => node.Position = node.Position with { Y = v }, worldY, duration).SetTarget(node);

    public static Tween<float> LocalMoveYTo(this Node node, float y, float duration) =>
        Tweens.To(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, duration).SetTarget(node);

    /// <summary>Moves a UI node's anchored position.</summary>
    public static Tween<Vector2> AnchorMoveTo(this Node node, Vector2 anchored, float duration)
    {
        var rect = node.MakeRect();
        return Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchored, duration).SetTarget(node);
    }

    public static Tween<Vector3> ScaleTo(this Node node, Vector3 scale, float duration) =>
        Tweens.To(() => node.LocalScale, v => node.LocalScale = v, scale, duration).SetTarget(node);

    public static Tween<Vector3> ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector3(scale, scale, 1), duration);

    /// <summary>Turns to Euler angles in degrees (z turns, x and y tilt).</summary>
    public static Tween<Vector3> RotateTo(this Node node, Vector3 euler, float duration) =>
        Tweens.To(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, euler, duration).SetTarget(node);

    public static Tween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration).SetTarget(graphic);

    public static Tween<float> FadeTo(this SpriteRenderer sprite, float alpha, float duration) =>
        Tweens.To(() => sprite.Alpha, v => sprite.Alpha = v, alpha, duration).SetTarget(sprite);

    public static Tween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic);

    public static Tween<Color> ColorTo(this SpriteRenderer sprite, Color color, float duration) =>
        Tweens.To(() => sprite.Color, v => sprite.Color = v, color, duration).SetTarget(sprite);

    public static Tween<float> FillTo(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);

    /// <summary>Jumps to a world position in <paramref name="jumps"/> arcs reaching <paramref name="power"/> units above the straight line.</summary>
    public static Tween<float> JumpTo(this Node node, Vector3 world, float power, int jumps, float duration)
    {
        var start = Vector3.Zero;
        var t = 0f;
        return Tweens.To(() => t, v =>
        {
            t = v;
            var p = Vector3.Lerp(start, world, v);
            var phase = v * jumps % 1f;
            p.Y += power * 4 * phase * (1 - phase);
            node.Position = p;
        }, 1f, duration).Ease(Ease.Linear).OnStart(() => start = node.Position).SetTarget(node);
    }

    /// <summary>Moves through world points on a smooth curve (Catmull-Rom through the start and every point).</summary>
    public static Tween<float> PathTo(this Node node, IReadOnlyList<Vector3> points, float duration)
    {
        var path = new List<Vector3>();
        var t = 0f;
        return Tweens.To(() => t, v =>
        {
            t = v;
            if (path.Count < 2)
                return;
            var segments = path.Count - 1;
            var f = Math.Clamp(v, 0, 1) * segments;
            var i = Math.Min((int)f, segments - 1);
            var u = f - i;
            var p0 = path[Math.Max(i - 1, 0)];
            var p1 = path[i];
            var p2 = path[i + 1];
            var p3 = path[Math.Min(i + 2, segments)];
            node.Position = CatmullRom(p0, p1, p2, p3, u);
        }, 1f, duration).OnStart(() =>
        {
            path.Clear();
            path.Add(node.Position);
            path.AddRange(points);
        }).SetTarget(node);
    }

    /// <summary>Punches the scale outwards by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween<float> PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 6)
    {
        var origin = Vector3.One;
        var t = 0f;
        return Tweens.To(() => t, v =>
        {
            t = v;
            var wave = MathF.Sin(v * MathF.PI * vibrato * 0.5f) * (1 - v);
            node.LocalScale = origin + punch * wave;
        }, 1f, duration).Ease(Ease.Linear).OnStart(() => origin = node.LocalScale).OnComplete(() => node.LocalScale = origin).SetTarget(node);
    }

    /// <summary>
    /// A scale shake that dies away: <paramref name="vibrato"/> jolts a second, each up to <paramref name="strength"/>
    /// off the node's scale on both axes, every one turned from the last by half a turn give or take
    /// <paramref name="randomness"/> degrees, the turns drawn from <paramref name="random"/> (values in [0, 1)) as
    /// the tween is made; it ends at the scale it started from.
    /// </summary>
    public static Tween<float> ShakeScale(this Node node, float duration, float strength, int vibrato, float randomness, Func<double> random)
    {
        // The way through: the resting scale, the jolts, and the resting scale again.
        var jolts = Math.Max(2, (int)(vibrato * duration));
        var points = new Vector2[jolts + 1];
        var angle = (float)(random() * 360);
        for (var i = 1; i < jolts; i++)
        {
            if (i > 1)
                angle += 180 + ((float)random() * 2 - 1) * randomness;
            var rad = angle * MathF.PI / 180;
            points[i] = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (strength * (1 - (i - 1f) / jolts));
        }

        var rest = node.LocalScale;
        var t = 0f;
        return Tweens.To(() => t, v =>
        {
            t = v;
            var at = Math.Clamp(v, 0, 1) * jolts;
            var i = Math.Min((int)at, jolts - 1);
            var offset = Vector2.Lerp(points[i], points[i + 1], at - i);
            node.LocalScale = rest + new Vector3(offset.X, offset.Y, 0);
        }, 1f, duration).Ease(Ease.Linear).OnComplete(() => node.LocalScale = rest).SetTarget(node);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }
}
