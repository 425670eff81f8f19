using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Map;

namespace VazoZero.Scripts.UI.Map;

/// <summary>A city card of the world map: its picture and name, locked, completed or coming soon.</summary>
public sealed partial class MapItemUI : Component
{
    /// <summary>Seconds the lock and the cover take to fade when a map opens.</summary>
    public const float UnlockFadeSeconds = 0.6f;

    /// <summary>Seconds between the unlock and the chapter bonus.</summary>
    public const float UnlockHoldSeconds = 0.5f;

    public Image lockIcon = null!;
    public Image mask = null!;
    public Image mapImage = null!;
    public Image completedFlag = null!;
    public Label mapNameText = null!;
    public Label comingSoonText = null!;
    public Label completedText = null!;

    /// <summary>Shows the picture "tex_map_N.png" from its atlas and the city's name.</summary>
    public void UpdateMap(string mapPath, string mapName)
    {
        if (AssetLoader.LoadSprite(mapPath, MapProgress.CardAtlas(mapPath)) is { } sprite)
            mapImage.Sprite = sprite;
        mapNameText.Text = mapName;
        comingSoonText.Text = I18N.T("UI_MAP_COMMINGSOON");
        completedText.Text = I18N.T("UI_MAP_COMPLETED");
    }

    /// <summary>The lock and the cover show exactly on a map not yet reached; a reused card gets them back at full strength.</summary>
    public void SetMapAvailable(bool available)
    {
        foreach (var image in new[] { lockIcon, mask })
        {
            Tweens.Kill(image);
            image.Alpha = 1;
            image.Node.SetActive(!available);
        }
    }

    public void SetCompletedFlagVisible(bool visible) => completedFlag.Node.SetActive(visible);

    public void SetComingSoonVisible(bool visible) => comingSoonText.Node.SetActive(visible);

    /// <summary>The lock and the cover fade away; half a second later the card asks for the chapter bonus.</summary>
    public void UnlockMapAnim()
    {
        var seq = Tweens.Sequence();
        seq.Append(mask.FadeTo(0, UnlockFadeSeconds).Ease(Ease.OutCirc));
        seq.Join(lockIcon.FadeTo(0, UnlockFadeSeconds).Ease(Ease.OutCirc));
        seq.Wait(UnlockHoldSeconds)
            .Then(() => TileFacade.Instance.SendNotification(NotiName.AUTO_BACK_HOME_PAGE))
            .SetTarget(Node);
    }
}
