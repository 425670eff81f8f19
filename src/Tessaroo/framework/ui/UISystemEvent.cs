/*
 * Lets code listen to window lifecycle events, either for all windows or for one name. Dispatch
 * runs the global listeners first, then those of the window's name. Failures are reported and not
 * rethrown, so the opening or closing that raised the event carries on. The listeners are static
 * and stay until removed.
 */
using Tessaroo.Engine.Core;

namespace Corvane.UI;

/// <summary>The listeners of window lifecycle events, global ones and per window name, and their guarded dispatch.</summary>
public static class UISystemEvent
{
    private static readonly Dictionary<UIEvent, UICallBack> s_allUIEvents = [];
    private static readonly Dictionary<string, Dictionary<UIEvent, UICallBack>> s_singleUIEvents = new(StringComparer.Ordinal);

    /// <summary>
    /// Listeners are chained in order of registration; one registered twice runs twice.
    /// </summary>
    public static void RegisterAllUIEvent(UIEvent UIEvent, UICallBack CallBack) =>
        s_allUIEvents[UIEvent] = s_allUIEvents.TryGetValue(UIEvent, out var existing) ? existing + CallBack : CallBack;

    public static void RemoveAllUIEvent(UIEvent UIEvent, UICallBack l_CallBack)
    {
        if (!s_allUIEvents.TryGetValue(UIEvent, out var existing))
        {
            EngineLog.Error("RemoveAllUIEvent don't exits: " + UIEvent);
            return;
        }

        // Subtracting the last listener gives null, so the entry is dropped; stored delegates are
        // thus never null and Dispatch can call them unchecked. A callback not in the chain leaves
        // it unchanged.
        if ((existing - l_CallBack) is { } rest)
            s_allUIEvents[UIEvent] = rest;
        else
            s_allUIEvents.Remove(UIEvent);
    }

    public static void RegisterEvent(string UIName, UIEvent UIEvent, UICallBack CallBack)
    {
        if (!s_singleUIEvents.TryGetValue(UIName, out var events))
            s_singleUIEvents[UIName] = events = [];
        events[UIEvent] = events.TryGetValue(UIEvent, out var existing) ? existing + CallBack : CallBack;
    }

    public static void RemoveEvent(string UIName, UIEvent UIEvent, UICallBack CallBack)
    {
        if (!s_singleUIEvents.TryGetValue(UIName, out var events) || !events.TryGetValue(UIEvent, out var existing))
        {
            EngineLog.Error("RemoveEvent 不存在的事件！ UIName " + UIName + " UIEvent " + UIEvent);
            return;
        }

        if ((existing - CallBack) is { } rest)
            events[UIEvent] = rest;
        else
            events.Remove(UIEvent);
    }

    public static void Dispatch(UIWindowBase? UI, UIEvent UIEvent, object[] objs)
    {
        if (UI == null)
        {
            EngineLog.Error("Dispatch UI is null!");
            return;
        }

        // Global and per-name listeners are guarded apart, so a failing global one does not stop
        // the window's own. Within one chain, a throw skips the listeners after it.
        try
        {
            if (s_allUIEvents.TryGetValue(UIEvent, out var global))
                global(UI, objs);
        }
        catch (Exception e)
        {
            Report(e);
        }

        try
        {
            // Matched against the node's name, not UIClassName, so RegisterEvent must be given the
            // node's name.
            if (s_singleUIEvents.TryGetValue(UI.Node.Name, out var events) && events.TryGetValue(UIEvent, out var own))
                own(UI, objs);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private static void Report(Exception e)
    {
        EngineLog.Error("UISystemEvent Dispatch error:" + e);
        Tessaroo.Engine.Scenes.World.Report(e);
    }
}
