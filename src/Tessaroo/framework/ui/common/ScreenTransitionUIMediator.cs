using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>The black fade's mediator; it handles nothing of its own.</summary>
public sealed class ScreenTransitionUIMediator(ScreenTransitionUI view) : Mediator(NAME, view)
{
    public const string NAME = "ScreenTransitionUIMediator";

    public ScreenTransitionUI View => (ScreenTransitionUI)ViewComponent!;
}
