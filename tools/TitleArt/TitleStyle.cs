namespace Tessaroo.TitleArt;

/// <summary>Colours of a title's lettering: a top-to-bottom fill, a round-joined outline and the lip under it.</summary>
public sealed record TitleStyle(string FillTop, string FillBottom, string Outline, string Lip)
{
    /// <summary>White lettering in a dark outline of the given hue, for dialog titles.</summary>
    public static TitleStyle White(string outline, string lip) => new("#FFFFFF", "#FFF1CF", outline, lip);

    /// <summary>Gold lettering for the win screen.</summary>
    public static readonly TitleStyle Gold = new("#FFF6C4", "#F6C33A", "#8F430C", "#6A2E06");
}
