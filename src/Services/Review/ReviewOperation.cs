namespace Tessaroo.Services.Review;

/// <summary>A request that completes later: poll <see cref="IsDone"/> from a routine, then read the error or the result.</summary>
public sealed class ReviewOperation<T>
{
    public bool IsDone { get; private set; }

    public ReviewError Error { get; private set; }

    public T? Result { get; private set; }

    internal void Complete(T? result, ReviewError error)
    {
        if (IsDone)
            return;
        Result = error == ReviewError.None ? result : default;
        Error = error;
        IsDone = true;
    }
}
