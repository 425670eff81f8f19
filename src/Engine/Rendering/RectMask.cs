using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Rendering;

/// <summary>Clips the UI below its node to the node's rectangle (on screen, as an upright box).</summary>
public sealed class RectMask : Component;
