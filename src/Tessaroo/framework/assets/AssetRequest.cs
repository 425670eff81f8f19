namespace Corvane;

/// <summary>
/// An asynchronous load of one path, shared by every load of that path: it never completes inside the call
/// that starts it; its handlers run in a later frame on the main thread with the asset (or null) and an
/// error text.
/// </summary>
public sealed class AssetRequest(string path)
{
    public string Path { get; } = path;

    public object? Asset { get; internal set; }

    public string Error { get; internal set; } = "";

    public bool IsDone { get; internal set; }

    public List<Action<AssetRequest>> Completed { get; } = [];
}
