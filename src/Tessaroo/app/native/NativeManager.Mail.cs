namespace Tessaroo.App;

/// <summary>The support mail and the notification permission.</summary>
public sealed partial class NativeManager
{
    /// <summary>The first system level that asks for the notification permission at run time.</summary>
    public const int NOTI_PERMISSION_API_LEVEL = 33;

    /// <summary>The support address, a deployment setting ("supportMail" in the settings file); empty leaves the recipient to the player.</summary>
    public static string SupportAddress { get; set; } = ReadSupportAddress();

    /// <summary>
    /// A mail link. The subject and body are percent-encoded, so that a line break, an ampersand or a
    /// question mark in them stays text instead of ending or splitting the link.
    /// </summary>
    public static string MailUrl(string email, string subject, string body) =>
        "mailto:" + email + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    /// <summary>Opens a mail to support with the platform, version and user id filled in.</summary>
    public void SendEmail()
    {
        var body = "platform:" + Corvane.BasePlatform.Instance().GetPlatformName() + " ver:" + GlobalInfo.versionName
            + " userid:" + (TileFacade.Instance.UserProxy?.UserId ?? "") + "\n I need some help. My question is: ";
        DeviceServicesOpen(MailUrl(SupportAddress, SUPPORT_MAIL_SUBJECT, body));
    }

    /// <summary>The system level of run-time permissions; a desktop has none.</summary>
    public int GetAndroidAPILevel() => -1;

    /// <summary>Asks for the notification permission where the system asks for it at run time; a desktop does not.</summary>
    public void RequestNotificationPermissionOnAndroid13()
    {
        if (GetAndroidAPILevel() < NOTI_PERMISSION_API_LEVEL)
            return;
        GameLogManager.Instance.SendUIPopupEvent("PushPopup");
    }

    private static void DeviceServicesOpen(string url) => OpenLink(url);

    private static string ReadSupportAddress() => Boot.GameSettings.Current.SupportMail;
}
