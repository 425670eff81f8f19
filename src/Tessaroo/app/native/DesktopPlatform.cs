using System.Runtime.InteropServices;
using Tessaroo.App;

namespace Corvane;

/// <summary>The desktop as the live platform: mail and links go to the system's opener, reminders to the device's schedule.</summary>
public sealed class DesktopPlatform : BasePlatform
{
    public override void Init()
    {
    }

    public override string GetPlatformName() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "Windows"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "macOS"
        : "Linux";

    public override void SendMail(string email, string subject, string body) => NativeManager.OpenLink(NativeManager.MailUrl(email, subject, body));

    public override void RateUs(string storeUrl) => NativeManager.OpenLink(storeUrl);

    public override void Vibrate() => Device.Vibrate();

    /// <summary>The common-channel notifications with the given texts.</summary>
    public override void AddNoti(string title, string desc) => NativeManager.Instance.AddCommonNotifications(title, desc);

    public override void RemoveNoti() => Device.CancelAllReminders();
}
