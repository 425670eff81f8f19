using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>One card of the theme window: a theme's picture and name, locked, selected, or a card still to come.</summary>
public sealed class TileThemeItem : Component
{
    /// <summary>Cards at this position and beyond are themes still to come.</summary>
    public const int FirstComingSoonPosition = 8;

    public Image itemBg = null!;
    public Image itemLockBg = null!;
    public Image selectFlag = null!;
    public Image comingsoonBg = null!;
    public Label cityName = null!;
    public Label comingSoonText = null!;

    public int index;
    public int themeIndex;
    public bool isUnlock;

    public readonly Dictionary<int, string> mCityNameDict = new()
    {
        [1] = "CODE_MAP_ISTANBUL",
        [2] = "CODE_MAP_PARIS",
        [3] = "CODE_MAP_MALDIVES",
        [4] = "CODE_MAP_NEWYORK",
        [5] = "CODE_MAP_RIO",
        [6] = "UI_THEME_D7B_TITLE",
        [7] = "CODE_MAP_TOKYO",
    };

    /// <summary>The picture of theme <paramref name="theme"/> in the common atlas.</summary>
    public static string ThemePicture(int theme) => "tex_tile_theme_" + theme + ".png";

    /// <summary>Shows the card at 1-based <paramref name="position"/> for <paramref name="theme"/>.</summary>
    public void UpdateInfo(int position, bool unlock, bool isSelected, int theme)
    {
        index = position;
        isUnlock = unlock;
        var themeCard = position < FirstComingSoonPosition;
        if (themeCard)
        {
            themeIndex = theme;
            itemBg.SetSprite(ThemePicture(theme), ThemeSprites.Atlas);
        }
        else
        {
            themeIndex = position;
        }

        itemLockBg.Node.SetActive(themeCard && !unlock);
        selectFlag.Node.SetActive(isSelected);
        cityName.Text = mCityNameDict.TryGetValue(theme, out var key) ? I18N.T(key) : "";
        comingSoonText.Text = I18N.T("UI_MAP_COMMINGSOON");
        comingsoonBg.Node.SetActive(position > FirstComingSoonPosition - 1);
    }

    public void SetSelected(bool selected)
    {
        selectFlag.Node.SetActive(selected);
        selectFlag.Node.OpaqueChildren();
    }

    /// <summary>Selects this card's theme when it is unlocked.</summary>
    public void HandleThemeItemClick()
    {
        if (!isUnlock)
            return;
        TileFacade.Instance.UserProxy!.CurTileThemeIndex = themeIndex;
        EventManager.Send(new GameEvents.ChangeTileTheme());
        TileFacade.Instance.SendNotification(NotiName.SELECT_TILE_THEME, index);
    }

    /// <summary>The locked card's message: where its theme is unlocked.</summary>
    public string LockedMessage()
    {
        if (themeIndex == VazoZero.Scripts.Map.MapManager.GiftTheme)
            return I18N.T("UI_THEME_D7B_UNLOCK");
        // A card past the end of the theme order has no city to name; it gets the coming-soon text.
        if (!mCityNameDict.TryGetValue(themeIndex, out var key))
            return I18N.T("UI_MAP_COMMINGSOON");
        return I18N.T("UI_LOCKEDTHEME_DES").Replace("city", I18N.T(key), StringComparison.Ordinal);
    }
}
