namespace Corvane.UI;

/// <summary>What a day's box shows: ready to take, not yet, or taken.</summary>
public enum BoxState
{
    CanGet = 0,
    CantGet = 1,
    HasGotten = 2,
}
