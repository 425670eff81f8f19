using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>The loading spinner's mediator; it handles nothing of its own.</summary>
public sealed class LoadingCircleViewMediator(LoadingCircleView view) : Mediator(NAME, view)
{
    public const string NAME = "LoadingCircleViewMediator";

    public LoadingCircleView View => (LoadingCircleView)ViewComponent!;
}
