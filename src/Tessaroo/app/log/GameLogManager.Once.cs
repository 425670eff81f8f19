using Corvane;
using Tessaroo.Engine.Core;

namespace Tessaroo.App;

/// <summary>The once-only events: registration and tutorial keys, login days and the daily attribution session.</summary>
public sealed partial class GameLogManager
{
    /// <summary>Players registered from 2022-03-16 15:00:00 UTC send the daily attribution session.</summary>
    public const long KOCHAVA_SESSION_REG_TIME = 1647442800;

    private static readonly (string Key, int Days)[] loginDays =
        [("Login_2D", 2), ("Login_3D", 3), ("Login_5D", 5), ("Login_7D", 7), ("Login_14D", 14), ("Login_30D", 30)];

    /// <summary>A guide or registration event, sent once per player; the key is recorded as it is handed over.</summary>
    public void SendGuideLog(string eventKey)
    {
        var user = User;
        if (user is null || user.HasGuideLog(eventKey))
            return;
        Log(eventKey);
        if (eventKey == "NewRegister")
        {
            KochavaManager.Instance!.SendKochavaStandardEvent(KochavaEventType.RegistrationComplete, kochavaBaseParam);
            LogSocial("fb_mobile_complete_registration", 0);
        }
        else if (eventKey == "Guide17_FinishLevel5")
        {
            LogSocial("fb_mobile_tutorial_completion", 0);
        }

        user.AddGuideLog(eventKey);
    }

    /// <summary>The attribution session, at most once per local day.</summary>
    public void SendKochavaSessionStart()
    {
        var user = User;
        if (user is null || user.RegTimeStamp < KOCHAVA_SESSION_REG_TIME)
            return;
        var last = user.LastKochavaLogTime;
        var now = Clock.UnixSeconds;
        if (last > 0 && !TimeTool.SpanADay(last, now))
            return;
        KochavaManager.Instance!.SendKochavaCustomEvent("SessionStart", null);
        user.LastKochavaLogTime = now;
    }

    /// <summary>The login-day marks since registration, each once per player.</summary>
    public void SendLoginLog()
    {
        var user = User;
        if (user is null)
            return;
        var days = TimeTool.ComputeDiffDaysFromTimeStamp(user.RegTimeStamp, Clock.UnixSeconds);
        foreach (var (key, number) in loginDays)
        {
            if (days != number || user.HasLoginLog(key))
                continue;
            Log(key);
            if (key == "Login_2D")
                LogSocial("fb_mobile_achievement_unlocked", 0);
            else if (key == "Login_7D")
                KochavaManager.Instance!.SendKochavaCustomEvent("Login7D", null);
            user.AddLoginLog(key);
        }
    }
}
