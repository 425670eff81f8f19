using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane;

public static partial class CorvaneAPIExtension
{
    /// <summary>Alpha 0 at once on the texts and images under the node; images tagged "IgnoreFadeAnim" are left alone.</summary>
    public static void TransparentChildren(this Node rootGo)
    {
        foreach (var g in Faded(rootGo, skipTagged: true))
            g.Alpha = 0;
    }

    /// <summary>Alpha 1 at once on the texts and images under the node, tagged images included.</summary>
    public static void OpaqueChildren(this Node rootGo)
    {
        foreach (var g in Faded(rootGo, skipTagged: false))
            g.Alpha = 1;
    }

    /// <summary>Fades the texts and untagged images under the node together; the callback runs when they have (at once with nothing to fade).</summary>
    public static Sequence FadeToChildren(this Node rootGo, float alpha, AnimationParam animParam, Action? completedCallback)
    {
        var sequence = Tweens.Sequence();
        foreach (var g in Faded(rootGo, skipTagged: true))
            sequence.Join(g.FadeTo(alpha, animParam.Duration).Ease(animParam.AnimationCurve));
        if (completedCallback != null)
            sequence.OnComplete(completedCallback);
        return sequence.SetTarget(rootGo);
    }

    /// <summary>The same with a duration and a named ease; particle systems under the node fade out beside it.</summary>
    public static Sequence FadeToChildren(this Node rootGo, float alpha, float interval, Ease ease, Action? completedCallback)
    {
        var sequence = Tweens.Sequence();
        foreach (var g in Faded(rootGo, skipTagged: true))
            sequence.Join(g.FadeTo(alpha, interval).Ease(ease));
        if (completedCallback != null)
            sequence.OnComplete(completedCallback);
        foreach (var particles in rootGo.GetComponentsInChildren<Tessaroo.Engine.Particles.ParticleSystem>())
        {
            if (!particles.Node.CompareTag(UI.Tags.IgnoreFadeAnim))
                particles.FadeToParticleSystem(interval, null);
        }

        return sequence.SetTarget(rootGo);
    }

    /// <summary>Pauses the particles and fades each live one out over the duration; then the callback (at once with none alive).</summary>
    public static void FadeToParticleSystem(this Tessaroo.Engine.Particles.ParticleSystem par, float duration, Action? callback) =>
        par.FadeOut(duration, callback);

    /// <summary>Pauses the particles and makes each live one fully opaque.</summary>
    public static void OpaqueParticleSystem(this Tessaroo.Engine.Particles.ParticleSystem par) => par.MakeOpaque();

    // Texts first, then images, each found fresh; a tagged image is skipped when the fade leaves tagged ones alone.
    // Hidden ones are faded too: a part shown later in a showing (an entry that pops up, a button of the other
    // kind of bundle) must not keep the alpha that an earlier showing's fade left it with.
    private static List<Graphic> Faded(Node root, bool skipTagged)
    {
        var list = new List<Graphic>();
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            list.Add(label);
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic is Label || graphic is not (Image or RawImage))
                continue;
            if (skipTagged && graphic.Node.CompareTag(UI.Tags.IgnoreFadeAnim))
                continue;
            list.Add(graphic);
        }

        return list;
    }
}
