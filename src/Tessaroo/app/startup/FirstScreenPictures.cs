using Tessaroo.Engine.Assets;
using Tessaroo.Game;
using VazoZero.Scripts.Map;

namespace Tessaroo.App;

/// <summary>
/// Names to the renderer, while the loading page waits, the pictures that the first screen draws beyond
/// the five preloaded atlases (the play screen's atlases, the home page's panels, the player's map in the
/// background), so that they are decoded and uploaded in the idle frames of the wait instead of in the first
/// screen's first frame; and, once the home page is up, those of the windows it opens.
/// </summary>
public static class FirstScreenPictures
{
    private static readonly string[] Atlases =
    [
        VazoZeroConst.Res.ATLAS_GAME_VIEW,
        VazoZeroConst.Res.ATLAS_CALENDAR_CHALLENGE,
        VazoZeroConst.Res.ATLAS_FIGURES,
        VazoZeroConst.Res.ATLAS_ACTIVITY,
        VazoZeroConst.Res.ATLAS_SHOP,
    ];

    // The pictures of the windows that the home page opens which no screen before them asks for (the world
    // map's, the extra shop's, the two challenges' backgrounds): large enough that decoding them as a window
    // opens would hold its first picture for a tenth of a second and more.
    private static readonly string[] HomeWindowAtlases =
    [
        VazoZeroConst.Res.ALTAS_MAPS_1,
        VazoZeroConst.Res.ALTAS_MAPS_2,
        VazoZeroConst.Res.ALTAS_MAPS_3,
        VazoZeroConst.Res.ATLAS_EXTRA_SHOP,
    ];

    private static bool homeWindowsRequested;

    /// <summary>Makes the pictures' textures known; whatever uses them loads them again where it always did.</summary>
    public static void Request()
    {
        foreach (var address in Atlases)
            AtlasFile.Load(address);
        if (TileFacade.Instance.UserProxy is not { } user)
            return;
        var maps = MapManager.Instance;
        foreach (var path in (string[])[maps.GetMapInGameBgPathByIndex(user.MapIndex), maps.GetMapBgPathByIndex(user.MapIndex)])
        {
            // An animated background is a template, not a picture.
            if (path.Length > 0 && !path.EndsWith("prefab", StringComparison.Ordinal))
                Corvane.UI.UIHelper.Picture(PathDefine.TEXTURE_PATH_PRE + path);
        }
    }

    /// <summary>
    /// Once the home page is up, names the pictures of the windows it opens to the renderer, so that they are
    /// decoded on the worker threads and uploaded one a frame while the player looks at the home page, not in
    /// a window's first frames. Once a run: they stay loaded.
    /// </summary>
    public static void RequestHomeWindows()
    {
        if (homeWindowsRequested)
            return;
        homeWindowsRequested = true;
        foreach (var address in HomeWindowAtlases)
            AtlasFile.Load(address);
        Corvane.UI.UIHelper.Picture(Corvane.UI.GameMapUI.SeaPicture);
        Corvane.UI.UIHelper.GetChallengeBg();
        Corvane.UI.UIHelper.GetCalendarBg();
    }
}
