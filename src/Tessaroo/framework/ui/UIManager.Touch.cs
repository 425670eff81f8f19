/*
 * Holds the touch lock, the floating messages and shortcuts for the common dialog and loading
 * window. The lock is a count that Init ties to the shield, so nested locks each need their own
 * unlock. Messages show one at a time, each one's callback starting the next.
 */
namespace Corvane.UI;

public sealed partial class UIManager
{
    private const string FloatTipsPath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_common_float_tips.prefab";

    public void LockTouch() => mLockTouchRefCount.Value++;

    public void UnlockTouch() => mLockTouchRefCount.Value--;

    public void ForceUnlockTouch() => mLockTouchRefCount.Value = 0;

    /// <summary>Queues a floating message; one pushed into an empty queue shows at once.</summary>
    public void PushMessage(string msg)
    {
        mFloatMessageQueue.Enqueue(msg);
        // The message on show stays queued, so a count of 1 means nothing else is showing: push A
        // and it shows, push B (count 2) and it waits for A's callback.
        if (mFloatMessageQueue.Count == 1)
            ShowMessage();
    }

    /// <summary>Shows the message at the head; it asks for the next one 0.35 s later.</summary>
    public void ShowMessage()
    {
        if (mFloatMessageQueue.Count == 0)
            return;
        var msg = mFloatMessageQueue.Peek();
        var node = Pool.PoolManager.Instance!.Take(FloatTipsPath, 1);
        var tips = node.GetComponent<CommonFloatTipsUI>()!;
        UILayerManager.SetLayer(tips, null);
        tips.Init(msg);
        tips.Show(() =>
        {
            if (mFloatMessageQueue.Count > 0)
                mFloatMessageQueue.Dequeue();
            ShowMessage();
        });
    }

    public void OpenCommonDialog(string title, string content)
    {
        var dialog = OpenUIWindow<CommonTipsDialog>(null, true, []);
        if (dialog == null)
            return;
        UIHelper.PopOnHalloweenUIHandler(dialog, 500, 10);
        dialog.Refresh([title, content]);
    }

    public void ShowLoading() => OpenUIWindow<LoadingCircleView>(null, true, []);

    /// <summary>
    /// With no loading window open, this only logs an error.
    /// </summary>
    public void HideLoading() => CloseUIWindow<LoadingCircleView>(true, null, []);
}
