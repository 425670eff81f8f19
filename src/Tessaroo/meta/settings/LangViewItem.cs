using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>One row of the language list: its language, the tap target and the chosen mark.</summary>
public sealed class LangViewItem : Component
{
    public Image bg = null!;
    public Image selected = null!;
    public int language;

    public void SetSelected(bool on) => selected.Node.SetActive(on);
}
