namespace Tessaroo.App;

/// <summary>Click events, setting switches, the notification prompt and the window hooks.</summary>
public sealed partial class GameLogManager
{
    /// <summary>Window class name to the key its opening would send; the window hooks send nothing.</summary>
    public readonly Dictionary<string, string> mUIClassNameAndUIOpenEventKeyDict = new()
    {
        ["Corvane.UI.HomePageUI"] = "ShowLobby",
        ["Corvane.UI.RateViewUI"] = "ShowRatePopup",
        ["Corvane.UI.NoAdsViewUI"] = "ShowNoAdsPopup",
        ["Corvane.UI.PauseVerBar"] = "ShowPausePopup",
        ["Corvane.UI.SettingViewUI"] = "ShowSettingPopup",
        ["Corvane.UI.PiggyViewUI"] = "ShowPiggyPopup",
        ["Corvane.UI.WatchRVView"] = "ShowGamePlayBonus",
        ["Corvane.UI.GameMapUI"] = "ShowMap",
        ["Corvane.UI.ShopViewUI"] = "ShowShop",
        ["Corvane.UI.DailyGiftView"] = "ShowDailyBonusPopup",
        ["Corvane.UI.Get1ItemView"] = "ShowGive1ToolsPopup",
        ["Corvane.UI.RefillItemView"] = "ShowBuyToolsPopup",
        ["Corvane.UI.ThemeUnlockView"] = "ShowThemeUnlockPopup",
        ["Corvane.UI.TileThemeView"] = "ShowThemePopup",
        ["Corvane.UI.ChallengeEntryView"] = "ShowChLobby",
        ["Corvane.UI.ChallengeTargetTipsView"] = "ShowChTargetPopup",
        ["Corvane.UI.ChallengeTicketGetView"] = "ShowChBuyTicketPopup",
        ["Corvane.UI.ChallengeGiveUpConfirmUI"] = "ShowChGiveUpPopup",
        ["Corvane.UI.CalendarChallengeView"] = "ShowDTLobby",
    };

    /// <summary>Window class name to the key its closing would send; the window hooks send nothing.</summary>
    public readonly Dictionary<string, string> mUIClassNameAndUICloseEventKeyDict = new()
    {
        ["Corvane.UI.RateViewUI"] = "ClickClose_Rate",
        ["Corvane.UI.NoAdsViewUI"] = "ClickClose_NoAds",
        ["Corvane.UI.PiggyViewUI"] = "ClickClose_Piggy",
        ["Corvane.UI.WatchRVView"] = "ClickClose_GamePlayBonus",
        ["Corvane.UI.ChallengeTicketGetView"] = "ClickClose_ChBuyTicketPopup",
        ["Corvane.UI.ChallengeTargetTipsView"] = "ClickClose_ChTargetPopup",
    };

    /// <summary>A click event: base parameters only, sent every time.</summary>
    public void SendUserClickLog(string eventKey) => Log(eventKey);

    public void LogSoundState(bool isOpen) => SendUserClickLog(isOpen ? "Sound_On" : "Sound_Off");

    public void LogMusicState(bool isOpen) => SendUserClickLog(isOpen ? "Music_On" : "Music_Off");

    public void LogVibrateState(bool isOpen) => SendUserClickLog(isOpen ? "Vibrate_On" : "Vibrate_Off");

    public void LogAutoTipsState(bool isOpen) => SendUserClickLog(isOpen ? "AutoTips_On" : "AutoTips_Off");

    public void SendUIButtonClickEvent(string popupName, string clickBtnName) =>
        Log("UIButtonClick", new("popup_des", popupName), new("button_des", clickBtnName));

    public void SendUIPopupEvent(string popupName) => Log("UIPopup", new FirebaseParameterWrapper("popup_des", popupName));

    /// <summary>A pop-up event of the given key, base parameters only.</summary>
    public void SendPopupLog(string eventKey) => Log(eventKey);

    /// <summary>The window manager's hook on every window opening.</summary>
    public void LogUIOpenEvents(string uiClassName)
    {
    }

    /// <summary>The window manager's hook on every window closing.</summary>
    public void LogUICloseEvents(string uiClassName)
    {
    }
}
