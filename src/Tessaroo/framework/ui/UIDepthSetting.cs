/*
 * Applies its fields in Start, so changing them afterwards does not by itself alter the sorting.
 * With isUI set it affects only this node's canvas; otherwise it goes through the sprites and
 * particle systems below.
 */
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>Forces the sorting order of a canvas of its own, or of the renderers below it.</summary>
public sealed class UIDepthSetting : Component
{
    public int order;
    public bool isUI = true;
    public string sortingLayerName = "Default";

    protected override void Start()
    {
        if (isUI)
        {
            var canvas = Node.GetComponentExt<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            canvas.SortingLayerName = sortingLayerName;
            return;
        }

        // This branch sets the order alone; sortingLayerName is used only for a canvas.
        foreach (var sprite in Node.GetComponentsInChildren<SpriteRenderer>())
            sprite.SortingOrder = order;
        foreach (var particles in Node.GetComponentsInChildren<ParticleSystem>())
            particles.SortingOrder = order;
    }
}
