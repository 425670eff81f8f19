using Tessaroo.Engine.Core;
using Tessaroo.Services.Net;

namespace Corvane;

/// <summary>
/// Downloads a run of files, at most <see cref="MaxParallelQuantity"/> at a time, polled once a frame. A failed
/// file goes back to the end of the queue; the run's third failure stops it, reported once the running
/// downloads have ended, until <see cref="RetryWhenFailed"/> lets it go on.
/// </summary>
public sealed class DownloadFileManager : MonoSingleton<DownloadFileManager>
{
    public const int FAIL_COUNT = 3;

    public Queue<DownLoadFileTask> taskQueues = new();
    public List<DownLoadFileTask> taskProgressDic = [];
    public List<DownLoadWorker> downLoadWorkers;
    public int MaxParallelQuantity = 6;
    public Action? onDownloadCompleted;
    public Action<float>? onDownloadProgress;
    public Action? onDownloadFail;
    public int failCount;
    public bool interrupted;

    /// <summary>How long one file may take before it counts as failed.</summary>
    public TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);

    public DownloadFileManager() => downLoadWorkers = new List<DownLoadWorker>(MaxParallelQuantity);

    public void AddTask(DownLoadFileTask task)
    {
        taskQueues.Enqueue(task);
        taskProgressDic.Add(task);
    }

    public void InitTaskQueue(Queue<DownLoadFileTask> queue)
    {
        taskQueues = queue;
        taskProgressDic.AddRange(queue);
    }

    /// <summary>Forgets the run and stops the downloads still running.</summary>
    public void Reset()
    {
        foreach (var worker in downLoadWorkers)
            worker.request.Dispose();
        downLoadWorkers.Clear();
        taskQueues.Clear();
        taskProgressDic.Clear();
        failCount = 0;
        interrupted = false;
    }

    /// <summary>Starts no new download; the running ones go on.</summary>
    public void Pause() => interrupted = true;

    /// <summary>Lets a stopped run go on: its failed files are already back in the queue.</summary>
    public void RetryWhenFailed()
    {
        failCount = 0;
        interrupted = false;
    }

    public void UpdateProgress()
    {
        if (onDownloadProgress == null || taskProgressDic.Count == 0)
            return;
        onDownloadProgress(taskProgressDic.Average(t => t.downloadProgress));
    }

    public void CheckDownloadOver()
    {
        if (downLoadWorkers.Count > 0)
            return;
        if (interrupted)
            onDownloadFail?.Invoke();
        else if (taskQueues.Count == 0)
            onDownloadCompleted?.Invoke();
    }

    protected override void Update()
    {
        for (var i = 0; i < downLoadWorkers.Count;)
        {
            var worker = downLoadWorkers[i];
            var task = worker.task;
            var request = worker.request;
            if (request.Result is WebResult.ConnectionError or WebResult.ProtocolError)
            {
                EngineLog.Error("download [" + task.url + "] error : " + request.Error);
                task.downFailCallBack?.Invoke();
                request.Dispose();
                downLoadWorkers.RemoveAt(i);
                taskQueues.Enqueue(task);
                if (++failCount >= FAIL_COUNT)
                    interrupted = true;
                CheckDownloadOver();
                continue;
            }

            if (request.Progress > task.downloadProgress)
                task.downloadProgress = request.Progress;
            UpdateProgress();
            if (request.IsDone)
            {
                task.downCompletedCallBack?.Invoke();
                request.Dispose();
                downLoadWorkers.RemoveAt(i);
                CheckDownloadOver();
                continue;
            }

            i++;
        }

        if (interrupted)
            return;
        while (downLoadWorkers.Count < MaxParallelQuantity && taskQueues.Count > 0)
        {
            var task = taskQueues.Dequeue();
            downLoadWorkers.Add(new DownLoadWorker(task, WebRequest.Download(task.url, task.targetPath, RequestTimeout)));
        }
    }
}
