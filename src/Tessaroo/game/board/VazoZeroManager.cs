using System.Numerics;
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Game;

/// <summary>
/// The controller of the level on the board: it builds the board, takes taps into the slot bar, clears
/// triples, runs the tools and ends the level with a win or a loss. It has no loop of its own; typed events,
/// tile touches, tween callbacks and timers drive it.
/// </summary>
public sealed partial class VazoZeroManager : Singleton<VazoZeroManager>
{
    private VazoZeroView? mGameView;
    private TileGenerator mTileGenerator = null!;
    private TipsHandler mTipsHandler = null!;
    private readonly List<TileLayer> mTileLayers = [];
    private readonly List<Tile> mInSlotTiles = [];

    /// <summary>Bar tiles flying back to the board by undo or revive: out of the bar, not yet in their layer.</summary>
    private readonly List<Tile> mHomewardTiles = new(3);
    private readonly List<Vector3> mSlotPosList = new(ConstDefine.SLOT_TILES_MAX_NUM);
    private GameState mGameState = GameState.None;
    private ComboCounter mComboCounter;
    private readonly List<Tile> mLevel1Last3Tiles = new(3);
    private int mTipsTimer;
    private IDisposable? mTimerDisposable;
    private bool mHasTipsOnce;
    private float mCurComputeScale = 1;
    private SingleUseData mSingleUseData = new();

    /// <summary>Set by the map's way home when a new tile theme was unlocked; consumed after the next fly-in.</summary>
    public bool needShowThemeUnlock;

    private VazoZeroManager()
    {
        mComboCounter = new ComboCounter();
    }

    public VazoZeroView? GameView => mGameView;

    public GameState GameState => mGameState;

    public ComboCounter ComboCounter { get => mComboCounter; set => mComboCounter = value; }

    public SingleUseData SingleUseData { get => mSingleUseData; set => mSingleUseData = value; }

    /// <summary>The board, bottom layer first.</summary>
    public IReadOnlyList<TileLayer> TileLayers => mTileLayers;

    /// <summary>The slot bar, left to right.</summary>
    public IReadOnlyList<Tile> InSlotTiles => mInSlotTiles;

    /// <summary>The tiles on their way from the bar back to the board.</summary>
    public int HomewardTileCount => mHomewardTiles.Count;

    /// <summary>The 15 world positions of the bar's places.</summary>
    public IReadOnlyList<Vector3> SlotPositions => mSlotPosList;

    /// <summary>The board's scale of the current level.</summary>
    public float CurComputeScale => mCurComputeScale;

    /// <summary>The guided tiles of the level-1 tutorial not yet tapped.</summary>
    public IReadOnlyList<Tile> Level1Last3Tiles => mLevel1Last3Tiles;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private static GameType Mode => RootGameView.CurrentGameType;

    public override void OnSingletonCreate()
    {
        base.OnSingletonCreate();
        mTileGenerator = new TileGenerator(SharedRandom.Instance);
        mTipsHandler = new TipsHandler();
        EventManager.Register<GameEvents.Undo>().Subscribe(_ => BackTileToGameZone(GetLastTileInSlot(), true));
        EventManager.Register<GameEvents.GameTips>().Subscribe(_ => ExecuteGameTips());
        EventManager.Register<GameEvents.ReArrange>().Subscribe(_ => ReArrangeTiles(true));
        EventManager.Register<GameEvents.GameRestart>().Subscribe(_ => RestartGame());
        EventManager.Register<GameEvents.CalendarGameRestart>().Subscribe(_ => CalendarRestartGame());
        EventManager.Register<GameEvents.NormalGameStart>().Subscribe(_ => StartGame());
        EventManager.Register<GameEvents.CalendarGameStart>().Subscribe(e => StartCalendarGame(e.isFromRvStart));
        EventManager.Register<GameEvents.NextLevel>().Subscribe(_ => RestartGame());
        EventManager.Register<GameEvents.LastLevel>().Subscribe(_ => LastLevel());
        EventManager.Register<GameEvents.ClearGame>().Subscribe(_ =>
        {
            LeaveLevel();
            ClearGameZone();
        });
        EventManager.Register<GameEvents.GameViewUIClose>().Subscribe(_ => TileAnimHelper.Instance.UIExitAnim(null));
        EventManager.Register<GameEvents.ChangeGameBg>().Subscribe(_ => mGameView?.ChangeInGameBg());
        EventManager.Register<GameEvents.ComboCountAndScoreUpdate>().Subscribe(_ => ComboAndScoreUpdate());
        EventManager.Register<GameEvents.ComboTimeUseUp>().Subscribe(_ => ComboCounter.ResetData());
        EventManager.Register<GameEvents.ResetComboData>().Subscribe(e => mGameView?.ResetComboTime(e.newComboTime, e.newComboCount));
        EventManager.Register<GameEvents.RefreshDirectly>().Subscribe(_ =>
        {
            TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_USE_TOOL);
            UndoLast3TilesAndAgainDirectly();
        });
        EventManager.Register<GameEvents.SlotExtend>().Subscribe(_ => SlotExtend1Grid());
        EventManager.Register<GameEvents.ChangeTileTheme>().Subscribe(_ => ChangeAllTileIcon());
        EventManager.Register<GameEvents.UpdateSpaceNumText>().Subscribe(_ => mGameView?.UpdateSpaceText());
        EventManager.Register<GameEvents.CalendarGameAddTime>().Subscribe(_ => CalendarAddTime());
    }

    /// <summary>Stores the board view; called once by the view when it is made.</summary>
    public void InitGameView(VazoZeroView gameView)
    {
        mInSlotTiles.Clear();
        mGameView = gameView;
    }

    /// <summary>Starts the current normal level.</summary>
    public void StartGame()
    {
        GameAdsManager.Instance.ShowInterAds("gamestart");
        ClearGameZone();
        BeginAttempt();
        BuildLevel();
    }

    /// <summary>
    /// Starts the current normal level again. Everything the previous attempt had running on the board stops
    /// (its flights, clears, timers and fly-in); windows, the touch lock and the floating messages are left to
    /// finish what they were doing, so none of them is left half-way.
    /// </summary>
    public void RestartGame()
    {
        ClearGameZone();
        BeginAttempt();
        GameAdsManager.Instance.ShowInterAds("gamestart");
        BuildLevel();
    }

    /// <summary>What every start of a level shares: its logs, the bar back in place, and the board built.</summary>
    private void BuildLevel()
    {
        // A level that has been won and paid is never played again, whatever way its win screen was left.
        User.SettleWonLevel();
        StartGameLog();
        LevelStartLog();
        mGameView?.ResetBottomBarPos();
        mSingleUseData.Reset();
        mGameState = GameState.Init;
        BuildCurrentLevel();
    }

    public void NextLevel() => RestartGame();

    public void LastLevel()
    {
        User.CurLevel -= 1;
        RestartGame();
    }

    /// <summary>
    /// The player leaves the level: the attempt is over, everything it had running stops and its windows close,
    /// and no level is in play until the next start. The board itself is cleared once it is out of sight.
    /// </summary>
    public void LeaveLevel()
    {
        LevelLife.Leave();
        mGameState = GameState.None;
        mTipsTimer = 0;

        // The tiles' own moves are the attempt's too: a flight landing now would still clear, and win.
        foreach (var tile in mInSlotTiles)
            Freeze(tile);
        foreach (var tile in mHomewardTiles)
            Freeze(tile);
        foreach (var layer in mTileLayers)
        {
            Tweens.Kill(layer.Node);
            foreach (var tile in layer.layerTiles)
            {
                if (tile != null)
                    Freeze(tile);
            }
        }

        LowerGuideLift();

        static void Freeze(Tile tile)
        {
            tile.flight = null;
            Tweens.Kill(tile.Node);
            Tweens.Kill(tile);
        }
    }

    /// <summary>Removes every tile from the board and the bar and destroys the layers; state and timers stay.</summary>
    public void ClearGameZone()
    {
        mGameView?.RecycleChildren();
        foreach (var tile in mInSlotTiles)
            ReturnToPool(tile);
        mInSlotTiles.Clear();
        foreach (var tile in mHomewardTiles)
            ReturnToPool(tile);
        mHomewardTiles.Clear();
        foreach (var layer in mTileLayers)
        {
            foreach (var tile in layer.layerTiles)
            {
                if (tile == null)
                    continue;
                var holder = tile.OriginalParent;
                ReturnToPool(tile);
                if (holder != null)
                    Engine.Scenes.World.Destroy(holder, true);
            }

            layer.layerTiles.Clear();
            layer.layerOrder = -1;
            Engine.Scenes.World.Destroy(layer.Node, true);
        }

        mTileLayers.Clear();
        mLevel1Last3Tiles.Clear();
        mAwaitingPlaces.Clear();
    }

    /// <summary>Writes a developer line while logging is on.</summary>
    public void Log(string msg) => LogManager.Log("游戏逻辑Log:", msg);

    /// <summary>The number of tiles on the board.</summary>
    public int GetAllLeftTilesNum()
    {
        var n = 0;
        foreach (var layer in mTileLayers)
            n += layer.Count();
        return n;
    }

    private void BuildCurrentLevel()
    {
        var level = LevelParser.Instance.PlayableLevel(User.CurLevel, CustomParam.Instance?.diffcultyLevel ?? false);
        if (level != null)
            ParseTilesData(level);
    }

    /// <summary>A new attempt: what the previous one still had running is stopped.</summary>
    private static void BeginAttempt() => LevelLife.Begin();

    /// <summary>Runs an action after a delay of game time, unless the attempt has been stopped by then.</summary>
    private static void After(float seconds, Action action) => LevelLife.After(seconds, action);

    /// <summary>A sequence that belongs to the current attempt.</summary>
    private static Sequence AttemptSequence() => LevelLife.Sequence();

    private static void ReturnToPool(Tile tile)
    {
        Tweens.Kill(tile.Node);
        Tweens.Kill(tile);
        tile.Node.SetActive(false);
        Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_TILE, tile.Node);
    }

    private static void Sound(string path) => TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, path);
}
