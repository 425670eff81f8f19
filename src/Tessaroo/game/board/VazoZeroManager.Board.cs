using System.Numerics;
using Corvane;
using Corvane.Table;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Screens;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    /// <summary>
    /// Builds the board of a level: types dealt, tiles taken from the pool, placed, layered, scaled to fit
    /// and centred between the play screen's borders, then flown in. Touch stays locked until the fly-in ends.
    /// </summary>
    public void ParseTilesData(Level levelConfig)
    {
        var calendar = Mode == GameType.Calendar;
        if (calendar)
            VazoZero.Scripts.Game.CalendarChallengeManager.Instance.HasEnterTimer = levelConfig.CalendarTime;
        ConstDefine.TILE_COMMON_Y_SHIFT = BoardLayout.LayerYShift(calendar);
        VazoZero.Scripts.Rate.RateController.Instance.PreparePlayerReivewInfo();
        mTileGenerator.Reset();
        mTipsTimer = 0;
        mGameView?.ResetExtPlusMask();
        var types = DealTypes(levelConfig);
        if (types == null)
            return;

        UIManager.Instance?.LockTouch();
        TipsTimer();
        mHintTiles.EnsureCapacity(types.Count);
        mTipsHandler.EnsureCapacity(types.Count);
        TileFacade.Instance.SendNotification(NotiName.PLAY_GAME_BG_MUSIC);
        TileFacade.Instance.SendNotification(NotiName.FADE_IN_GAME_BG_MUSIC);

        var notch = CustomParam.isNotchScreen;
        var root = mGameView!.tileRootTransform;
        root.LocalScale = Vector3.One;
        root.LocalPosition = Vector3.Zero;

        var size = GameSize();
        var custom = CustomParam.Instance;
        // Until the play screen has measured its band (a first start goes straight into level 1), the band it
        // is held to stands in, so that the first board is placed like every later one.
        var top = custom is { TopBorderPosY: not 0 } ? custom.TopBorderPosY : BoardFrame.Top;
        var bottom = custom is { BottomBorderPosY: not 0 } ? custom.BottomBorderPosY : BoardFrame.Bottom;
        var placed = BoardLayout.Place(levelConfig, calendar, notch, top, bottom, size.X, size.Y, normalMode: Mode == GameType.Normal);
        var layers = levelConfig.Layers ?? [];
        var built = new List<List<Tile>>(layers.Count);
        var g = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            var list = new List<Tile>();
            var points = layers[i].TilePoints ?? [];
            for (var j = 0; j < points.Count; j++, g++)
            {
                var tile = Corvane.Pool.PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_TILE, 1).GetComponent<Tile>()!;
                tile.touchArea.Enabled = true;
                tile.ResetData();
                tile.TileIndex = j;
                tile.LayerIndex = i;
                tile.Type = g < types.Count ? types[g] : (short)1;
                tile.OriginalPos = placed.Layers[i][j];
                list.Add(tile);
            }

            built.Add(list);
        }

        var scale = placed.Scale;
        if (g > 0)
            mCurComputeScale = scale;
        LogManager.LogError("根节点需要移动距离:", placed.Offset.Y, "minY:", placed.MinY * 100 * scale, " maxY:", placed.MaxY * 100 * scale,
            " bottomDiff:", placed.MinY * 100 * scale - bottom * 100, " topDiff:", top * 100 - placed.MaxY * 100 * scale, "scale:", scale);
        for (var i = 0; i < built.Count; i++)
            mTileLayers.Add(BuildTileLayer(root, i + 1, built[i]));
        GeneratorQuestionMark();
        ScoreComputer.Instance.SetTileGroupNum(g / 3);
        root.LocalScale = new Vector3(scale, scale, 1);
        TileLayerEnterAnim(mTileLayers);
    }

    /// <summary>Makes one layer node with a numbered holder per tile, the tiles placed at their homes.</summary>
    public TileLayer BuildTileLayer(Node parent, int layerOrder, List<Tile> layerTiles)
    {
        var node = new Node($"layer{layerOrder}", parent);
        var layer = node.AddComponent<TileLayer>();
        layer.layerOrder = layerOrder;
        node.Position = Vector3.Zero;
        for (var k = 0; k < layerTiles.Count; k++)
        {
            var tile = layerTiles[k];
            var holder = new Node($"{k + 1}", node);
            tile.OriginalParent = holder;
            tile.Node.SetParent(holder, false);
            tile.Node.Position = tile.OriginalPos;
            tile.OwnerTileLayer = layer;
            layer.AddTile(tile);
        }

        return layer;
    }

    /// <summary>Starts the layers' fly-in; when all have arrived the level is in play.</summary>
    public void TileLayerEnterAnim(List<TileLayer> tileLayers)
    {
        var attempt = LevelLife.Attempt;
        TileAnimHelper.Instance.PrepareLayersParam(tileLayers);
        TileAnimHelper.Instance.ExecuteTileLayerEnterAnim(tileLayers, () =>
        {
            if (attempt != LevelLife.Attempt)
                return;
            CheckTileLayerOverlap(mTileLayers, false);
            SetAllTilesState(TileState.GameZone);
            mGameState = GameState.Running;
            FindLast3TilesInLayer2();
            LevelGuideHandler();
            if (needShowThemeUnlock)
            {
                UIManager.Instance!.OpenUIWindow<ThemeUnlockView>(null, true, []);
                needShowThemeUnlock = false;
            }

            UIManager.Instance?.ForceUnlockTouch();
        }, true);
    }

    /// <summary>The 15 bar places, from the bar background's width and height; run when the play screen opens.</summary>
    public void UpdateSlotInitPos()
    {
        if (mGameView == null)
            return;
        var a = mGameView.slotBg.Sprite!.Size.X / 100f;
        var b = mGameView.slotBg.Node.Position.Y;
        mSlotPosList.Clear();
        mSlotPosList.AddRange(SlotBar.Places(a, b));
        SendAwaitingTiles();
    }

    private List<short>? DealTypes(Level levelConfig)
    {
        var level = User.CurLevel;
        if (TableManager.GetLevelconfigByID(LevelParser.LevelOverflowHandler(level)) is not { } row)
        {
            LogManager.LogError("关卡配置表缺少关卡:", level);
            return null;
        }

        var custom = CustomParam.Instance;
        var tuning = custom == null ? GenerationTuning.Default : new GenerationTuning
        {
            LevelGenLimitCount = custom.levelGenLimitCount,
            LevelNormalDiffLimitRate = new ScoreWindow(custom.levelNormalDiffLimitRate.X, custom.levelNormalDiffLimitRate.Y),
            LevelEasyDiffLimitRate = new ScoreWindow(custom.levelEasyDiffLimitRate.X, custom.levelEasyDiffLimitRate.Y),
            LevelSuperEasyDiffLimitRate = new ScoreWindow(custom.levelSuperEasyDiffLimitRate.X, custom.levelSuperEasyDiffLimitRate.Y),
            AvgTop2TileNum = custom.avgTop2TileNum,
        };
        var settings = new DealSettings(new LevelRow(row.Typecount, row.Typerange, row.Avgscore))
        {
            ThemeIndex = Math.Max(1, User.CurTileThemeIndex),
            NormalMode = Mode != GameType.Calendar,
            LoseCount = DiffcultyController.Instance.GetLoseCountByLevel(level),
            GuideStep1 = GuideManager.Instance.CurGuideId == 1,
            Tuning = tuning,
        };
        return mTileGenerator.Generate(level, levelConfig, settings);
    }

    private static Vector2 GameSize()
    {
        var size = UIManager.Instance?.GetRealGameSize() ?? Vector2.Zero;
        return size == Vector2.Zero ? new Vector2(BoardFrame.Width, BoardFrame.Height) : size;
    }

    /// <summary>
    /// Hides the kinds of a share of the board's tiles under question marks. It stays off: the dealer never
    /// asks for them.
    /// </summary>
    public void GeneratorQuestionMark()
    {
        if (!mTileGenerator.NeedGenQuestionMark())
            return;
        // Every entry is a candidate, the empty ones too; only a drawn tile is marked.
        var candidates = new List<Tile?>();
        foreach (var layer in mTileLayers)
            candidates.AddRange(layer.layerTiles);
        var rate = mTileGenerator.QuestionMarkGenRate;
        var count = QuestionMarkCount(candidates.Count, User.CurLevel, rate);
        LogManager.LogError("当前方块总数:", candidates.Count, " 需要生成问号数量:", count, " 问号块修正系数:", rate);
        var marked = 0;
        while (marked < count && candidates.Count > 0)
        {
            var tile = candidates.GetRandom();
            candidates.Remove(tile);
            if (tile == null)
                continue;
            tile.IsQuestionMark = true;
            marked++;
        }
    }

    /// <summary>
    /// How many of <paramref name="candidates"/> board entries get a question mark: a tenth of them below
    /// level 50, then three twentieths, each scaled by the dealer's rate for the player's losses.
    /// </summary>
    public static int QuestionMarkCount(int candidates, int level, float rate)
    {
        var share = level < 50 ? (int)(candidates * 0.1f) : (int)(candidates * 0.15f);
        return (int)(rate * share);
    }

    /// <summary>Repaints every tile in the current theme.</summary>
    public void ChangeAllTileIcon()
    {
        foreach (var layer in mTileLayers)
        {
            foreach (var t in layer.layerTiles)
                t?.ChangeTheme();
        }

        foreach (var t in mInSlotTiles)
            t.ChangeTheme();
    }

    /// <summary>Whether the board holds entries and none of its tiles can be touched (empty entries count as entries).</summary>
    public bool AllTileGray()
    {
        var entries = 0;
        foreach (var layer in mTileLayers)
        {
            entries += layer.layerTiles.Count;
            foreach (var t in layer.layerTiles)
            {
                if (t != null && t.Touchable)
                    return false;
            }
        }

        return entries > 0;
    }

    /// <summary>Flies a star up from <paramref name="pos"/> on the board view; it counts as collected when it arrives.</summary>
    public void ShowStarAnim(Vector3 pos)
    {
        if (mGameView != null)
            CollectStar.Fly(mGameView.Node, pos);
    }
}
