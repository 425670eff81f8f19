using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The extra-slot offer: one more slot in the bar for a rewarded ad, for a player who holds no extra-slot item.</summary>
public sealed partial class ExtSlotNumViewUI : UIWindowBase
{
    public const string Placement = "extslot";

    public Button? confirmButton, closeButton;
}
