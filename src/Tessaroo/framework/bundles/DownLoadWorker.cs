using Tessaroo.Services.Net;

namespace Corvane;

/// <summary>A task being downloaded, with its running request.</summary>
public sealed class DownLoadWorker(DownLoadFileTask task, WebRequest request)
{
    public readonly DownLoadFileTask task = task;
    public readonly WebRequest request = request;
}
