namespace Corvane;

/// <summary>A window's full class name and its template's path.</summary>
public sealed class UIPathPair(string className, string path)
{
    public string uiBaseClassName = className;
    public string uiPrefabPath = path;
}
