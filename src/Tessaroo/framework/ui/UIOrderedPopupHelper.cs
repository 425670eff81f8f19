namespace Corvane.UI;

/// <summary>
/// The queue of start-up pop-ups: each window at the head is offered in turn, and shown only when its own
/// rule opens it; closing the window at the head offers the next.
/// </summary>
public sealed class UIOrderedPopupHelper : Singleton<UIOrderedPopupHelper>
{
    private readonly Queue<string> mNeedPopupUITypes = new();
    private readonly Dictionary<string, Func<bool>> mTriggerNextCallbackDict = new(StringComparer.Ordinal);

    private UIOrderedPopupHelper()
    {
    }

    /// <summary>The names still queued, head first.</summary>
    public IReadOnlyCollection<string> Queued => mNeedPopupUITypes;

    /// <summary>The start-up pop-ups, in the order they are offered.</summary>
    public static readonly string[] StartUpOrder =
    [
        "Corvane.UI.DailyGiftView",
        "Corvane.UI.WheelView",
        "Corvane.UI.FirstPurchaseViewUI",
        "Corvane.UI.ChrisActivityView",
    ];

    /// <summary>Queues the start-up pop-ups with the try-open rules their features gave through <see cref="SetRule"/>.</summary>
    public override void Init()
    {
        foreach (var name in StartUpOrder)
        {
            EnqueuePopups(name);
            RegisterTriggerCallback(name, rules.GetValueOrDefault(name));
        }
    }

    public void EnqueuePopups(string uiWindowName) => mNeedPopupUITypes.Enqueue(uiWindowName);

    public string DequeuePopups() => mNeedPopupUITypes.Dequeue();

    public void RegisterTriggerCallback(string uiWindowName, Func<bool>? callback)
    {
        if (callback != null && !string.IsNullOrEmpty(uiWindowName))
            mTriggerNextCallbackDict.TryAdd(uiWindowName, callback);
    }

    public void OpenFirstWindow() => FindNextPopup();

    /// <summary>Asks the head's rule; a refusing head, or one without a rule, is dropped and the next asked.</summary>
    public void FindNextPopup()
    {
        while (mNeedPopupUITypes.Count > 0)
        {
            var head = mNeedPopupUITypes.Peek();
            if (mTriggerNextCallbackDict.TryGetValue(head, out var tryOpen) && tryOpen())
                return;
            mNeedPopupUITypes.Dequeue();
        }
    }

    public void CloseUITriggerNextPopup(string windowName)
    {
        if (mNeedPopupUITypes.Count == 0 || !mNeedPopupUITypes.Contains(windowName))
            return;
        mNeedPopupUITypes.Dequeue();
        if (mNeedPopupUITypes.Count == 0)
            return;
        if (mTriggerNextCallbackDict.TryGetValue(mNeedPopupUITypes.Peek(), out var tryOpen) && tryOpen())
            return;
        FindNextPopup();
    }

    private static readonly Dictionary<string, Func<bool>> rules = new(StringComparer.Ordinal);

    /// <summary>Gives a start-up pop-up its try-open rule: true when it has opened its window, false when its rule refuses.</summary>
    public static void SetRule(string className, Func<bool> tryOpen) => rules[className] = tryOpen;
}
