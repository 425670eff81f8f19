namespace Tessaroo.App;

/// <summary>The settings record. Field names are the stored names; a missing field keeps the value given here.</summary>
public sealed class SettingData
{
    public bool soundOpened = true;
    public bool viberateOpened;
    public bool musicOpened = true;
    public bool autoTipsOpened = true;
    public ushort openBoxNum;
    public bool isFirstOpenChallenge = true;
    public bool isFirstOpenCalendar = true;

    /// <summary>The interface language's code; 42 means that none was chosen.</summary>
    public int curLange = I18N.LANG_UNSET;

    public bool isOpenLightGray;

    /// <summary>The player has been asked for the notification permission.</summary>
    public bool popNoti;
}
