using System.Numerics;
using Corvane;
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

/// <summary>The star a cleared tile becomes: a gold star trailing sparkles, pooled.</summary>
public sealed class ChallengeStar : Component
{
    public const string TemplatePath = VazoZeroConst.Res.PREFAB_CHALLENGE_STAR;

    /// <summary>Depth of a flying star: in front of every tile.</summary>
    public const float FlightZ = -900;

    public SpriteRenderer star = null!;
    public ParticleSystem trail = null!;

    /// <summary>Ready to fly: full size and colour, the trail quiet until it leaves the board.</summary>
    public void Launch()
    {
        star.Alpha = 1;
        Node.LocalScale = Vector3.One;
        trail.Clear();
        trail.Play();
    }

    /// <summary>While masked the trail stays in; once free it sparkles the rest of the way.</summary>
    public void Masked(bool masked) => trail.Rate = masked ? 6 : 40;

    public static Node Build()
    {
        var root = new Node("prefab_challenge_star");
        var fx = root.AddComponent<ChallengeStar>();
        fx.star = new Node("star", root).AddComponent<SpriteRenderer>();
        fx.star.Sprite = AssetLoader.LoadSprite("star_small", VazoZeroConst.Res.ATLAS_COMMON);
        // On the board's layer, nearer than every tile and the header: over the board, under every window.
        var trail = new Node("trail", root) { LocalPosition = new Vector3(0, 0, 1) }.AddComponent<ParticleSystem>();
        trail.Sprite = AssetLoader.LoadSprite("fx_sparkle", VazoZeroConst.Res.ATLAS_COMMON);
        trail.Loop = true;
        trail.Rate = 40;
        trail.Lifetime = new Vector2(0.3f, 0.5f);
        trail.Speed = new Vector2(0.2f, 0.6f);
        trail.Size = new Vector2(0.25f, 0.4f);
        trail.EndSizeFactor = 0.2f;
        trail.StartColor = Color.Hex("#FFE98A");
        fx.trail = trail;
        return root;
    }
}
