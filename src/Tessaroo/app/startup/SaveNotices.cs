using Corvane.UI;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Storage;

namespace Tessaroo.App;

/// <summary>Tells the player, in the common dialog, when the save was found damaged or cannot be written (once a run).</summary>
public static class SaveNotices
{
    /// <summary>Shows what the opening of the save found, and listens for the first failed write.</summary>
    public static void Watch(SaveFile? file)
    {
        if (file == null)
            return;
        switch (file.Opening)
        {
            case SaveOpening.RestoredFromBackup:
                Show("UI_SAVE_RESTORED_DES");
                break;
            case SaveOpening.StartedAfresh:
                Show("UI_SAVE_AFRESH_DES");
                break;
        }

        file.WriteFailed += _ => MainThread.Post(() => Show("UI_SAVE_FAILED_DES"));
    }

    private static void Show(string key)
    {
        EngineLog.Warning("save: " + key);
        UIManager.Instance?.OpenCommonDialog(I18N.T("UI_SAVE_TITLE"), I18N.T(key));
    }
}
