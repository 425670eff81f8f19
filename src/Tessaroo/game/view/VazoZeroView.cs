using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

/// <summary>
/// The board's fixed scene parts: the tile root, the slot bar with its background, the extra-slot mask and
/// count, the level background and the combo display.
/// </summary>
public sealed class VazoZeroView : Component
{
    /// <summary>Font sizes of the extra-slot count, by the count's digits, in world text units.</summary>
    private const float PixelsPerTextUnit = 20;

    public Node tileRootTransform = null!;
    public Node bottomBarTransform = null!;
    public SpriteRenderer slotBg = null!;
    public SpriteRenderer gameBg = null!;
    public SpriteRenderer comboProgressbar = null!;
    public SpriteRenderer comboNumSprite = null!;
    public SpriteRenderer mExtendPlusSprite = null!;
    public Node tileSlotRootNode = null!;
    public Label spaceNumText = null!;
    public Node comboObject = null!;
    private TweenBase? mComboProgressbarTweener;

    /// <summary>Where the slot bar waits below the screen between levels.</summary>
    public static readonly Vector3 BarParkedPos = new(0, -18, 0);

    protected override void Awake() => VazoZeroManager.Instance.InitGameView(this);

    protected override void Start()
    {
        comboNumSprite.Node.SetActive(false);
        ChangeInGameBg();
        UpdateSpaceNum();
        SetComboWidth(0);
    }

    protected override void OnEnable()
    {
        if (tileRootTransform == null)
            return;
        ChangeInGameBg();
        UpdateSpaceNum();
        SetComboWidth(0);
    }

    /// <summary>The level background: the calendar's in a calendar level, else the current map's.</summary>
    public void ChangeInGameBg()
    {
        var sprite = RootGameView.CurrentGameType == GameType.Calendar ? Corvane.UI.UIHelper.GetCalendarBg() : Corvane.UI.UIHelper.GetInGameBg();
        if (sprite == null)
            return;
        gameBg.Sprite = sprite;
        // Cover the view: the picture's height fills the camera's 19.2 units, its width overflows the sides.
        var scale = Math.Max(19.2f / (sprite.Size.Y / 100f), 10.8f / (sprite.Size.X / 100f));
        gameBg.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The count shows only while the player owns extra slots and the plus mask is up.</summary>
    public void UpdateSpaceNum()
    {
        var show = (TileFacade.Instance.UserProxy?.SpaceItemNum ?? 0) > 0 && mExtendPlusSprite.Node.ActiveSelf;
        spaceNumText.Node.Parent!.SetActive(show);
        if (show)
            UpdateSpaceText();
    }

    public void UpdateSpaceText() => SetItemNumFontSize(spaceNumText, TileFacade.Instance.UserProxy?.SpaceItemNum ?? 0);

    public static void SetItemNumFontSize(Label text, int num)
    {
        text.Text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var size = num <= 9 ? 2.2f : num <= 99 ? 2f : 1.4f;
        text.FontSize = text.MaxSize = size * PixelsPerTextUnit;
    }

    public void RemoveExtendPlusMask()
    {
        mExtendPlusSprite.Node.SetActive(false);
        UpdateSpaceNum();
    }

    public void ResetExtPlusMask()
    {
        mExtendPlusSprite.Node.SetActive(true);
        UpdateSpaceNum();
    }

    /// <summary>Every tile left under the bar root goes back to its pool.</summary>
    public void RecycleChildren()
    {
        var tiles = tileSlotRootNode.Children.Select(c => c.GetComponent<Tile>()).OfType<Tile>().ToList();
        foreach (var tile in tiles)
        {
            Tweens.Kill(tile.Node);
            Tweens.Kill(tile);
            Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_TILE, tile.Node);
        }
    }

    /// <summary>The bar waits below the screen; the combo display empties.</summary>
    public void ResetBottomBarPos()
    {
        bottomBarTransform.Position = BarParkedPos;
        // Every level starts with the bar on the board's layer, however the last one's tutorial ended; the
        // tutorial lifts it again once the board has flown in.
        BoardLift.Set(bottomBarTransform, false);
        mComboProgressbarTweener?.Kill();
        SetComboWidth(0);
        comboNumSprite.Node.SetActive(false);
        Corvane.EventManager.Send(new GameEvents.ComboTimeUseUp());
    }

    /// <summary>The board's combo display is never shown; the play screen shows the combo score.</summary>
    public void SetComboVisible(bool visible) => comboObject.SetActive(false);

    public void ResetComboTime(int newTime, int newCount)
    {
        mComboProgressbarTweener?.Kill();
        SetComboNum(newCount);
        SetComboWidth(ConstDefine.COMBO_PROGRESS_LEN);
        DecreaseProgress(newTime);
    }

    public void DecreaseProgress(float decreaseTime)
    {
        if (decreaseTime <= 0)
        {
            SetComboWidth(0);
            return;
        }

        mComboProgressbarTweener = Tweens.To(() => comboProgressbar.Node.LocalScale.X, SetComboWidth, 0, decreaseTime)
            .Ease(Ease.Linear).SetTarget(this).OnComplete(() =>
            {
                Corvane.LogManager.Log("Combo进度条清0完成.");
                Corvane.EventManager.Send(new GameEvents.ComboTimeUseUp());
            });
    }

    public void SetComboNum(int comboNum)
    {
        comboNum = Math.Clamp(comboNum, 0, ConstDefine.MAX_COMBO_NUM);
        comboNumSprite.Node.SetActive(comboNum > 0);
        if (comboNum == 0)
            return;
        if (Corvane.AssetLoader.LoadSprite($"tex_combo_{comboNum}", VazoZeroConst.Res.ATLAS_TILES_1) is not { } sprite)
        {
            comboNumSprite.Node.SetActive(false);
            return;
        }

        comboNumSprite.Sprite = sprite;
        Tweens.Sequence()
            .Append(comboNumSprite.Node.ScaleTo(1.5f, 0.2f).Ease(Ease.OutQuint))
            .Append(comboNumSprite.Node.ScaleTo(1f, 0.2f).Ease(Ease.OutQuint))
            .SetTarget(this);
    }

    private void SetComboWidth(float width) =>
        comboProgressbar.Node.LocalScale = comboProgressbar.Node.LocalScale with { X = width };
}
