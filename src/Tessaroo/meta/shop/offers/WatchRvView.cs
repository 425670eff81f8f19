using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The ad-bonus offer: a random bonus for a rewarded ad, from the play screen's bonus button or after leaving the shop empty-handed.</summary>
public sealed partial class WatchRvView : UIWindowBase
{
    public const string GamePlayBonus = "gameplaybonus";
    public const string AfterShopBonus = "aftershopbonus";

    public Button watchRvButton = null!, closeButton = null!;
    public string? openPos = "";

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        base.EnterAnim(animComplete, callBack, objs);
        openPos = objs.Length > 0 ? objs[0] as string : null;
    }
}
