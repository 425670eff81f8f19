/*
 * Tracks the opening order of windows on four layers, the newest last. UIManager pushes a window
 * when it opens and removes it at the close step, while CloseLastUIWindow goes back through
 * UIManager to close the newest. Other layers map to no stack, so pushing or removing there does
 * nothing.
 */
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>The stacks of the stacked layers; GameUI and Upper windows stand on none.</summary>
public sealed class UIStackManager : Component
{
    public readonly List<UIWindowBase> normalStack = [];
    public readonly List<UIWindowBase> fixedStack = [];
    public readonly List<UIWindowBase> popupStack = [];
    public readonly List<UIWindowBase> topBarStack = [];

    public void PushBackUI(UIWindowBase ui) => StackOf(ui.uiType)?.Add(ui);

    public void RemoveUI(UIWindowBase ui) => StackOf(ui.uiType)?.Remove(ui);

    public UIWindowBase? GetLastUI(UIType uiType)
    {
        if (uiType == UIType.GameUI)
        {
            LogManager.LogError("不能删除GameUI层的元素...");
            return null;
        }

        var stack = StackOf(uiType);
        return stack is { Count: > 0 } ? stack[^1] : null;
    }

    public void CloseLastUIWindow(UIType uiType)
    {
        // The window stays on its stack until its exit animation ends, so a second call before
        // then finds the same window, not the one below.
        if (GetLastUI(uiType) is { } ui)
            UIManager.Instance!.CloseUIWindow(ui, true, null, []);
    }

    private List<UIWindowBase>? StackOf(UIType type) => type switch
    {
        UIType.Fixed => fixedStack,
        UIType.Normal => normalStack,
        UIType.TopBar => topBarStack,
        UIType.PopUp => popupStack,
        _ => null,
    };
}
