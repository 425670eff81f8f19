namespace Tessaroo.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The scene calls the hooks in frame order: created, enabled,
/// first frame, update, late update, disabled, destroyed, and application pause and quit.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;

    /// <summary>The node this component sits on; set before <see cref="Awake"/>.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>Whether the component takes part while its node is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Node?.RefreshComponent(this);
        }
    }

    /// <summary>True while the component is enabled on an active node.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && Node != null && Node.ActiveInHierarchy;

    /// <summary>True once the component or its node has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    public string Name => Node.Name;

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
