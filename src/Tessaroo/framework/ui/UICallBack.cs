namespace Corvane.UI;

/// <summary>The callback of opening and closing, and the type of lifecycle-event listeners.</summary>
public delegate void UICallBack(UIWindowBase UI, object[] objs);

/// <summary>What a window's enter or exit animation calls when it has ended; the caller's callback travels inside.</summary>
public delegate void UIAnimCallBack(UIWindowBase UIbase, UICallBack? callBack, object[] objs);
