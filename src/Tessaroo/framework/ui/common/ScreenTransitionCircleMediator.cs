using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>The circle wipe's mediator; it handles nothing of its own.</summary>
public sealed class ScreenTransitionCircleMediator(ScreenTransitionCircle view) : Mediator(NAME, view)
{
    public const string NAME = "ScreenTransitionCircleMediator";

    public ScreenTransitionCircle View => (ScreenTransitionCircle)ViewComponent!;
}
