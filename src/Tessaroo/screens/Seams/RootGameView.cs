using Corvane;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>The scene root of the game modes and its figures.</summary>
public sealed class RootGameView : Component
{
    public static GameType GameType { get; set; } = GameType.Normal;

    public static RootGameView? Instance => World.FindFirst<RootGameView>();

    public SpineHelper? winSpine;
    public SpineHelper? loseSpine;
    public SpineHelper? npcSpine;
    public SpineHelper? piggySpine;
}
