/*
 * Supplies the component behind a singleton's first access, trying three sources in order: one
 * already in the scene, a new one on the object path named by the class's attribute, then a new
 * one on an object named after the class. Whichever source wins, OnSingletonCreate runs before the
 * component is returned.
 */
using System.Reflection;
using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>Marks a component singleton with the slash-separated path of the object that is to carry it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MonoSingletonPath(string pathInHierarchy) : Attribute
{
    private readonly string mPathInHierarchy = pathInHierarchy;

    public string PathInHierarchy => mPathInHierarchy;
}

/// <summary>Finds or makes the object that carries a component singleton.</summary>
public static class MonoSingletonCreator
{
    public static bool IsUnitTestMode { get; set; }

    public static T? CreateMonoSingleton<T>()
        where T : Component, ISingleton, new()
    {
        // An adopted component stays on its own object: its path attribute is not consulted and
        // the object is not marked persistent here.
        if (World.FindFirst<T>() is { } found)
        {
            found.OnSingletonCreate();
            return found;
        }

        T? made = null;
        if (typeof(T).GetCustomAttributes<MonoSingletonPath>(inherit: true).FirstOrDefault() is { } path)
            made = CreateComponentOnPath<T>(path.PathInHierarchy, dontDestroy: true);
        if (made == null)
        {
            var node = new Node(typeof(T).Name);
            if (!IsUnitTestMode)
                World.MarkPersistent(node);
            made = node.AddComponent<T>();
        }

        // MonoSingleton stores the instance only after this returns, so an OnSingletonCreate that
        // reads Instance would re-enter this method.
        made.OnSingletonCreate();
        return made;
    }

    private static T CreateComponentOnPath<T>(string path, bool dontDestroy)
        where T : Component, new()
    {
        var node = FindOrBuild(path, build: true, dontDestroy);
        if (node == null)
        {
            node = new Node("Singleton of " + typeof(T).Name);
            if (dontDestroy && !IsUnitTestMode)
                World.MarkPersistent(node);
        }

        return node.AddComponent<T>();
    }

    private static Node? FindOrBuild(string path, bool build, bool dontDestroy)
    {
        // Null makes CreateComponentOnPath fall back to a "Singleton of" object.
        if (string.IsNullOrEmpty(path))
            return null;
        Node? parent = null;
        foreach (var part in path.Split('/'))
        {
            // For "A/B", A is looked up in the whole world and B only under A.
            var next = parent == null ? World.FindByName(part) : parent.Find(part);
            if (next == null && build)
            {
                next = new Node(part, parent);
                // Only a root built here is marked; one that was found keeps its own lifetime.
                if (parent == null && dontDestroy && !IsUnitTestMode)
                    World.MarkPersistent(next);
            }

            if (next == null)
                return null;
            parent = next;
        }

        return parent;
    }
}
