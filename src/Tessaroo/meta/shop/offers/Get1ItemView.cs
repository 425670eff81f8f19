using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The one-tool ad offer that follows the refill window: one undo, hint or shuffle for a rewarded ad.</summary>
public sealed partial class Get1ItemView : UIWindowBase
{
    public Image titleIcon = null!;
    public Label itemName = null!;
    public Button watchRvButton = null!, close = null!;
    public ItemType mItemType;

    public ItemType ItemType => mItemType;

    /// <summary>The icon, the name key and the ad placement of each tool; another kind keeps what is shown and asks for no placement.</summary>
    public static (string Icon, string Name, string Placement)? Of(ItemType type) => type switch
    {
        ItemType.Undo => ("tex_undo_icon", "UI_RVTOOL_UNDO", ConstDefine.GET_1_UNDO_ID),
        ItemType.Tips => ("tex_tips_icon", "UI_RVTOOL_HINT", ConstDefine.GET_1_TIPS_ID),
        ItemType.Again => ("tex_shuffle_icon", "UI_RVTOOL_SHUFFLE", ConstDefine.GET_1_SHUFFLE_ID),
        _ => null,
    };

    public string GetRvCallbackIdentifier() => Of(mItemType)?.Placement ?? "";

    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args.Length == 0 || args[0] is not ItemType type)
            return;
        mItemType = type;
        UpdateContent();
    }

    public void UpdateContent()
    {
        if (Of(mItemType) is not { } tool)
            return;
        if (AssetLoader.LoadSprite(tool.Icon, ShopViewUI.ExtraShopAtlas) is { } sprite)
        {
            titleIcon.Sprite = sprite;
            titleIcon.SetNativeSize();
        }

        itemName.Text = I18N.T(tool.Name);
    }
}
