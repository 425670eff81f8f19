using Tessaroo.App;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Map;

namespace Corvane.UI;

/// <summary>The theme window: one card per tile theme in the map order; an unlocked card chooses its theme.</summary>
public sealed partial class TileThemeView : UIWindowBase
{
    public List<TileThemeItem> themeItems;
    public Button close = null!;

    public TileThemeView() => themeItems = [];

    public override void OnOpen()
    {
        base.OnOpen();
        UpdateItems();
    }

    /// <summary>Fills the cards from the theme order, the unlocked themes and the selected one.</summary>
    public void UpdateItems()
    {
        var user = TileFacade.Instance.UserProxy!;
        var order = MapManager.Instance.GetThemeOrderList();
        for (var i = 0; i < themeItems.Count; i++)
        {
            var item = themeItems[i];
            var theme = i < order.Count ? order[i] : -1;
            item.UpdateInfo(i + 1, user.CurUnlockTileTheme.Contains(theme), theme == user.CurTileThemeIndex, theme);
        }
    }

    /// <summary>Marks exactly the card at 1-based <paramref name="position"/>.</summary>
    public void SetTileThemeSelected(int position)
    {
        foreach (var item in themeItems)
            item.SetSelected(item.index == position);
    }
}
