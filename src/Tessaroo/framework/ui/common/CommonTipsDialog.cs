using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The common dialog: a title, a text and one button that closes it.</summary>
public sealed partial class CommonTipsDialog : UIWindowBase
{
    public Label title = null!;
    public Label content = null!;
    public Button okBtn = null!;

    /// <summary>Shows [title, content]; an element that is not a text shows as empty, and an empty array changes nothing.</summary>
    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args.Length == 0)
            return;
        title.Text = args[0] as string ?? "";
        content.Text = args.Length > 1 ? args[1] as string ?? "" : "";
    }
}
