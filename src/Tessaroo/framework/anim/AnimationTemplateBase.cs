namespace Corvane;

/// <summary>A per-frame animation that owns its subscriptions and ends them together.</summary>
public class AnimationTemplateBase
{
    protected readonly List<IDisposable> mDisposables = [];

    public void AddDisposable(IDisposable? disposable)
    {
        if (disposable != null)
            mDisposables.Add(disposable);
    }

    public void Dispose()
    {
        foreach (var d in mDisposables)
            d.Dispose();
        mDisposables.Clear();
    }
}
