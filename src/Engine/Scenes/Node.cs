namespace Tessaroo.Engine.Scenes;

/// <summary>
/// A scene object: a name, a tag, a render layer, a transform (optionally an anchored UI rectangle),
/// children and components. Nodes without a parent are the roots of the scene.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private Node? parent;
    private bool activeSelf = true;
    private bool activeInHierarchy;

    /// <summary>Makes a node; without a parent it becomes a root of the active scene.</summary>
    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            this.parent = parent;
            parent.children.Add(this);
            activeInHierarchy = parent.activeInHierarchy;
        }
        else
        {
            World.AddRoot(this);
            activeInHierarchy = true;
        }
    }

    public string Name { get; set; }

    /// <summary>A free label that templates set (e.g. "IgnoreFadeAnim", "FontAlign").</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The render layer, a free number that cameras and hit tests may filter on.</summary>
    public int Layer { get; set; }

    /// <summary>True when the node survives scene loads (set on roots).</summary>
    public bool Persistent { get; internal set; }

    /// <summary>True once the node has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The root of this node's tree.</summary>
    public Node Root
    {
        get
        {
            var node = this;
            while (node.parent != null)
                node = node.parent;
            return node;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        UpdateActiveInHierarchy();
    }

    /// <summary>
    /// Moves the node under <paramref name="newParent"/> (null: to the scene's roots), keeping its world
    /// position, rotation and scale when <paramref name="worldPositionStays"/> is true.
    /// </summary>
    public void SetParent(Node? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || IsDestroyed)
            return;
        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        }

        var world = worldPositionStays ? WorldTransform : default;
        if (parent != null)
            parent.children.Remove(this);
        else
            World.RemoveRoot(this);
        parent = newParent;
        if (newParent != null)
            newParent.children.Add(this);
        else
            World.AddRoot(this);
        if (worldPositionStays)
            WorldTransform = world;
        UpdateActiveInHierarchy();
        World.TreeChanged();
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? World.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list == null)
            return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.TreeChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child of that name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <summary>A descendant by a slash-separated path of names, or null.</summary>
    public Node? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.Find(part);
            if (node == null)
                return null;
        }

        return node;
    }

    /// <summary>The first descendant (depth first, this node included) with that name, or null.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            if (child.FindDeep(name) is { } found)
                return found;
        }

        return null;
    }

    public bool IsChildOf(Node other)
    {
        for (var p = this; p != null; p = p.parent)
        {
            if (p == other)
                return true;
        }

        return false;
    }

    public override string ToString() => Name;

    private void UpdateActiveInHierarchy()
    {
        var now = activeSelf && !IsDestroyed && (parent == null ? true : parent.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        if (now)
            ActivateComponents();
        else
            DeactivateComponents();
        for (var i = 0; i < children.Count; i++)
            children[i].UpdateActiveInHierarchy();
    }

    /// <summary>Destroys the node and its subtree now: disables, tells components, detaches.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].DestroyNow();
        if (activeInHierarchy)
        {
            activeInHierarchy = false;
            DeactivateComponents();
        }

        DestroyComponents();
        IsDestroyed = true;
        if (parent != null)
            parent.children.Remove(this);
        else
            World.RemoveRoot(this);
        parent = null;
        World.TreeChanged();
    }
}
