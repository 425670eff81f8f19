using Tessaroo.Engine.Tweening;

namespace Tessaroo.Engine.Animation;

/// <summary>A property a clip track animates on a node of the figure.</summary>
public enum ClipProperty
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>The index into the clip player's sprite list shown by the node's image or sprite.</summary>
    Sprite,

    /// <summary>1 shows the node, 0 hides it.</summary>
    Active,
}

/// <summary>A key of a track: at <see cref="Time"/> seconds the property is <see cref="Value"/>, reached with <see cref="Ease"/>.</summary>
public readonly record struct ClipKey(float Time, float Value, Ease Ease = Ease.InOutSine);

/// <summary>The keys of one property of one node, found by its path below the player's node ("" is the node itself).</summary>
public sealed record ClipTrack(string Path, ClipProperty Property, ClipKey[] Keys)
{
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                if (Property is ClipProperty.Sprite or ClipProperty.Active)
                    return a.Value;
                var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
                return a.Value + (b.Value - a.Value) * Easing.Evaluate(b.Ease, t);
            }
        }

        return keys[^1].Value;
    }
}

/// <summary>
/// A named animation: tracks over a figure's nodes and named events at times, lasting <see cref="Length"/>
/// seconds; <see cref="Loop"/> says whether it plays round when started as an animator's state.
/// </summary>
public sealed record Clip(string Name, float Length, IReadOnlyList<ClipTrack> Tracks, IReadOnlyList<(float Time, string Name)> Events, bool Loop = false);
