/*
 * Holds the controls that Build assigns and the mediator wires, with no opening logic of its own.
 */
using Tessaroo.Engine.UI;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>Sells one challenge ticket for coins.</summary>
public sealed partial class ChallengeTicketGetView : UIWindowBase
{
    public Button buyBtn = null!;
    public Button laterBtn = null!;
    public Button closeBtn = null!;
    public CoinAndTicketBarUI barUI = null!;
}
