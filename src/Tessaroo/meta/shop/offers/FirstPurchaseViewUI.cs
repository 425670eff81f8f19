using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The first-purchase offer: 200 coins and two of each tool, once, with an optional action after it has closed.</summary>
public sealed partial class FirstPurchaseViewUI : UIWindowBase
{
    public const string ClassName = "Corvane.UI.FirstPurchaseViewUI";

    public Button buyButton = null!, closeButton = null!;
    public Action? mCloseCallback;

    /// <summary>[close action]: exactly one element sets the action (none unless it is one); other arrays keep it.</summary>
    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args.Length == 1)
            mCloseCallback = args[0] as Action;
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        base.ExitAnim((window, callback, arguments) =>
        {
            animComplete(window, callback, arguments);
            mCloseCallback?.Invoke();
        }, callBack, objs);
}
