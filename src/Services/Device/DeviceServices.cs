using Tessaroo.Engine.Core;

namespace Tessaroo.Services.Device;

/// <summary>The device service the game talks to; the local one over the data folder unless the host sets another.</summary>
public static class DeviceServices
{
    private static IDeviceService? current;

    public static IDeviceService Current
    {
        get => current ??= new LocalDeviceService(HostPaths.DataFolder);
        set => current = value;
    }
}
