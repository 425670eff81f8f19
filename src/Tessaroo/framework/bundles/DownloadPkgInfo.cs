namespace Corvane;

/// <summary>The bundle files of one download run, with their count and total size.</summary>
public sealed class DownloadPkgInfo
{
    public List<string> assetsList = [];
    public int fileNums;

    /// <summary>Bytes of all the files together.</summary>
    public long bytes;

    public List<string> AssetsList => assetsList;

    public void AddOneAsset(string asset, long bytes)
    {
        assetsList.Add(asset);
        fileNums++;
        this.bytes += bytes;
    }

    public bool IsEmpty() => fileNums == 0 && bytes == 0 && assetsList is { Count: 0 };
}
