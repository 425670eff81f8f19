/*
 * Holds a node's components, finds them by type through the tree, and drives their lifecycle
 * hooks. Adding a component, activating the node and enabling a component all lead to Activate,
 * while deactivating and disabling lead to Disable. The flags awoken, enabledCalled and destroyed
 * on each component record which hooks have run, so these paths can overlap without repeating a
 * hook. Hooks may change the node while they run, which is why flags are set before the calls and
 * checked again after them.
 */
namespace Tessaroo.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a new component; it wakes at once when the node is active.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        // A component belongs to one node for good: Node is not cleared here on destruction, so a
        // destroyed component cannot be added again either.
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} already sits on {component.Node.Name}");
        component.Node = this;
        components.Add(component);
        if (activeInHierarchy)
            Activate(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                return t;
        }

        return null;
    }

    /// <summary>The component of that class, added when missing.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of that class on this node or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // The recursion repeats this test on each child, so an inactive node hides its whole
        // subtree unless includeInactive is set.
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Appends every component of that class on this node and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                into.Add(t);
        }

        foreach (var child in children)
            child.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // The search starts at this node itself and ignores whether nodes are active.
        for (var node = this; node != null; node = node.parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Called when a component's enabled flag changes.</summary>
    internal void RefreshComponent(Component component)
    {
        // On an inactive node only the flag changes; Activate reads it once the node becomes
        // active.
        if (!activeInHierarchy || component.destroyed)
            return;
        if (component.Enabled)
            Activate(component);
        else if (component.enabledCalled)
            Disable(component);
    }

    internal void BroadcastPause(bool paused)
    {
        // An indexed loop, because a hook may add components and a foreach over the changed list
        // would throw.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].awoken && !components[i].destroyed)
                World.Guard(components[i], paused, static (c, p) => c.OnApplicationPause(p));
        }

        for (var i = 0; i < children.Count; i++)
            children[i].BroadcastPause(paused);
    }

    internal void BroadcastQuit()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].awoken && !components[i].destroyed)
                World.Guard(components[i], static c => c.OnApplicationQuit());
        }

        for (var i = 0; i < children.Count; i++)
            children[i].BroadcastQuit();
    }

    private void ActivateComponents()
    {
        // Stops as soon as a hook deactivates the node. A component added by a hook has already
        // been activated, so reaching it here does nothing more.
        for (var i = 0; i < components.Count && activeInHierarchy; i++)
            Activate(components[i]);
    }

    private void DeactivateComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].enabledCalled)
                Disable(components[i]);
        }
    }

    private void Activate(Component c)
    {
        if (c.destroyed)
            return;
        // Awake runs once, even for a component that is disabled, as long as its node is active.
        // The flag goes up first so that a nested Activate from within Awake does not run it
        // again.
        if (!c.awoken)
        {
            c.awoken = true;
            World.Guard(c, static x => x.Awake());
        }

        // Awake may have disabled or destroyed the component or deactivated the node, so
        // everything is tested afresh.
        if (c.Enabled && !c.enabledCalled && activeInHierarchy && !c.destroyed)
        {
            // Set before OnEnable so that a component disabling itself there is seen as enabled
            // and gets its matching OnDisable.
            c.enabledCalled = true;
            World.Register(c);
            World.Guard(c, static x => x.OnEnable());
        }
    }

    private void Disable(Component c)
    {
        // Cleared first, so disabling again from within OnDisable does not call the hook twice.
        c.enabledCalled = false;
        World.Unregister(c);
        World.Guard(c, static x => x.OnDisable());
    }

    private void DestroyComponents()
    {
        for (var i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (c.destroyed)
                continue;
            // Marked before the hook, so lookups made during OnDestroy already skip this
            // component. One that never woke gets no OnDestroy.
            c.destroyed = true;
            if (c.awoken)
                World.Guard(c, static x => x.OnDestroy());
        }
    }
}
