namespace Tessaroo.Engine.Animation;

/// <summary>
/// A baked figure: a cut-out puppet of parts drawn from one atlas, and its named clips. Positions are in
/// design pixels with y up; clip values are absolute (the setup pose already added in).
/// </summary>
/// <param name="Atlas">The address of the atlas every part's sprite comes from.</param>
/// <param name="Sprites">The sprites that sprite-swap keys pick by index.</param>
public sealed record FigureDocument(int Version, string Name, string Atlas, string[] Sprites, FigurePartData[] Parts, FigureClipData[] Clips)
{
    public const int CurrentVersion = 1;

    /// <summary>The ending of a figure's address.</summary>
    public const string Extension = ".figure";

    /// <summary>Where the baked figure of that name lives.</summary>
    public static string AddressOf(string figure) => $"Assets/VazoZero/GameRes/Figures/{figure}{Extension}";
}
