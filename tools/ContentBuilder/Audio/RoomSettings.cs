namespace Tessaroo.ContentBuilder.Audio;

/// <summary>The small room every score plays in: size and damping 0..1, wet level as a linear gain.</summary>
public sealed record RoomSettings(double Size, double Damp, double Wet, double Width, double PreDelay)
{
    public static RoomSettings Default { get; } = new(0.35, 0.5, 0.18, 1.0, 0.008);
}
