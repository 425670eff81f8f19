using R3;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The value streams of the settings' switches: the value a switch has when subscribed, then each change.</summary>
public static class SettingSwitches
{
    public static Observable<bool> Values(Toggle toggle) => toggle.OnValueChanged.Prepend(() => toggle.IsOn);
}
