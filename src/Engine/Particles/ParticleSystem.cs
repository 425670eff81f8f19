using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Engine.Particles;

/// <summary>
/// A simple emitter of sprite particles in its node's space: bursts and a steady rate, speed within a cone,
/// gravity, size and alpha over life, spin. Particles are drawn at the emitter's sorting layer and order.
/// </summary>
public sealed class ParticleSystem : Renderable
{
    private readonly List<Particle> live = [];
    private Random random = new(1);
    private float emitDebt;
    private float age;
    private bool paused;

    public Sprite? Sprite { get; set; }

    /// <summary>Sprites picked at random per particle, when given (confetti of several colours).</summary>
    public List<Sprite> Sprites { get; } = [];

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles let out at once when play starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds the emitter runs; it stops letting particles out after that unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Start speed range in local units a second.</summary>
    public Vector2 Speed { get; set; } = new(1f, 2f);

    /// <summary>Direction of emission in degrees (0 up) and the half-angle of its cone.</summary>
    public float Direction { get; set; }

    public float Spread { get; set; } = 180f;

    /// <summary>Acceleration in local units a second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Start size range (local units across) and the factor the size ends at.</summary>
    public Vector2 Size { get; set; } = new(0.2f, 0.3f);

    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Spin range in degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Share of the life after which particles fade out.</summary>
    public float FadeFrom { get; set; } = 0.6f;

    /// <summary>Radius of the disc particles start in.</summary>
    public float EmitRadius { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Held where they are (a fade-out or an opaque hold): the live particles neither move nor age.</summary>
    public bool IsPaused => paused;

    /// <summary>The particles alive now.</summary>
    public int LiveCount => live.Count;

    public override RectangleF LocalBounds => default;

    public void Play()
    {
        paused = false;
        IsPlaying = true;
        age = 0;
        emitDebt = 0;
        random = new Random(Environment.TickCount ^ GetHashCode());
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            live.Clear();
    }

    public void Pause() => paused = true;

    public void Clear() => live.Clear();

    /// <summary>Pauses and fades every live particle to transparent, linearly; then the callback (at once with none alive).</summary>
    public void FadeOut(float duration, Action? callback)
    {
        Pause();
        if (live.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        var from = new float[live.Count];
        for (var i = 0; i < live.Count; i++)
            from[i] = live[i].Alpha;
        var t = 0f;
        Tweens.To(() => t, v =>
        {
            t = v;
            for (var i = 0; i < live.Count && i < from.Length; i++)
                live[i] = live[i] with { Alpha = from[i] * (1 - v) };
        }, 1f, duration).Ease(Ease.Linear).SetTarget(this).OnComplete(() => callback?.Invoke());
    }

    /// <summary>Pauses and gives every live particle full opacity.</summary>
    public void MakeOpaque()
    {
        Pause();
        for (var i = 0; i < live.Count; i++)
            live[i] = live[i] with { Alpha = 1, AlphaLocked = true };
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        live.Clear();
    }

    protected internal override void Update()
    {
        if (paused)
            return;
        var dt = GameTime.DeltaTime;
        if (IsPlaying)
        {
            age += dt;
            if (!Loop && age >= Duration)
                IsPlaying = false;
            else
            {
                emitDebt += Rate * dt;
                while (emitDebt >= 1)
                {
                    emitDebt -= 1;
                    Emit();
                }
            }
        }

        for (var i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            p = p with { Age = p.Age + dt, Velocity = p.Velocity + Gravity * dt };
            p = p with { Position = p.Position + p.Velocity * dt, Rotation = p.Rotation + p.Spin * dt };
            if (p.Age >= p.Life)
                live.RemoveAt(i);
            else
                live[i] = p;
        }
    }

    /// <summary>
    /// Drawn as part of the UI around it: inside a canvas the particles sort with that canvas, in tree order
    /// among its images, as a window's own effects do; elsewhere by the emitter's layer and order.
    /// </summary>
    public bool DrawInCanvas { get; set; }

    internal override SortInfo SortIn(Canvas? canvas, float z, float canvasZ) => DrawInCanvas && canvas != null
        ? new(SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, canvasZ)
        : new(SortingLayers.IndexOf(SortingLayerName), SortingOrder, z);

    internal override void Emit(DrawList list, in Matrix3x2 toScreen, short clip)
    {
        foreach (var p in live)
        {
            var sprite = p.Sprite;
            if (sprite == null)
                continue;
            var life = p.Age / p.Life;
            var size = p.Size * (1 + (EndSizeFactor - 1) * life);
            var fade = p.AlphaLocked || life < FadeFrom ? 1 : 1 - (life - FadeFrom) / (1 - FadeFrom);
            var color = StartColor.WithAlpha(StartColor.A * p.Alpha * fade).ToPremultipliedRgba();
            var aspect = sprite.Rect.Height / MathF.Max(1, sprite.Rect.Width);
            var m = Matrix3x2.CreateScale(size, size * aspect) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) *
                Matrix3x2.CreateTranslation(p.Position) * toScreen;
            SpriteMesh.Simple(list, m, sprite, new RectangleF(-0.5f, -0.5f, 1, 1), color, clip);
        }
    }

    public override bool ContainsLocal(Vector2 local) => false;

    private void Emit()
    {
        float Range(Vector2 r) => r.X + (float)random.NextDouble() * (r.Y - r.X);
        var angle = (Direction + ((float)random.NextDouble() * 2 - 1) * Spread) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var start = EmitRadius > 0 ? dir * EmitRadius * MathF.Sqrt((float)random.NextDouble()) : Vector2.Zero;
        var sprite = Sprites.Count > 0 ? Sprites[random.Next(Sprites.Count)] : Sprite;
        live.Add(new Particle(start, dir * Range(Speed), 0, Range(Lifetime), Range(Size), (float)random.NextDouble() * 360,
            Range(Spin), 1, false, sprite));
    }

    private readonly record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Life, float Size, float Rotation, float Spin, float Alpha, bool AlphaLocked, Sprite? Sprite);
}
