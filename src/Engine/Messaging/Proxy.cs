namespace Tessaroo.Engine.Messaging;

/// <summary>A named holder of data, registered with a facade.</summary>
public class Proxy(string name, object? data = null) : Notifier
{
    public string ProxyName { get; } = name;

    public object? Data { get; set; } = data;

    public virtual void OnRegister()
    {
    }
}
