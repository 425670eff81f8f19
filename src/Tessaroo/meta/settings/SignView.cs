using Tessaroo.App;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The sign-in window: a line on what signing in does, and the sign-in button while no account is bound.</summary>
public sealed partial class SignView : UIWindowBase
{
    public Button close = null!;
    public Button signButton = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        UpdateSignButton();
    }

    public void UpdateSignButton() =>
        signButton.Node.SetActive(string.IsNullOrEmpty(TileFacade.Instance.UserProxy!.BindFacebookUseId));
}
