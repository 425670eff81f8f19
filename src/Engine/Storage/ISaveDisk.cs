namespace Tessaroo.Engine.Storage;

/// <summary>The file operations a save needs; tests give one that fails on purpose.</summary>
public interface ISaveDisk
{
    bool Exists(string path);

    string ReadAllText(string path);

    /// <summary>Writes the file and flushes it to the device before returning.</summary>
    void WriteDurably(string path, string text);

    /// <summary>Renames, replacing the destination in one step.</summary>
    void Replace(string from, string to);

    /// <summary>Flushes a folder's own entries to the device, so that the renames done in it survive a power cut.</summary>
    void SyncFolder(string folder);

    void Delete(string path);
}
