using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>
/// Every window class with its template path and the code that builds the template. A feature adds its
/// windows with <see cref="Add{T}"/>; the templates are registered as assets at start.
/// </summary>
public static class WindowCatalog
{
    private static readonly List<(string ClassName, string Path, Func<Node> Build)> windows = [];

    public static IEnumerable<(string ClassName, string Path)> Pairs => windows.Select(w => (w.ClassName, w.Path));

    public static void Add<T>(string templatePath, Func<Node> build)
        where T : UIWindowBase
    {
        windows.RemoveAll(w => w.ClassName == typeof(T).FullName);
        windows.Add((typeof(T).FullName!, templatePath, build));
        Templates.Register(templatePath, build);
    }
}
