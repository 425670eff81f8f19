using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>The coin window's mediator: the window runs on its own and listens for nothing.</summary>
public sealed class PiggyGetCoinUIMediator(PiggyGetCoinUI view) : Mediator(NAME, view)
{
    public const string NAME = "PiggyGetCoinUIMediator";
}
