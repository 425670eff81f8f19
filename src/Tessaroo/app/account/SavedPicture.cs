namespace Tessaroo.App;

/// <summary>A picture kept in the save store whole: its PNG bytes.</summary>
public sealed record SavedPicture(byte[] png);
