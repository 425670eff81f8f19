using Corvane;
using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Challenge;

/// <summary>
/// The column challenge's controller: the targets of a level, and the start, restart, pause, resume, exit, win
/// and lose of a level. The day's saved level records and its board side live in the other partial files.
/// </summary>
public sealed partial class ChallengeGameManager : Singleton<ChallengeGameManager>
{
    /// <summary>Seconds after the won or lost dialog opens until touch returns and the interstitial is asked for.</summary>
    private const float EndDialogSeconds = 2.5f;

    private List<TargetSt>? mCurTargets;
    private GameState mGameState = GameState.None;
    private float mCurMoveUpDuration = 6f;
    private float mCurLevelSpendTime = -1f;
    private RowGenerator mRowGenerator = null!;
    private TargetGenerator mTargetGenerator = null!;
    private ChallengeGameView? mGameView;
    private IDisposable? mFlashTipsDisposable;

    /// <summary>The attempt has been given up: nothing of it may still win or lose.</summary>
    private bool mLeft;

    private ChallengeGameManager()
    {
    }

    public GameState GameState => mGameState;

    /// <summary>True while the level's tiles rise and the player may pause it to give up.</summary>
    public bool Playing => mGameState == GameState.Running && LevelLife.InPlay;

    /// <summary>The rise period: seconds for a tile to rise one tile height.</summary>
    public float MoveUpDuration => mCurMoveUpDuration;

    public float SpendTime => mCurLevelSpendTime;

    public IReadOnlyList<TargetSt>? CurTargets => mCurTargets;

    public RowGenerator RowGenerator => mRowGenerator;

    public ChallengeGameView? GameView
    {
        get => mGameView;
        set => mGameView = value;
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void Init()
    {
        mRowGenerator = new RowGenerator(GetLoseCountInCurLevel);
        mTargetGenerator = new TargetGenerator();
        LoadChallengeData();
        SpanDayHandler();
        EventManager.Register<GameEvents.ChallengeGameStart>().Subscribe(_ => GameStart());
        EventManager.Register<GameEvents.ChallengeGameRestart>().Subscribe(_ => GameRestart());
        EventManager.Register<GameEvents.ChallengeGameLose>().Subscribe(_ => GameLoseHandler());
        EventManager.Register<GameEvents.PauseChallenge>().Subscribe(_ => PauseAllTiles());
        EventManager.Register<GameEvents.ResumeChallenge>().Subscribe(_ => ResumeAllTiles());
        EventManager.Register<GameEvents.ExitChallenge>().Subscribe(_ => Exit());
        EventManager.Register<GameEvents.ClearChallenge>().Subscribe(_ => Clear());
    }

    public bool ChallengeIsComplete() => User.CurChallengeLevel > ConstDefine.CHALLENGE_NODE_NUM;

    /// <summary>The targets of the current level: drawn once a day, then the same full counts at every attempt.</summary>
    public List<TargetSt> GenerateTargets()
    {
        int level = User.CurChallengeLevel;
        var stored = GetTargetsInCurLevel(level);
        mCurTargets = stored;
        mRowGenerator.CurLevel = level;
        mRowGenerator.GenRandomTypeList(stored);
        if (stored != null)
            return stored;
        SetChallengeTargetData(level, mTargetGenerator.GenTargets(level, mRowGenerator.RandomTypeList));
        mCurTargets = GetTargetsInCurLevel(level)!;
        return mCurTargets;
    }

    /// <summary>The rise period of a level, in seconds per tile height; other levels keep the current one.</summary>
    public static float PeriodOf(int level, float current) => level switch
    {
        1 => 6.5f,
        2 => 6.0f,
        3 => 5.5f,
        4 => 5.0f,
        5 => 4.5f,
        _ => current,
    };

    public void GameStart()
    {
        TileFacade.Instance.SendNotification(NotiName.PLAY_GAME_BG_MUSIC);
        TileFacade.Instance.SendNotification(NotiName.FADE_IN_GAME_BG_MUSIC);
        LevelLife.Begin();
        Reset();
        mCurTargets ??= [];
        mGameView?.InitChallengeTarget(mCurTargets);
        int level = User.CurChallengeLevel;
        GameLogManager.Instance.SendChallengeStartLevelLog(level);
        mRowGenerator.PreGenerateTypes(2);
        mRowGenerator.PreGenerateTypes(2);
        mRowGenerator.PreGenerateTypes(1);
        if (!GetConsumeTicketInCurLevel(level))
            SetChallengeTicketData(level, true);
        mCurMoveUpDuration = PeriodOf(level, mCurMoveUpDuration);
        foreach (var row in StartingRows)
            GenTilesAtRow(row, false);
        var timer = UIManager.Instance!.OpenUIWindow<ChallengeStarTimerView>(null, true, []);
        timer?.Refresh([(Action)StartRising]);
    }

    /// <summary>The countdown has closed: the tiles rise and the danger check begins.</summary>
    private void StartRising()
    {
        if (mLeft)
            return;
        mGameState = GameState.Running;
        ForEachTile(t => t.StartMove());
        mFlashTipsDisposable?.Dispose();
        mFlashTipsDisposable = Observable.Interval(TimeSpan.FromSeconds(2)).Subscribe(_ => DangerCheck());
    }

    /// <summary>The same level again; a level without stored targets (after a wipe) draws new ones.</summary>
    public void GameRestart()
    {
        mCurTargets = GetTargetsInCurLevel(User.CurChallengeLevel);
        if (mCurTargets == null)
            GenerateTargets();
        GameStart();
    }

    /// <summary>Only a rising level pauses; one that has ended or not yet begun to rise is left as it is.</summary>
    public void PauseAllTiles()
    {
        if (mGameState != GameState.Running)
            return;
        mGameState = GameState.Pause;
        ForEachTile(t => t.PauseMove());
    }

    /// <summary>Only a paused level resumes: a level that ended meanwhile is never brought back.</summary>
    public void ResumeAllTiles()
    {
        if (mGameState != GameState.Pause)
            return;
        mGameState = GameState.Running;
        ForEachTile(t =>
        {
            if (t.IsRising)
                t.ResumeMove();
            else if (t.State is not (ChallengeTileState.MoveDown or ChallengeTileState.Clear))
                t.StartMove();
        });
    }

    public void StopAllTiles()
    {
        mFlashTipsDisposable?.Dispose();
        mFlashTipsDisposable = null;
        ForEachTile(t => t.StopMove());
    }

    public void GameWinHandler()
    {
        if (mGameState is GameState.Win or GameState.Lose || mLeft)
            return;
        UIManager.Instance!.LockTouch();
        mGameState = GameState.Win;
        LevelLife.End();
        StopAllTiles();
        mGameView?.HideTips();
        var residue = Tile2Star(() =>
        {
            UIManager.Instance!.OpenUIWindow<ChallengeWinView>(null, true, []);
            CommonUtils.DealyExec(EndDialogSeconds, () =>
            {
                UIManager.Instance!.UnlockTouch();
                GameAdsManager.Instance.ShowInterAds("challenge_win");
            });
        });
        GameLogManager.Instance.SendChallengeWinLevelLog(User.CurChallengeLevel, mCurLevelSpendTime, residue);
    }

    public void GameLoseHandler()
    {
        if (mGameState is GameState.Lose or GameState.Win || mLeft)
            return;
        UIManager.Instance!.LockTouch();
        int level = User.CurChallengeLevel;
        GameLogManager.Instance.SendChallengeLoseLevelLog(level, mCurLevelSpendTime);
        SetChallengeLoseData(level, 1);
        mGameState = GameState.Lose;
        LevelLife.End();
        StopAllTiles();
        mGameView?.HideTips();
        UIManager.Instance.OpenUIWindow<ChallengeLoseView>(null, true, []);
        CommonUtils.DealyExec(EndDialogSeconds, () =>
        {
            UIManager.Instance!.UnlockTouch();
            GameAdsManager.Instance.ShowInterAds("challenge_lose");
        });
    }

    /// <summary>The player gives up: the tiles stop where they are until the next start empties the board.</summary>
    private void Exit()
    {
        mLeft = true;
        LevelLife.Leave();
        StopAllTiles();
        var entry = UIManager.Instance!.OpenUIWindow<ChallengeEntryView>(null, true, []);
        entry?.Refresh(["normal"]);
    }

    private void Clear()
    {
        User.CurChallengeLevel = 1;
        mChallengeDataDict.Clear();
        mCurTargets?.Clear();
        SaveChallengeData();
    }
}
