using CorvaneTable;
using Tessaroo.App.Boot;

namespace Corvane.Table;

public static partial class TableManager
{
    /// <summary>
    /// Loads the table file in the background and calls back once it is read. A missing or damaged file
    /// stops the game with the file's name and the reason instead of leaving start-up waiting.
    /// </summary>
    public static void LoadTableFromBundle(string tablePath, Action? tableLoaded)
    {
        AssetLoader.LoadAssetAsync<TextAsset>(tablePath, asset =>
        {
            if (asset == null)
            {
                FatalError.Raise(tablePath, "the table file is missing");
                return;
            }

            using var stream = new MemoryStream(asset.Bytes, writable: false);
            try
            {
                InitTableByStream(stream);
            }
            catch (TableFormatException e)
            {
                FatalError.Raise(tablePath, e.Message);
                return;
            }

            tableLoaded?.Invoke();
        });
    }
}
