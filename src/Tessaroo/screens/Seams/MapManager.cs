using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Meta;

/// <summary>Map progression from the star total, as far as the level screens ask it.</summary>
public sealed class MapManager : Singleton<MapManager>
{
    /// <summary>Stars each chapter asks for beyond the ones before it.</summary>
    private static readonly int[] Need = [0, 15, 30, 45, 60, 75, 90, 105, 120, 135, 150, 165];

    private MapManager()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public int ComputeCurrentMapIndex()
    {
        var stars = User.Stars;
        var index = 0;
        var sum = 0;
        while (index + 1 < Need.Length && stars >= sum + Need[index + 1])
            sum += Need[++index];
        User.MapIndex = index;
        return index;
    }

    public int GetCurMapDiaplayStar() => User.Stars - Need.Take(User.MapIndex + 1).Sum();

    public int GetStarNumOfMoveNextMap() => User.MapIndex + 1 < Need.Length ? Need[User.MapIndex + 1] : -1;

    public Sprite? GetCurMapIcon() => null;

    public Sprite? GetNextMapIcon() => null;
}
