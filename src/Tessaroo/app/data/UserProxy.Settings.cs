namespace Tessaroo.App;

/// <summary>The settings record's values: each setter stores and saves the settings record.</summary>
public sealed partial class UserProxy
{
    public bool SoundOpened { get => settingData.soundOpened; set => StoreSetting(ref settingData.soundOpened, value, static v => GameLogManager.Instance.LogSoundState(v)); }

    /// <summary>Vibration is off in this game whatever is stored, so the getter answers false.</summary>
    public bool VibrateOpened { get => false; set => StoreSetting(ref settingData.viberateOpened, value, static v => GameLogManager.Instance.LogVibrateState(v)); }

    public bool MusicOpened { get => settingData.musicOpened; set => StoreSetting(ref settingData.musicOpened, value, static v => GameLogManager.Instance.LogMusicState(v)); }
    public bool AutoTipsOpened { get => settingData.autoTipsOpened; set => StoreSetting(ref settingData.autoTipsOpened, value, static v => GameLogManager.Instance.LogAutoTipsState(v)); }

    /// <summary>Level boxes opened so far.</summary>
    public ushort OpenBoxNum { get => settingData.openBoxNum; set => StoreSetting(ref settingData.openBoxNum, value); }

    public bool FirstOpenChallenge { get => settingData.isFirstOpenChallenge; set => StoreSetting(ref settingData.isFirstOpenChallenge, value); }
    public bool FirstOpenCalendar { get => settingData.isFirstOpenCalendar; set => StoreSetting(ref settingData.isFirstOpenCalendar, value); }

    /// <summary>The interface language's code. A change is announced and re-localises the open windows before it is saved.</summary>
    public int Language
    {
        get => settingData.curLange;
        set
        {
            settingData.curLange = value;
            SendNotification(NotiName.UPDATE_LANG_SELECT);
            SendNotification(NotiName.UPDATE_CODE_TEXT);
            I18N.RefreshUIText();
            SaveSettingData();
        }
    }

    /// <summary>Covered tiles are drawn in the lighter grey.</summary>
    public bool IsOpenLightGray { get => settingData.isOpenLightGray; set => StoreSetting(ref settingData.isOpenLightGray, value); }

    /// <summary>The player has been asked for the notification permission; reminders are scheduled only then.</summary>
    public bool PopNoti { get => settingData.popNoti; set => StoreSetting(ref settingData.popNoti, value); }
}
