/*
 * Keeps two window maps keyed by full class name: open windows, and closed ones hidden for reuse.
 * Opening moves a window from the hidden map to the open one. Closing takes it out of the open map
 * first and adds it to the hidden one only at the close step, so during an exit animation it is in
 * neither. HideUI leaves a window in the open map, so an entry there may be out of sight.
 */
using System.Reflection;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

public sealed partial class UIManager
{
    public UIWindowBase? GetUI(string uiName) => mOpenedUIDict.GetValueOrDefault(uiName);

    /// <summary>
    /// The key is the exact type's full name, so asking for a base class does not find a derived
    /// window.
    /// </summary>
    public T? GetUI<T>()
        where T : UIWindowBase => GetUI(typeof(T).FullName!) as T;

    public UIWindowBase? GetHideUI(string uiClassName) => mHideUIDict.GetValueOrDefault(uiClassName);

    public T? GetHideUI<T>()
        where T : UIWindowBase => GetHideUI(typeof(T).FullName!) as T;

    public bool GetIsExits(UIWindowBase ui) => mOpenedUIDict.ContainsKey(ui.UIClassName);

    public bool GetIsExitsHide(UIWindowBase ui) => mHideUIDict.ContainsKey(ui.UIClassName);

    /// <summary>The number of open windows in sight whose class name is not in <paramref name="exceptUINames"/>; a hidden window is not counted.</summary>
    public int GetOpenUICount(List<string> exceptUINames) =>
        mOpenedUIDict.Values.Count(ui => ui.Node.ActiveSelf && !exceptUINames.Contains(ui.UIClassName));

    public List<UIWindowBase> GetOPenedUIs() => [.. mOpenedUIDict.Values];

    public void AddUI(UIWindowBase ui)
    {
        // A name already present keeps its first entry and is logged; the window is shown either
        // way.
        if (!mOpenedUIDict.TryAdd(ui.UIClassName, ui))
            LogManager.Log("[错误] 重复添加UI: ", ui.UIClassName);
        ui.Show();
    }

    public void AddHideUI(UIWindowBase ui)
    {
        if (!mHideUIDict.TryAdd(ui.UIClassName, ui))
            LogManager.Log("[错误]: 重复添加隐藏UI: ", ui.UIClassName);
        ui.Hide();
    }

    public void RemoveUI(UIWindowBase? ui)
    {
        if (ui == null)
        {
            LogManager.LogError("[错误] 将要移队的UI为null");
            return;
        }

        if (!mOpenedUIDict.Remove(ui.UIClassName))
            LogManager.Log("[错误] 找不到需要移除的UI名字: ->", ui.UIClassName, "<-  ", ui);
    }

    public void RemoveHideUI(UIWindowBase? ui)
    {
        if (ui == null)
        {
            LogManager.LogError("[错误]: 将要移除的UI为空");
            return;
        }

        if (!mHideUIDict.Remove(ui.UIClassName))
            LogManager.Log("[错误]: 找不到名为 ", ui.UIClassName, " 的UI");
    }

    /// <summary>Creates the window's mediator, named after its class with "Mediator", and registers it with the facade.</summary>
    public void RegisterUIMediator(UIWindowBase ui)
    {
        LogManager.Log("UI 初始化: ", ui.UIClassName);
        // A window class A.B.Shop needs A.B.ShopMediator in the same assembly; without one it gets
        // no mediator.
        var type = ui.GetType().Assembly.GetType(ui.GetType().FullName + "Mediator");
        if (type == null)
            return;
        // Throws when the mediator has no public constructor accepting the window; the OnInit
        // dispatch catches and reports it.
        var mediator = (Mediator)Activator.CreateInstance(type, BindingFlags.Instance | BindingFlags.Public, null, [ui], null)!;
        TileFacade.Instance.RegisterMediator(mediator);
    }
}
