namespace Tessaroo.Game;

/// <summary>The uniform draws that dealing needs; the game passes the shared generator, a simulation its own seeded one.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
