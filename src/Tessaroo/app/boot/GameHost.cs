using Tessaroo.Engine;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Storage;
using Tessaroo.Engine.Text;

namespace Tessaroo.App.Boot;

/// <summary>
/// Brings the game up inside a host (the desktop window or a headless driver): settings, baked content,
/// the font, the save file, the clocks of the reactive streams, and the first scene.
/// </summary>
public sealed class GameHost(bool developer = false)
{
    public const string FontAddress = "Assets/VazoZero/GameRes/Fonts/inter_bold.font";
    public const string SaveFileName = "save.json";

    /// <summary>Set when the game cannot go on; the host says it and exits non-zero.</summary>
    public string? Fatal => FatalError.Message;

    /// <summary>Set when the game asks to end (the developer console's quit).</summary>
    public bool QuitRequested { get; set; }

    public bool Developer { get; } = developer;

    public SaveFile? Save { get; private set; }

    /// <summary>Opens content and the save, and loads the first scene; throws <see cref="ContentMissingException"/> naming the file when content is missing.</summary>
    public void Start()
    {
        GameSettings.Load(HostPaths.SettingsFile);
        AssetStore.Open(HostPaths.ContentFolder);
        FigureFile.PreloadAll();
        Game.LevelParser.WarmUp();
        var fontPath = AssetStore.PathOf(FontAddress) ?? throw new ContentMissingException(FontAddress, "not in the manifest");
        try
        {
            Font.Default = Font.Load(fontPath);
        }
        catch (InvalidDataException e)
        {
            throw new ContentMissingException(fontPath, e.Message);
        }

        Save = SaveFile.Open(Path.Combine(HostPaths.DataFolder, SaveFileName));
        GameLoop.Initialize();
        SortingLayers.Define(Layers.Default, Layers.Normal, Layers.Tile, Layers.Dialog, Layers.Top);
        GameScenes.Register();
        World.LoadScene(GameScenes.Loading);
        if (Developer)
            VazoZero.Scripts.Utils.DevConsole.Create(VazoZero.Scripts.Utils.FPS.Create());
    }
}
