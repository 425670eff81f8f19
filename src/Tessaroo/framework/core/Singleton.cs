using System.Reflection;

namespace Corvane;

/// <summary>
/// A plain object that exists once: made on the first read of <see cref="Instance"/> through the deriving
/// class's non-public parameterless constructor, then kept for the life of the process.
/// </summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>
{
    private static readonly object mLock = new();
    private static T? mInstance;

    protected Singleton()
    {
    }

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= CreateSingleton();
                return mInstance;
            }
        }
    }

    /// <summary>The manager's one-time set-up, called by its owner when due; empty here.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnSingletonCreate()
    {
    }

    private static T CreateSingleton()
    {
        var constructor = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic)
            .FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).FullName);
        T instance;
        try
        {
            instance = (T)constructor.Invoke(null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }

        instance.OnSingletonCreate();
        return instance;
    }
}
