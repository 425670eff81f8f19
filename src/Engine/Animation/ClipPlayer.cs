using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Engine.Animation;

/// <summary>
/// Plays one named clip at a time over the node tree below it: the animator's named states and the
/// figures (cut-out puppets) alike. It reports the clip's events by name and its completion, which for a
/// looping clip comes at the end of every pass.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node?> nodes = new(StringComparer.Ordinal);
    private Clip? clip;
    private float time;
    private bool loop;
    private bool finished;

    /// <summary>Raised with an event's name when the playing clip passes it.</summary>
    public event Action<string>? EventFired;

    /// <summary>Raised with the clip's name when it has played through (every pass when looping).</summary>
    public event Action<string>? Completed;

    /// <summary>Sprites that <see cref="ClipProperty.Sprite"/> tracks pick by index.</summary>
    public List<Sprite> Sprites { get; } = [];

    public string? Current => clip?.Name;

    public bool IsPlaying => clip != null && !finished;

    public float Speed { get; set; } = 1f;

    public void Add(Clip c) => clips[c.Name] = c;

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Starts a clip from its beginning; false when the figure has no clip of that name.</summary>
    public bool Play(string name, bool loop = false)
    {
        if (!clips.TryGetValue(name, out var next))
            return false;
        clip = next;
        this.loop = loop;
        time = 0;
        finished = false;
        Apply(0);
        Animator.Add(this);
        return true;
    }

    /// <summary>Starts a clip as an animator's state: looping when the clip is made to loop.</summary>
    public bool PlayState(string name) => clips.TryGetValue(name, out var c) && Play(name, c.Loop);

    /// <summary>Shows the playing clip's pose at <paramref name="seconds"/> from its start, passing no events.</summary>
    public void Seek(float seconds)
    {
        if (clip == null)
            return;
        time = Math.Clamp(seconds, 0, clip.Length);
        Apply(time);
    }

    /// <summary>Stops the clip where it is.</summary>
    public void Stop()
    {
        clip = null;
        Animator.Remove(this);
    }

    internal void Advance(float dt)
    {
        if (clip == null || finished)
            return;
        var c = clip;
        var before = time;
        time += dt * Speed;
        FireEvents(c, before, MathF.Min(time, c.Length));
        if (time < c.Length)
        {
            Apply(time);
            return;
        }

        Apply(c.Length);
        if (loop && c.Length > 0)
        {
            time -= c.Length;
            Completed?.Invoke(c.Name);
            if (clip == c)
                FireEvents(c, -1, time);
        }
        else
        {
            finished = true;
            Completed?.Invoke(c.Name);
        }
    }

    protected internal override void OnDestroy() => Animator.Remove(this);

    private void FireEvents(Clip c, float from, float to)
    {
        foreach (var (at, name) in c.Events)
        {
            if (at > from && at <= to)
            {
                EventFired?.Invoke(name);
                if (clip != c)
                    return;
            }
        }
    }

    private void Apply(float t)
    {
        if (clip == null)
            return;
        foreach (var track in clip.Tracks)
        {
            var node = Resolve(track.Path);
            if (node == null)
                continue;
            var v = track.Evaluate(t);
            switch (track.Property)
            {
                case ClipProperty.X: node.LocalPosition = node.LocalPosition with { X = v }; break;
                case ClipProperty.Y: node.LocalPosition = node.LocalPosition with { Y = v }; break;
                case ClipProperty.Rotation: node.LocalEulerAngles = node.LocalEulerAngles with { Z = v }; break;
                case ClipProperty.ScaleX: node.LocalScale = node.LocalScale with { X = v }; break;
                case ClipProperty.ScaleY: node.LocalScale = node.LocalScale with { Y = v }; break;
                case ClipProperty.Active: node.SetActive(v >= 0.5f); break;
                case ClipProperty.Alpha:
                    if (node.GetComponent<Graphic>() is { } g)
                        g.Alpha = v;
                    else if (node.GetComponent<SpriteRenderer>() is { } s)
                        s.Alpha = v;
                    break;
                case ClipProperty.Sprite:
                    var index = (int)v;
                    if (index >= 0 && index < Sprites.Count)
                    {
                        if (node.GetComponent<Image>() is { } image)
                            image.Sprite = Sprites[index];
                        else if (node.GetComponent<SpriteRenderer>() is { } sr)
                            sr.Sprite = Sprites[index];
                    }

                    break;
            }
        }
    }

    private Node? Resolve(string path)
    {
        if (path.Length == 0)
            return Node;
        if (!nodes.TryGetValue(path, out var node) || node == null || node.IsDestroyed)
            nodes[path] = node = Node.FindPath(path);
        return node;
    }
}
