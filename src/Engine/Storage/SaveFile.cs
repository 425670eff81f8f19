namespace Tessaroo.Engine.Storage;

/// <summary>The file on disk behind the <see cref="SaveStore"/>.</summary>
public sealed class SaveFile;
