using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>
/// The base of every window: its layer, lifecycle state, dimming mask, content root and the texts it
/// localises. Windows get their data through <see cref="Refresh"/>; the arguments of an open call reach only
/// the enter animation and the open callback.
/// </summary>
public abstract partial class UIWindowBase : UIBase, IPointerGate
{
    /// <summary>A window's lifecycle state, written by the window manager.</summary>
    public enum WindowStatus
    {
        Create = 0,
        Open = 1,
        Close = 2,
        OpenAnim = 3,
        CloseAnim = 4,
        Hide = 5,
    }

    public string cameraKey = "";
    public UIType uiType = UIType.Normal;
    public WindowStatus windowStatus;
    public Image? bgMask;
    public Node uiRoot = null!;
    public float posZ;
    public Node? topRectTrans;
    public Node? midRectTrans;
    public List<Label?> i18nMeshPros = [];
    public List<Label?> i18nTexts = [];

    protected UIWindowBase() => mUIID = -1;

    /// <summary>The sorting the template gave the window's root; null when it lies in its layer's canvas.</summary>
    public WindowSorting? TemplateSorting { get; internal set; }

    /// <summary>
    /// When the window was last opened, counted in openings: later ones are drawn over it on its layer, and work
    /// begun for one showing tells by it that the window has been opened again since.
    /// </summary>
    internal long OpeningNumber { get; set; }

    /// <summary>
    /// A window whose close has begun takes no more taps on its own controls, so a second tap on a button that
    /// closes it, or on any other, acts on nothing. Taps still land on it and go no further while it leaves.
    /// </summary>
    public bool TakesPointer => windowStatus is not (WindowStatus.CloseAnim or WindowStatus.Close) && !Leaving;

    /// <summary>A window that has begun to leave before its close (the win screen collecting on its way on) takes no taps either.</summary>
    protected virtual bool Leaving => false;

    public void InitWindow(int id, string uiClassName) => Init(id, uiClassName);

    /// <summary>Hands the window its data: the refresh event, then <see cref="OnRefresh"/>, unguarded.</summary>
    public void Refresh(object[] args)
    {
        UISystemEvent.Dispatch(this, UIEvent.OnRefresh, []);
        OnRefresh(args);
    }

    public void SendNotification(string notiName, object? body) => TileFacade.Instance.SendNotification(notiName, body);

    /// <summary>Moves the top and middle panels down on a notch screen; the manager calls it once per created window.</summary>
    public virtual void NotchScreenAdpater()
    {
        if (!CustomParam.isNotchScreen)
            return;
        foreach (var panel in new[] { topRectTrans, midRectTrans })
        {
            if (panel?.Rect is { } rect)
                rect.AnchoredPosition -= new System.Numerics.Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT);
        }
    }

    /// <summary>Base open step: the banner as the ad rules want it over this window (none for a window opened unseen), then the texts.</summary>
    public virtual void OnOpen()
    {
        if (UIManager.Instance is not { OpeningUnseen: true })
            GameAdsManager.Instance.ShowBanner(mUIClassName);
        RefreshI18NText();
    }

    /// <summary>Base close step: the start-up pop-up queue moves on, and the banner goes when only banner-free windows are left.</summary>
    public virtual void OnClose()
    {
        UIOrderedPopupHelper.Instance.CloseUITriggerNextPopup(mUIClassName);
        if (GameAdsManager.Instance.NeedHideBanner())
            GameAdsManager.Instance.HideBanner();
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnRefresh(object[] args)
    {
    }

    public virtual void OnCompleteEnterAnim()
    {
    }

    public virtual void OnCompleteExitAnim()
    {
    }

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);

    /// <summary>
    /// Localises the window's texts by their node names (keys starting "UI_"); every "FontAlign" text ends at
    /// the smallest size any of them took.
    /// </summary>
    public void RefreshI18NText()
    {
        var min = 2147483648.0;
        foreach (var text in i18nMeshPros)
        {
            if (text == null || !text.Node.Name.StartsWith("UI_", StringComparison.Ordinal))
                continue;
            text.Text = I18N.T(text.Node.Name);
            text.AutoSize = true;
            text.MinSize = 30;
            text.MaxSize = 65;
            if (text.FontSizeUsed < min && text.Node.CompareTag(Tags.FontAlign))
                min = text.FontSizeUsed;
        }

        // With no measured size the aligned texts keep what they have.
        if (min < 2147483648.0)
        {
            foreach (var text in i18nMeshPros)
            {
                if (text == null || !text.Node.CompareTag(Tags.FontAlign))
                    continue;
                text.AutoSize = false;
                text.FontSize = (float)min;
            }
        }

        foreach (var text in i18nTexts)
        {
            if (text != null && text.Node.Name.StartsWith("UI_", StringComparison.Ordinal))
                text.Text = I18N.T(text.Node.Name);
        }
    }
}
