/*
 * Keeps two separate lists of event keys, one for guide events and one for login events, so the
 * same key may stand in both. Callers ask the Has method before sending an event and call the Add
 * method once it is handed over; Add stores the record at once.
 */
using Corvane;

namespace Tessaroo.App;

/// <summary>The once-only analytics keys: each is recorded when its event is handed to the service.</summary>
public sealed partial class UserProxy
{
    public bool HasGuideLog(string eventKey) => logData.guideLog.Contains(eventKey);

    public void AddGuideLog(string eventKey)
    {
        // A repeated key is logged as an error and neither added nor saved, which keeps each key
        // in the list once.
        if (logData.guideLog.Contains(eventKey))
        {
            LogManager.LogError("Add guide log error: ", eventKey);
            return;
        }

        logData.guideLog.Add(eventKey);
        SaveLogData();
    }

    public bool HasLoginLog(string eventKey) => logData.loginLog.Contains(eventKey);

    public void AddLoginLog(string eventKey)
    {
        if (logData.loginLog.Contains(eventKey))
        {
            LogManager.LogError("Add login log error: ", eventKey);
            return;
        }

        logData.loginLog.Add(eventKey);
        SaveLogData();
    }
}
