using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>Starts and ends windows' enter and exit animations.</summary>
public sealed class UIAnimManager : Component
{
    public void StartEnterAnim(UIWindowBase uiBase, UICallBack? callBack, object[] objs)
    {
        UISystemEvent.Dispatch(uiBase, UIEvent.OnStartEnterAnim, []);
        uiBase.EnterAnim(EndEnterAnim, callBack, objs);
    }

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
        uiBase.ExitAnim(EndExitAnim, callBack, objs);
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
