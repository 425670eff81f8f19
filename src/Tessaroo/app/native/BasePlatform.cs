using Tessaroo.App;
using Tessaroo.Services.Device;

namespace Corvane;

/// <summary>The platform layer: what the game asks of the system it runs on, each answer overridable by a platform.</summary>
public class BasePlatform
{
    private static BasePlatform? stored;

    /// <summary>The live platform, made on first use; it is set up again on every call.</summary>
    public static BasePlatform Instance()
    {
        stored ??= new DesktopPlatform();
        stored.Init();
        return stored;
    }

    protected static IDeviceService Device => DeviceServices.Current;

    public virtual void Init() => LogManager.Log("BasePlatform Init...");

    public virtual string GetPlatformName() => "Android";

    public virtual void SendMail(string email, string subject, string body) => LogManager.Log("BasePlatform SendMail...");

    public virtual void Vibrate() => LogManager.Log("BasePlatform Vibrate...");

    public virtual void Share(string url, string title, string encodedData) => LogManager.Log("BasePlatform Share...");

    public virtual void RateUs(string storeUrl)
    {
        LogManager.Log("BasePlatform RateUs...");
        Device.OpenUrl(storeUrl);
    }

    public virtual void AddNoti(string title, string desc) => LogManager.Log("BasePlatform AddNoti...");

    public virtual void RemoveNoti() => LogManager.Log("BasePlatform RemoveNoti...");

    /// <summary>The system language's stored code.</summary>
    public virtual int GetLanguage() => LanguageCode.FromIso(Device.LanguageIsoName, Device.CultureName);

    public virtual string GetDeviceId() => Device.DeviceId;

    /// <summary>A random identifier: the product of (byte + 1) over a new GUID's bytes, less the local time in ticks, in hexadecimal.</summary>
    public virtual string GetUdid()
    {
        ulong product = 1;
        foreach (var b in Guid.NewGuid().ToByteArray())
            product = unchecked(product * (ulong)(b + 1));
        var localTicks = TimeZoneInfo.ConvertTime(Tessaroo.Engine.Core.Clock.UtcNow, Tessaroo.Engine.Core.Clock.Provider.LocalTimeZone).Ticks;
        return unchecked((long)product - localTicks).ToString("x");
    }

    public virtual bool IsNotchScreen() => false;

    public virtual float GetBottomNaviHeight() => 0f;
}
