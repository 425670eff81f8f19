using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.Tweening;

namespace Corvane.UI;

/// <summary>Slides the pager by whole pages when the tab bar asks.</summary>
public sealed class TabPagesUIMediator(TabPagesUI view) : Mediator(NAME, view)
{
    public const string NAME = "TabPagesMediator";

    public const float MoveSeconds = 0.4f;

    public TabPagesUI View => (TabPagesUI)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.MOVE_TAB_PAGE];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is int moveNum)
            MoveTabWithAnim(moveNum);
    }

    /// <summary>Slides the pages by <paramref name="moveNum"/> page widths; a negative number moves them left.</summary>
    public void MoveTabWithAnim(int moveNum)
    {
        if (View.uiRoot.MakeRect() is not { } rect)
            return;
        var x = rect.AnchoredPosition.X + moveNum * TabPagesUI.PageWidth;
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, MoveSeconds)
            .SetTarget(View.uiRoot);
    }
}
