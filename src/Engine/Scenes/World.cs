using System.Reflection;
using Tessaroo.Engine.Core;

namespace Tessaroo.Engine.Scenes;

/// <summary>
/// The one scene of the running game: its root nodes, the components that take per-frame calls, deferred
/// destruction and scene loading. Everything here runs on the main thread.
/// </summary>
public static class World
{
    private static readonly List<Node> roots = [];
    private static readonly List<Component?> updaters = [];
    private static readonly List<Component?> lateUpdaters = [];
    private static readonly Queue<Component> pendingStart = new();
    private static readonly List<Node> pendingDestroy = [];
    private static readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, (bool Start, bool Update, bool Late)> hooks = [];
    private static string? pendingScene;
    private static bool updatersDirty;

    /// <summary>Raised with the scene's name when a scene has been loaded.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Raised for every exception that a component hook or engine callback threw and the engine caught.</summary>
    public static event Action<Exception>? ExceptionCaught;

    /// <summary>The name of the scene loaded last.</summary>
    public static string ActiveScene { get; private set; } = "";

    /// <summary>True once the application has begun to quit.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Counts changes to the tree's shape or order, so that caches built over it know when to rebuild.</summary>
    public static int TreeVersion { get; private set; }

    public static IReadOnlyList<Node> Roots => roots;

    public static void RegisterScene(string name, Action build) => sceneBuilders[name] = build;

    /// <summary>Loads a scene at the end of this frame: every root not marked persistent is destroyed, then the scene is built.</summary>
    public static void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
            throw new ArgumentException($"No scene named {name}", nameof(name));
        pendingScene = name;
    }

    /// <summary>Keeps a root node, and everything under it, alive across scene loads.</summary>
    public static void MarkPersistent(Node node) => node.Root.Persistent = true;

    /// <summary>Destroys a node at the end of the frame (at once with <paramref name="immediate"/>).</summary>
    public static void Destroy(Node node, bool immediate = false)
    {
        if (immediate)
            node.DestroyNow();
        else if (!node.IsDestroyed && !pendingDestroy.Contains(node))
            pendingDestroy.Add(node);
    }

    /// <summary>The first active, enabled component of that class in the scene, depth first from the roots.</summary>
    public static T? FindFirst<T>()
        where T : Component
    {
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<T>() is { } found && found.Enabled)
                return found;
        }

        return null;
    }

    /// <summary>The first active node of that name in the scene, or null.</summary>
    public static Node? FindByName(string name)
    {
        foreach (var root in roots)
        {
            if (Find(root, name) is { } found)
                return found;
        }

        return null;

        static Node? Find(Node node, string name)
        {
            if (!node.ActiveInHierarchy)
                return null;
            if (node.Name == name)
                return node;
            foreach (var child in node.Children)
            {
                if (Find(child, name) is { } found)
                    return found;
            }

            return null;
        }
    }

    /// <summary>Runs the first-frame and per-frame calls of the components.</summary>
    public static void RunUpdates()
    {
        var startCount = pendingStart.Count;
        for (var i = 0; i < startCount; i++)
        {
            var c = pendingStart.Dequeue();
            if (c.IsActiveAndEnabled && !c.started)
            {
                c.started = true;
                Guard(c, static x => x.Start());
            }
        }

        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c != null && c.started && c.IsActiveAndEnabled)
                Guard(c, static x => x.Update());
        }
    }

    public static void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c != null && c.started && c.IsActiveAndEnabled)
                Guard(c, static x => x.LateUpdate());
        }

        if (updatersDirty)
        {
            updaters.RemoveAll(static c => c == null);
            lateUpdaters.RemoveAll(static c => c == null);
            updatersDirty = false;
        }
    }

    /// <summary>Carries out the frame's deferred destructions and a pending scene load.</summary>
    public static void RunDestruction()
    {
        while (pendingDestroy.Count > 0)
        {
            var node = pendingDestroy[^1];
            pendingDestroy.RemoveAt(pendingDestroy.Count - 1);
            node.DestroyNow();
        }

        if (pendingScene is { } scene)
        {
            pendingScene = null;
            for (var i = roots.Count - 1; i >= 0; i--)
            {
                if (i < roots.Count && !roots[i].Persistent)
                    roots[i].DestroyNow();
            }

            ActiveScene = scene;
            sceneBuilders[scene]();
            SceneLoaded?.Invoke(scene);
        }
    }

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public static void BroadcastPause(bool paused)
    {
        foreach (var root in roots.ToArray())
            root.BroadcastPause(paused);
    }

    /// <summary>Tells every component that the application quits; from now on nothing new is made by singletons.</summary>
    public static void BroadcastQuit()
    {
        IsQuitting = true;
        foreach (var root in roots.ToArray())
            root.BroadcastQuit();
    }

    /// <summary>Runs a hook, reporting an exception instead of letting it end the frame.</summary>
    public static void Guard<T>(T component, Action<T> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    public static void Guard<T, TArg>(T component, TArg arg, Action<T, TArg> hook)
    {
        try
        {
            hook(component, arg);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    /// <summary>Writes a caught exception to the console and tells the listeners.</summary>
    public static void Report(Exception e)
    {
        EngineLog.Error(e.ToString());
        ExceptionCaught?.Invoke(e);
    }

    internal static void AddRoot(Node node)
    {
        roots.Add(node);
        TreeVersion++;
    }

    internal static void RemoveRoot(Node node)
    {
        roots.Remove(node);
        TreeVersion++;
    }

    internal static int RootIndex(Node node) => roots.IndexOf(node);

    internal static void TreeChanged() => TreeVersion++;

    internal static void Register(Component c)
    {
        var h = Hooks(c.GetType());
        if (h.Update)
            updaters.Add(c);
        if (h.Late)
            lateUpdaters.Add(c);
        if (!c.started)
        {
            if (h.Start || h.Update || h.Late)
                pendingStart.Enqueue(c);
            else
                c.started = true;
        }
    }

    internal static void Unregister(Component c)
    {
        var h = Hooks(c.GetType());
        if (h.Update)
            Clear(updaters, c);
        if (h.Late)
            Clear(lateUpdaters, c);

        static void Clear(List<Component?> list, Component c)
        {
            var i = list.IndexOf(c);
            if (i >= 0)
            {
                list[i] = null;
                updatersDirty = true;
            }
        }
    }

    private static (bool Start, bool Update, bool Late) Hooks(Type type)
    {
        if (hooks.TryGetValue(type, out var h))
            return h;
        h = (Overrides(type, "Start"), Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        hooks[type] = h;
        return h;

        static bool Overrides(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component);
    }
}
