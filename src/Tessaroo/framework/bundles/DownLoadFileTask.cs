namespace Corvane;

/// <summary>One file to download: where from, where to, and what to call when it fails or arrives.</summary>
public sealed class DownLoadFileTask(string url, string targetPath)
{
    public readonly string url = url;
    public readonly string targetPath = targetPath;
    public Action? downFailCallBack;
    public Action? downCompletedCallBack;

    /// <summary>0 to 1; it never goes down, also when a failed attempt starts again.</summary>
    public float downloadProgress;
}
