using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The extra-slot offer: one more slot in the bar for a rewarded ad, for a player who holds no extra-slot item.</summary>
public sealed partial class ExtSlotNumViewUI : UIWindowBase, ILevelWindow
{
    public const string Placement = "extslot";

    public Button confirmButton = null!, closeButton = null!;

    /// <summary>The slot is for the level in play: once that has ended (the calendar's time ran out) the offer goes.</summary>
    public void LevelOver() => UIManager.Instance!.CloseUIWindow(this, false, null, []);
}
