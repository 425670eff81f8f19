using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Moves the level-1 tutorial's hand each time a marked tile has been tapped.</summary>
public sealed class GuideLevel1ViewUIMediator(GuideLevel1ViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "GuideLevel1ViewUIMediator";

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.GUIDE_LEVEL1_HANDLE_POS];

    public override void HandleNotification(INotification notification) => ((GuideLevel1ViewUI)ViewComponent!).SetHandPos();
}
