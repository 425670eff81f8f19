namespace Corvane.UI;

public sealed partial class UIManager
{
    public T OpenUIWindow<T>(UICallBack? callBack, bool isPlayAnim, object[] param)
        where T : UIWindowBase => (T)OpenUIWindow(typeof(T).FullName!, isPlayAnim, callBack, param);

    public UIWindowBase OpenUIWindow(string uiClassName, bool isPlayAnim, UICallBack? callback, object[] objs)
    {
        // A window asked for again while it leaves finishes leaving first and comes back as itself: a second
        // copy would share its mediator's name and lose its buttons when the first one's close ends.
        if (GetHideUI(uiClassName) == null && GetUI(uiClassName) == null && mClosingUIDict.TryGetValue(uiClassName, out var closing))
            FinishClosing(closing.Ui, killExit: true);
        var ui = GetHideUI(uiClassName) ?? GetUI(uiClassName) ?? CreateUIWindow(uiClassName);
        RemoveHideUI(ui);
        AddUI(ui);
        UIStackManager.PushBackUI(ui);
        UILayerManager.SetLayer(ui, null);
        SortForOpening(ui);
        ui.windowStatus = UIWindowBase.WindowStatus.OpenAnim;
        try
        {
            UISystemEvent.Dispatch(ui, UIEvent.OnOpen, []);
            ui.OnOpen();
        }
        catch (Exception e)
        {
            ReportGuarded("[异常]: " + uiClassName + " 打开(OnOpen)出错: " + e, e);
        }

        UISystemEvent.Dispatch(ui, UIEvent.OnOpened, []);
        if (isPlayAnim)
            UIAnimManager.StartEnterAnim(ui, callback, objs);
        else
            UIAnimManager.EndEnterAnim(ui, callback, objs);
        return ui;
    }

    /// <summary>True while a window opens only for the work of its opening step (<see cref="OpenUnseen"/>).</summary>
    public bool OpeningUnseen { get; private set; }

    /// <summary>
    /// Opens a window for the work of its opening step and hides it at once. The player never sees it, so
    /// its opening shows no banner, and while hidden it does not count among the windows the banner follows.
    /// </summary>
    public UIWindowBase OpenUnseen(string uiClassName, bool isPlayAnim)
    {
        OpeningUnseen = true;
        UIWindowBase ui;
        try
        {
            ui = OpenUIWindow(uiClassName, isPlayAnim, null, []);
        }
        finally
        {
            OpeningUnseen = false;
        }

        return HideUI(ui);
    }

    public T CreateUIWindow<T>()
        where T : UIWindowBase => (T)CreateUIWindow(typeof(T).FullName!);

    public UIWindowBase CreateUIWindow(string uiClassName)
    {
        LogManager.Log("CreateUIWindow ", uiClassName);
        var path = UIHelper.GetAssetPathByUIName(uiClassName)
            ?? throw new InvalidOperationException($"No window template for {uiClassName}");
        var node = Pool.PoolManager.Instance!.Take(path, 1);
        var ui = node.GetComponent<UIWindowBase>() ?? throw new InvalidOperationException($"{path} holds no window");
        try
        {
            UISystemEvent.Dispatch(ui, UIEvent.OnInit, []);
            ui.windowStatus = UIWindowBase.WindowStatus.Create;
            ui.Init(GetUiId(uiClassName), uiClassName);
        }
        catch (Exception e)
        {
            ReportGuarded("[异常]: " + uiClassName + " 初始化(OnInit)出错: " + e, e);
        }

        RememberTemplateSorting(ui);
        AddHideUI(ui);
        UILayerManager.SetLayer(ui, null);
        return ui;
    }

    public void CloseUIWindow<T>(bool isPlayAnim, UICallBack? callback, object[] objs)
        where T : UIWindowBase => CloseUIWindow(typeof(T).FullName!, isPlayAnim, callback, objs);

    public void CloseUIWindow(string uiClassName, bool isPlayAnim, UICallBack? callback, object[] objs)
    {
        if (GetUI(uiClassName) is { } ui)
            CloseUIWindow(ui, isPlayAnim, callback, objs);
        else
            LogManager.LogError("[错误]: " + uiClassName + "窗口不存在...");
    }

    /// <summary>
    /// Closes an open window; the caller's callback runs while it is still visible, before its own close step.
    /// A window that is not open is left alone: closed again, one already hidden for reuse would be put on
    /// its way out while it waits there, and that late close step would then close its next showing.
    /// </summary>
    public void CloseUIWindow(UIWindowBase ui, bool isPlayAnim, UICallBack? callback, object[] objs)
    {
        // A window already on its way out closes once; a later caller's callback runs with the first one's.
        if (mClosingUIDict.TryGetValue(ui.UIClassName, out var closing) && closing.Ui == ui)
        {
            mClosingUIDict[ui.UIClassName] = closing with { Callbacks = closing.Callbacks + callback };
            return;
        }

        if (GetUI(ui.UIClassName) != ui)
        {
            LogManager.LogError("[错误]: " + ui.UIClassName + " 已关闭, 不再关闭");
            return;
        }

        RemoveUI(ui);
        if (isPlayAnim)
        {
            ui.windowStatus = UIWindowBase.WindowStatus.CloseAnim;
            mClosingUIDict[ui.UIClassName] = (ui, callback, objs);
            UIAnimManager.StartExitAnim(ui, (w, _) => FinishClosing(w, killExit: false), objs);
            return;
        }

        callback?.Invoke(ui, objs);
        CloseUIWindowCallBack(ui, objs);
    }

    // Runs a leaving window's close step once: at the end of its exit animation, or at once (the animation
    // stopped) when it is opened again before then.
    private void FinishClosing(UIWindowBase ui, bool killExit)
    {
        if (!mClosingUIDict.TryGetValue(ui.UIClassName, out var closing) || closing.Ui != ui)
            return;
        mClosingUIDict.Remove(ui.UIClassName);
        if (killExit)
        {
            Tessaroo.Engine.Tweening.Tweens.Kill(ui.uiRoot);
            if (ui.bgMask != null)
                Tessaroo.Engine.Tweening.Tweens.Kill(ui.bgMask);
            ui.windowStatus = UIWindowBase.WindowStatus.Close;
        }

        try
        {
            closing.Callbacks?.Invoke(ui, closing.Objs);
        }
        catch (Exception e)
        {
            ReportGuarded(ui.UIClassName + " close callback: " + e, e);
        }

        CloseUIWindowCallBack(ui, closing.Objs);
    }

    /// <summary>The close step: the window's close hooks, off its stack, hidden for reuse.</summary>
    public void CloseUIWindowCallBack(UIWindowBase uiBaseWindow, object[] objs)
    {
        uiBaseWindow.windowStatus = UIWindowBase.WindowStatus.Close;
        try
        {
            UISystemEvent.Dispatch(uiBaseWindow, UIEvent.OnClose, []);
            uiBaseWindow.OnClose();
        }
        catch (Exception e)
        {
            ReportGuarded(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[异常]: {0} 关闭(OnClose)出错: {1}", uiBaseWindow, e), e);
        }

        UIStackManager.RemoveUI(uiBaseWindow);
        AddHideUI(uiBaseWindow);
        UISystemEvent.Dispatch(uiBaseWindow, UIEvent.OnClosed, []);
    }

    public UIWindowBase ShowUI(UIWindowBase ui)
    {
        ui.windowStatus = UIWindowBase.WindowStatus.Open;
        try
        {
            UISystemEvent.Dispatch(ui, UIEvent.OnShow, []);
            ui.Show();
            ui.OnShow();
        }
        catch (Exception e)
        {
            ReportGuarded(ui.UIClassName + " OnShow Exception: " + e, e);
        }

        return ui;
    }

    /// <summary>Shows the open window of that name; null when none is open.</summary>
    public UIWindowBase? ShowUI(string uiClassName) => GetUI(uiClassName) is { } ui ? ShowUI(ui) : null;

    public UIWindowBase HideUI(UIWindowBase ui)
    {
        ui.windowStatus = UIWindowBase.WindowStatus.Hide;
        try
        {
            UISystemEvent.Dispatch(ui, UIEvent.OnHide, []);
            ui.Hide();
            ui.OnHide();
        }
        catch (Exception e)
        {
            ReportGuarded(ui.UIClassName + " OnHide Exception: " + e, e);
        }

        return ui;
    }

    /// <summary>Hides the open window of that name; null when none is open.</summary>
    public UIWindowBase? HideUI(string UIname) => GetUI(UIname) is { } ui ? HideUI(ui) : null;

    public void HideOtherUI(string uiClassName)
    {
        foreach (var name in mOpenedUIDict.Keys.ToArray())
        {
            if (mOpenedUIDict.TryGetValue(name, out var ui) && ui.UIClassName != uiClassName)
                HideUI(ui);
        }
    }

    public void ShowOtherUI(string uiClassName)
    {
        foreach (var name in mOpenedUIDict.Keys.ToArray())
        {
            if (mOpenedUIDict.TryGetValue(name, out var ui) && ui.UIClassName != uiClassName)
                ShowUI(ui);
        }
    }

    public void CloseAllUI(bool isPlayerAnim)
    {
        foreach (var name in mOpenedUIDict.Keys.ToArray())
        {
            if (mOpenedUIDict.TryGetValue(name, out var ui))
                CloseUIWindow(ui, isPlayerAnim, null, []);
        }
    }

    public void CloseLastUI(UIType uiType) => UIStackManager.CloseLastUIWindow(uiType);

    public void DestroyUI(UIWindowBase uiWindow)
    {
        LogManager.Log("UIManager DestroyUI ", uiWindow.UIClassName);
        if (GetIsExitsHide(uiWindow))
            RemoveHideUI(uiWindow);
        else if (GetIsExits(uiWindow))
            RemoveUI(uiWindow);
        DisposeWindow(uiWindow);
    }

    public void DestroyAllActiveUI()
    {
        foreach (var ui in mOpenedUIDict.Values.ToArray())
            DisposeWindow(ui);
        mOpenedUIDict.Clear();
    }

    public void DestroyAllHideUI()
    {
        foreach (var ui in mHideUIDict.Values.ToArray())
            DisposeWindow(ui);
        mHideUIDict.Clear();
    }

    public void DestroyAllUI()
    {
        DestroyAllActiveUI();
        DestroyAllHideUI();
    }

    public int GetUiId(string uiName) => mOpenedUIDict.ContainsKey(uiName) ? 1 : 0;

    private void DisposeWindow(UIWindowBase ui)
    {
        try
        {
            UISystemEvent.Dispatch(ui, UIEvent.OnDestroy, []);
            ui.Dispose();
        }
        catch (Exception e)
        {
            ReportGuarded("OnDestroy :" + e, e);
        }

        UIHelper.RecycleUIWindow(ui);
    }
}
