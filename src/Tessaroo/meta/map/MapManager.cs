using Corvane;
using Corvane.Table;
using CorvaneTable;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;

namespace VazoZero.Scripts.Map;

/// <summary>
/// Map progression: turns the star total into the current map, tells the stars earned inside it and the
/// next map's cost, and hands out each map's pictures and the order of the tile themes. It keeps nothing;
/// every answer reads the active map table and the player record of the moment.
/// </summary>
public sealed class MapManager : Singleton<MapManager>
{
    public const string IconAtlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE;

    /// <summary>The row whose pictures stand in for a map without a row.</summary>
    public const int FallbackPictureRow = 5;

    /// <summary>The row whose icon stands in for a map without a row.</summary>
    public const int FallbackIconRow = 11;

    /// <summary>The theme of the daily gift's seventh day, last in the theme order.</summary>
    public const int GiftTheme = 6;

    private MapManager()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnSingletonCreate()
    {
        UserProxy.MapThemeLookup = index => GetMapconfigByID(index)?.ThemeIndex;
        UserProxy.ThemeOrderLookup = GetThemeOrderList;
    }

    public override void Init()
    {
        base.Init();
        ComputeCurrentMapIndex();
    }

    /// <summary>The rows of the table that serves this player now, in table order.</summary>
    public static IReadOnlyList<Tab_Mapconfig> ActiveRows()
    {
        var user = User;
        IEnumerable<Tab_Mapconfig>? rows;
        if (user.IsNewUser() && I18N.IsUSA())
            rows = TableManager.GetMapconfigamerica()?.Values;
        else if (user.MapIndex < 2 || user.IsNewUser())
            rows = TableManager.GetMapconfig()?.Values;
        else
            rows = TableManager.GetMapconfigregularuser()?.Values;
        return rows?.ToList() ?? [];
    }

    public Tab_Mapconfig? GetMapconfigByID(int index) => ActiveRows().FirstOrDefault(r => r.Id == index);

    public List<int> GetStarMapIndexList() => [.. ActiveRows().Select(r => r.UnlockStarNum)];

    /// <summary>The themes of the active table in first-occurrence order, then the gift theme.</summary>
    public List<int> GetThemeOrderList() => [.. ActiveRows().Select(r => r.ThemeIndex).Distinct(), GiftTheme];

    /// <summary>Sets the map index from the star total (unlocking that map's theme) and returns it.</summary>
    public int ComputeCurrentMapIndex()
    {
        var index = MapProgress.IndexFor(User.Stars, GetStarMapIndexList());
        User.MapIndex = index;
        return index;
    }

    public int GetLastMapStars() => MapProgress.StarsUpTo(User.MapIndex, GetStarMapIndexList());

    /// <summary>Stars earned inside the current map.</summary>
    public int GetCurMapDiaplayStar() => User.Stars - GetLastMapStars();

    /// <summary>The stars the next map costs, or -1 on the last map.</summary>
    public int GetStarNumOfMoveNextMap() => MapProgress.NextMapCost(User.MapIndex, GetStarMapIndexList());

    /// <summary>Recomputes the index: (whether it moved on, the larger of the old and the new).</summary>
    public (bool, int) MoveNextMap()
    {
        var old = User.MapIndex;
        var now = ComputeCurrentMapIndex();
        return (old < now, Math.Max(old, now));
    }

    public string GetMapNameByIndex(int index) => GetMapconfigByID(index)?.MapName ?? "";

    public string GetMapPathByIndex(int index) => (GetMapconfigByID(index) ?? GetMapconfigByID(FallbackPictureRow))?.MapPath ?? "";

    public string GetMapBgPathByIndex(int index) => (GetMapconfigByID(index) ?? GetMapconfigByID(FallbackPictureRow))?.BgPath ?? "";

    public string GetMapInGameBgPathByIndex(int index) =>
        (GetMapconfigByID(index) ?? GetMapconfigByID(FallbackPictureRow))?.GameBgPath ?? "";

    public string GetMapIconByIndex(int index) => (GetMapconfigByID(index) ?? GetMapconfigByID(FallbackIconRow))?.MapIcon ?? "";

    public Sprite? GetCurMapIcon() => AssetLoader.LoadSprite(GetMapIconByIndex(User.MapIndex), IconAtlas);

    public Sprite? GetNextMapIcon() => AssetLoader.LoadSprite(GetMapIconByIndex(User.MapIndex + 1), IconAtlas);
}
