using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>Loads a scene of the build by its index (0 the loading scene, 1 the main scene).</summary>
public sealed class BuildinSceneLoader : Component
{
    /// <summary>The scenes of the build, in build order.</summary>
    public static readonly string[] BuildScenes = [Tessaroo.App.Boot.GameScenes.Loading, Tessaroo.App.Boot.GameScenes.Main];

    public void Load(int sceneIndex)
    {
        if (sceneIndex >= 0 && sceneIndex < BuildScenes.Length)
            World.LoadScene(BuildScenes[sceneIndex]);
    }
}
