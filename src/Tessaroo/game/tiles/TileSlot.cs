using Tessaroo.Engine.Scenes;

namespace VazoZero.Scripts.Game;

/// <summary>A marker for a place of the slot bar; it carries nothing.</summary>
public sealed class TileSlot : Component;
