namespace Corvane;

/// <summary>Something that exists once and is told when it has just been made or adopted.</summary>
public interface ISingleton
{
    void OnSingletonCreate();
}
