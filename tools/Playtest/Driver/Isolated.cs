using System.Reflection;
using System.Runtime.Loader;

namespace Tessaroo.Playtest;

/// <summary>
/// Runs a static method in a fresh copy of the game: its own load context with new copies of the game's
/// assemblies, so that every singleton and static starts anew. Two runs over one data folder are a real
/// restart of the game.
/// </summary>
public static class Isolated
{
    private static readonly string[] Fresh = ["Tessaroo", "Tessaroo.Engine", "Tessaroo.Services", "Playtest", "R3"];

    /// <summary>Runs <paramref name="body"/> (a static method) in a fresh game; its exceptions come out as they were thrown.</summary>
    public static void Run(Action<string> body, string argument)
    {
        var method = body.Method;
        if (!method.IsStatic)
            throw new ArgumentException("Only a static method can run in a fresh game", nameof(body));
        var context = new GameContext(method.DeclaringType!.Assembly);
        var assembly = context.LoadFromAssemblyPath(method.DeclaringType.Assembly.Location);
        var copy = assembly.ManifestModule.ResolveMethod(method.MetadataToken)!;
        try
        {
            copy.Invoke(null, [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private sealed class GameContext(Assembly caller) : AssemblyLoadContext("game", isCollectible: false)
    {
        private readonly string folder = Path.GetDirectoryName(caller.Location)!;
        private readonly string callerName = caller.GetName().Name!;

        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name == null || !(Fresh.Contains(name.Name) || name.Name == callerName))
                return null;
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
