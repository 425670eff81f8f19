/*
 * Holds the sprite renderer and the particle system on its node to one sorting layer and order.
 * Apply runs on waking and again each frame, so a changed layerName or order also takes effect at
 * the next update.
 */
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.App;

/// <summary>Pins the sorting layer and order of what its node draws, putting them back whenever something moves them.</summary>
public sealed class SetMeshRenderLayer : Component
{
    public string layerName = "Default";
    public int order;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        // Either component may be absent; values are written only when one differs.
        if (Node.GetComponent<SpriteRenderer>() is { } sprite && (sprite.SortingLayerName != layerName || sprite.SortingOrder != order))
        {
            sprite.SortingLayerName = layerName;
            sprite.SortingOrder = order;
        }

        if (Node.GetComponent<ParticleSystem>() is { } particles && (particles.SortingLayerName != layerName || particles.SortingOrder != order))
        {
            particles.SortingLayerName = layerName;
            particles.SortingOrder = order;
        }
    }
}
