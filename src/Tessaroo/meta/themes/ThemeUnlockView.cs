using Tessaroo.App;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The pop-up that shows the newest unlocked tile theme and offers to apply it.</summary>
public sealed partial class ThemeUnlockView : UIWindowBase
{
    public Button close = null!;
    public Button apply = null!;
    public Image themeImage = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        SetThemeImage();
    }

    /// <summary>The picture of the newest unlocked theme.</summary>
    public void SetThemeImage()
    {
        var unlocked = TileFacade.Instance.UserProxy!.CurUnlockTileTheme;
        if (unlocked.Count == 0)
            return;
        themeImage.Sprite = AssetLoader.LoadSprite(TileThemeItem.ThemePicture(unlocked[^1]), ThemeSprites.Atlas);
    }
}
