using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The window over the challenge board: only its back button, which asks whether to give up.</summary>
public sealed partial class ChallengeGameViewUI : UIWindowBase
{
    public Button backBtn = null!;

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);
}
