using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>
/// Starts and ends windows' enter and exit animations. An animation belongs to the showing it began in: one
/// that ends after the window was opened again runs only its caller's callback, so that an entry begun
/// earlier cannot let the new showing take taps before its own entry has brought its buttons in.
/// </summary>
public sealed class UIAnimManager : Component
{
    public void StartEnterAnim(UIWindowBase uiBase, UICallBack? callBack, object[] objs)
    {
        UISystemEvent.Dispatch(uiBase, UIEvent.OnStartEnterAnim, []);
        uiBase.EnterAnim(ForShowing(uiBase.OpeningNumber, EndEnterAnim), callBack, objs);
    }

    private static UIAnimCallBack ForShowing(long showing, UIAnimCallBack end) => (ui, callBack, objs) =>
    {
        if (ui.OpeningNumber == showing)
            end(ui, callBack, objs);
        else
            callBack?.Invoke(ui, objs);
    };

    public void EndEnterAnim(UIWindowBase uiBase, UICallBack? callBack, object[] objs)
    {
        try
        {
            UISystemEvent.Dispatch(uiBase, UIEvent.OnCompleteEnterAnim, []);
            uiBase.OnCompleteEnterAnim();
            // A window hidden or closed while it came in stays so.
            if (uiBase.windowStatus == UIWindowBase.WindowStatus.OpenAnim)
                uiBase.windowStatus = UIWindowBase.WindowStatus.Open;
            callBack?.Invoke(uiBase, objs);
        }
        catch (Exception e)
        {
            UIManager.ReportGuarded(e.ToString(), e);
        }
    }

    public void StartExitAnim(UIWindowBase uiBase, UICallBack? callBack, object[] objs)
    {
        UISystemEvent.Dispatch(uiBase, UIEvent.OnStartExitAnim, []);
        uiBase.ExitAnim(ForShowing(uiBase.OpeningNumber, EndExitAnim), callBack, objs);
    }

    public void EndExitAnim(UIWindowBase uiBase, UICallBack? callBack, object[] objs)
    {
        try
        {
            UISystemEvent.Dispatch(uiBase, UIEvent.OnCompleteExitAnim, []);
            uiBase.OnCompleteExitAnim();
            if (uiBase.windowStatus == UIWindowBase.WindowStatus.CloseAnim)
                uiBase.windowStatus = UIWindowBase.WindowStatus.Close;
            callBack?.Invoke(uiBase, objs);
        }
        catch (Exception e)
        {
            UIManager.ReportGuarded(e.ToString(), e);
        }
    }
}
