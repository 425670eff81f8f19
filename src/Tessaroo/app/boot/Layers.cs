namespace Tessaroo.App.Boot;

/// <summary>
/// The sorting layers, back to front. The board and the play screen draw on Default (tiles, being nearer,
/// over the screen's panels); windows on Normal; pop-ups that must stand over the end screens on Tile;
/// the common dialog on Dialog, above every pop-up; the touch shield, floating messages, the screen
/// transitions and the developer overlay on Top.
/// </summary>
public static class Layers
{
    public const string Default = "Default";
    public const string Normal = "Normal";
    public const string Tile = "Tile";
    public const string Dialog = "Dialog";
    public const string Top = "Top";
}
