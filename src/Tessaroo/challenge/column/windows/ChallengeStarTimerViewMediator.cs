using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>The countdown has no controls; its mediator only stands for it in the facade.</summary>
public sealed class ChallengeStarTimerViewMediator(ChallengeStarTimerView view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeStarTimerViewMediator";
}
