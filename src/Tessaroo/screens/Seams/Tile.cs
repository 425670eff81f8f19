using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>A tile of the board.</summary>
public sealed class Tile : Component;
