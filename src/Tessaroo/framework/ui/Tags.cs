namespace Corvane.UI;

/// <summary>The object tags that window templates set.</summary>
public static class Tags
{
    /// <summary>Images and particles that window fades leave alone.</summary>
    public const string IgnoreFadeAnim = "IgnoreFadeAnim";

    /// <summary>Texts of one window that share the smallest size any of them took.</summary>
    public const string FontAlign = "FontAlign";
}
