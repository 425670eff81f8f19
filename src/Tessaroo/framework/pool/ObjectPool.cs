/*
 * Reuses idle objects from a stack and builds a new one only when the stack is empty, running the
 * optional caller hooks on the way out and on the way back.
 */
namespace Corvane.Pool;

/// <summary>A last-in-first-out pool of plain objects.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease, int capacity)
    where T : class, new()
{
    private readonly Stack<T> mStack = new();

    public int countAll { get; private set; }

    public int countInactive => mStack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        T element;
        if (mStack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = mStack.Pop();
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (mStack.Count > 0 && ReferenceEquals(mStack.Peek(), element))
            LogManager.LogError("Internal error. Trying to destroy object that is already released to pool.");
        actionOnRelease?.Invoke(element);
        // The release hook has already run here; at capacity the object is simply not kept, and
        // the pool holds no reference to it.
        if (mStack.Count < capacity)
            mStack.Push(element);
    }
}
