using Corvane.UI;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Storage;

namespace Tessaroo.App;

/// <summary>
/// Tells the player, in the common dialog, when the save was found damaged (the whole file or a part of it)
/// or cannot be written (once a run).
/// </summary>
public static class SaveNotices
{
    private static bool partTold;

    /// <summary>Shows what the opening of the save found, and listens for damaged parts found later and the first failed write.</summary>
    public static void Watch(SaveFile? file)
    {
        if (file == null)
            return;
        switch (file.Opening)
        {
            case SaveOpening.RestoredFromBackup:
                Show("UI_SAVE_RESTORED_DES");
                partTold = true;
                break;
            case SaveOpening.StartedAfresh:
                Show("UI_SAVE_AFRESH_DES");
                partTold = true;
                break;
            default:
                if (SaveStore.DamagedKeys.Count > 0)
                    TellPart();
                break;
        }

        SaveStore.Damaged += (_, _) => MainThread.Post(TellPart);
        // Added after the first writes of the run: a failure among them is handed over at once.
        file.WriteFailed += _ => MainThread.Post(() => Show("UI_SAVE_FAILED_DES"));
    }

    private static void TellPart()
    {
        if (partTold)
            return;
        partTold = true;
        Show("UI_SAVE_PART_DES");
    }

    private static void Show(string key)
    {
        EngineLog.Warning("save: " + key);
        UIManager.Instance?.OpenCommonDialog(I18N.T("UI_SAVE_TITLE"), I18N.T(key));
    }
}
