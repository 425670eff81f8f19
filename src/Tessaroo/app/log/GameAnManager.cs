/*
 * Accepts resource, progression and custom analytics calls and drops their arguments: each sender
 * here has an empty body, so a call returns at once, changes no state and passes nothing on to the
 * other analytics managers.
 */
using Corvane;

namespace Tessaroo.App;

/// <summary>The resource-and-progression analytics service's calls; the game keeps them and they send nothing.</summary>
public sealed class GameAnManager : MonoSingleton<GameAnManager>
{

    public void SendAddResourceEvent(string currency, float amount, string itemType, string itemId)
    {
    }

    public void SendRemoveResourceEvent(string currency, float amount, string itemType, string itemId)
    {
    }

    public void SendStartProgressionEvent(string progressionName)
    {
    }

    public void SendCompleteProgressionEvent(string progressionName, int score)
    {
    }

    public void SendFailProgressionEvent(string progressionName, int score)
    {
    }

    public void SendCustomEvent(string eventName, float eventValue)
    {
    }

}
