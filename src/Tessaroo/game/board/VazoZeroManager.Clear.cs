/*
 * Settles what the tiles in the slot bar lead to: a triple clears, a full bar loses, an emptied
 * board wins. CheckTileClear claims a run through GetCanClearTiles, animates it, takes it off
 * mInSlotTiles and hands it to EndClear, which pools the tiles and schedules GameWinHandler once
 * the board is empty. CheckSlotIsFull leads to GameLoseHandler instead. Both outcome handlers are
 * gated by mGameState, then branch on the mode. The steps overlap in time, so each tile's State
 * tells the others which tiles are already spoken for.
 */
using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    private const float GrowSeconds = 0.1f;
    private const float ShrinkSeconds = 0.15f;
    /// <summary>
    /// Just before the animation ends at 0.1 + 0.15 = 0.25 s, so the bar list has dropped the
    /// triple by the time EndClear runs.
    /// </summary>
    private const float LeaveBarAt = 0.245f;
    /// <summary>
    /// Counted from the end of the clear, so the win is handled about 0.95 s after the last triple
    /// began to clear.
    /// </summary>
    private const float WinDelay = 0.7f;
    private const float QuestionMarkLoseDelay = 0.4f;

    /// <summary>Seconds into a question mark's reveal at which its burst of light shows.</summary>
    private const float RevealStarAt = 0.37f;

    /// <summary>Starts the clear of the first clearable triple in the bar; false when there is none.</summary>
    public bool CheckTileClear(Tile? moveTile)
    {
        if (mInSlotTiles.Count <= 2)
            return false;
        // The search also changes state: a run it returns is already marked Clear, so it must be
        // animated and ended, not dropped.
        if (GetCanClearTiles() is not { } run)
            return false;
        Log($"开始清除[1]Tile -> Tile数量{run.Count} Tile类型: {run[0].Type}");
        var anchor = run[0];
        var seq = AttemptSequence();
        for (var i = 0; i < run.Count; i++)
        {
            var tile = run[i];
            // A for loop's variable is shared by the closures made in it; without this copy the
            // callbacks would all see i as 3 after the loop.
            var k = i;
            tile.KillTween();
            tile.DisableAnimator();
            tile.TweeningState = TileTweeningState.Clear;
            var grow = tile.Node.ScaleTo(Vector3.One, GrowSeconds).Ease(Ease.OutSine).OnUpdate(() =>
            {
                FollowAnchor(anchor, tile, k);
                // Only the third tile makes this call, so it is made once per update rather than
                // three times, and with that tile already at its new place.
                if (k == 2)
                    FixAfterClearingTilesPos(tile);
            });
            var shrink = tile.Node.ScaleTo(Vector3.Zero, ShrinkSeconds).Ease(Ease.InQuad).OnUpdate(() =>
            {
                FollowAnchor(anchor, tile, k);
                var sx = tile.Node.LocalScale.X;
                // The smaller bound is tested first because a scale of 0.1 or less also passes the
                // 0.3 test.
                if (sx <= 0.1f)
                    tile.TweeningState = TileTweeningState.ClearLate;
                else if (sx <= 0.3f)
                    tile.TweeningState = TileTweeningState.ClearMedium;
            });
            // Inserted at 0, so the three tiles grow and shrink together rather than one after
            // another.
            seq.Insert(0, Tweens.Sequence().Append(grow).Append(shrink));
        }

        Sound(VazoZeroConst.Res.SND_TILE_CLEAR);
        Log("开始清除[2]Tile -> Tile的TweeningState都已设置为 [Clear]");
        if (User.VibrateOpened)
            NativeManager.Instance.Vibrate();

        seq.InsertCallback(LeaveBarAt, () =>
        {
            if (User.CurLevel == 1 && anchor.isGuide)
            {
                if (UIManager.Instance!.GetUI<GuideLevel1ViewUI>() is { } guide)
                    UIManager.Instance.CloseUIWindow(guide, true, null, []);
            }
            // The nodes live on until EndClear, but from here bar counts and searches no longer
            // see these tiles.
            foreach (var t in run)
                mInSlotTiles.Remove(t);
            if (Mode == GameType.Normal)
            {
                EventManager.Send(new GameEvents.ComboCountAndScoreUpdate());
                ShowScoreAnim(run[1].Node.Position);
            }
        });
        seq.InsertCallback(GrowSeconds + ShrinkSeconds, () => EndClear(run));
        return true;
    }

    /// <summary>The first three adjacent tiles of one kind, none flying or clearing; they are marked for clearing.</summary>
    public List<Tile>? GetCanClearTiles()
    {
        if (mInSlotTiles.Count < 3)
            return null;
        var start = 0;
        // Runs one step past the end, where extends is false. For kinds A A B B B, start moves to
        // 2 at i = 2, and at i = 4 the length 4 - 2 + 1 = 3 returns places 2 to 4. A moving or
        // clearing tile breaks the run on either side of it.
        for (var i = 1; i <= mInSlotTiles.Count; i++)
        {
            var first = mInSlotTiles[start];
            var extends = i < mInSlotTiles.Count && mInSlotTiles[i].Type == first.Type && !BlocksRun(first) && !BlocksRun(mInSlotTiles[i]);
            if (extends && i - start + 1 == 3)
            {
                var run = mInSlotTiles.GetRange(start, 3);
                foreach (var t in run)
                    t.State = TileState.Clear;
                return run;
            }

            if (!extends)
                start = i;
        }

        return null;
    }

    /// <summary>Whether the bar holds two more tiles of this tile's kind besides it.</summary>
    public bool CurPreIndexTileCanClear(Tile? preIndexTile)
    {
        if (preIndexTile == null)
            return false;
        var n = 0;
        foreach (var t in mInSlotTiles)
        {
            if (t != preIndexTile && t.Type == preIndexTile.Type)
                n++;
        }

        // Exactly two: with three others of the kind the answer is false. Neither their places in
        // the bar nor their states matter.
        return n == 2;
    }

    /// <summary>The floating +30 over a cleared triple.</summary>
    public void ShowScoreAnim(Vector3 pos)
    {
        var node = Corvane.Pool.PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_CLEAR_SCORE, 1);
        node.SetParent(mGameView!.Node, false);
        node.Position = new Vector3(pos.X, pos.Y, -500);
        node.GetComponent<ClearScoreEntity>()!.Play(ConstDefine.SCORE_PER_CLEAR);
        // Added before the notification, so a listener that reads earnScore gets the new total.
        mSingleUseData.earnScore = Saturating.Add(mSingleUseData.earnScore, ConstDefine.SCORE_PER_CLEAR);
        TileFacade.Instance.SendNotification(NotiName.UPDATE_GAME_SCORE);
    }

    /// <summary>The lose test at a tap, with the new tile in the bar: its unmatched tiles fill the capacity.</summary>
    public void CheckSlotIsFull(Tile moveTile)
    {
        // With capacity 7, kinds A A B B C C D are full, while A A A B B C C count only 4, since a
        // completed triple fills no places.
        if (!SlotBar.IsFull(BarTypes(), mSingleUseData.initSlotGridNum))
            return;
        if (!moveTile.IsQuestionMark)
        {
            GameLoseHandler();
            return;
        }

        // Touch is locked for the delay because the state is still Running; it is released only
        // after GameLoseHandler has set Lose.
        UIManager.Instance?.LockTouch();
        After(QuestionMarkLoseDelay, () =>
        {
            GameLoseHandler();
            UIManager.Instance?.UnlockTouch();
        });
    }

    /// <summary>
    /// The first outcome stands: a second call, or one after a win, returns at once. The state is
    /// set before the mode's handler runs, and a mode without a case gets no lose screen.
    /// </summary>
    public void GameLoseHandler()
    {
        if (mGameState is GameState.Lose or GameState.Win)
            return;
        mTipsTimer = 0;
        mGameState = GameState.Lose;
        LevelLife.End();
        switch (Mode)
        {
            case GameType.Normal: HandleNormalGameLose(); break;
            case GameType.Calendar: HandleCalendarGameLose(); break;
        }
    }

    public void HandleNormalGameLose()
    {
        GameLoseLog();
        EventManager.Send(new GameEvents.GameLose(User.CurLevel));
        GrayTilesInSlot(() => UIManager.Instance!.OpenUIWindow<GameLoseUI>(null, true, []));
    }

    /// <summary>The loss's greying: the bar tile by tile, then the board's open tiles, then the action.</summary>
    public void GrayTilesInSlot(Action? action)
    {
        var seq = AttemptSequence().Wait(0.3f);
        var t = 0.3f;
        foreach (var tile in mInSlotTiles.ToList())
        {
            seq.InsertCallback(t, tile.ShowGrayWithFade);
            t += 0.05f;
        }

        // Falls together with the last bar tile's greying: three tiles grey at 0.3, 0.35 and 0.4
        // s, the board at 0.4 and the action at 0.75. The Max keeps an empty bar from going below
        // 0.3.
        seq.InsertCallback(Math.Max(0.3f, t - 0.05f), () =>
        {
            foreach (var tile in GetAllTouchableTiles())
                tile.ShowGray(true);
        });
        seq.InsertCallback(Math.Max(0.3f, t - 0.05f) + 0.35f, () => action?.Invoke());
    }

    /// <summary>True when the board holds no tile and none is on its way back to it.</summary>
    public bool CheckCollectCompleted() => GetAllLeftTilesNum() == 0 && mHomewardTiles.Count == 0;

    /// <summary>
    /// Runs after a delay, so the state may have changed meanwhile: if the calendar's clock has set
    /// Lose, the win is dropped here. The same test stops a second scheduled win.
    /// </summary>
    public void GameWinHandler()
    {
        if (mGameState is GameState.Lose or GameState.Win)
            return;
        mTipsTimer = 0;
        mGameState = GameState.Win;
        LevelLife.End();
        switch (Mode)
        {
            case GameType.Normal: HandleNormalGameWin(); break;
            case GameType.Calendar: HandleCalendarGameWin(); break;
        }
    }

    public void HandleNormalGameWin()
    {
        // Set before the event, the log, the payout and the screen, so whichever of them reads it
        // finds this win's coins; three stars give 30.
        mSingleUseData.earnCoins = ScoreComputer.Instance.CurLevelStars * ConstDefine.COIN_PER_STAR;
        EventManager.Send(new GameEvents.GameWin(User.CurLevel));
        GameWinLog();
        if (User.CurLevel == ConstDefine.PIGGY_OPEN_LEVEL)
            User.FirstPiggyOpenTime = TimeTool.GetCurTimeStamp();
        PayNormalWin();
        if (VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance.CurPiggyOpened)
            UIManager.Instance!.OpenUIWindow<PiggyGetCoinUI>(null, true, []);
        else
            UIManager.Instance!.OpenUIWindow<GameWinUI>(null, true, []);
    }

    /// <summary>
    /// Feeds ScoreComputer's score, which is kept apart from the earnScore that ShowScoreAnim
    /// raises by the same amount.
    /// </summary>
    public void ComboAndScoreUpdate()
    {
        ComboCounter.ComboCountIncrease();
        ScoreComputer.Instance.AddClearScore(ConstDefine.SCORE_PER_CLEAR);
    }

    private void EndClear(List<Tile> run)
    {
        Log($"Tile清除完成 -> Tile数量: {GetInSlotTileNum()} Tile类型: {run[0].Type}");
        foreach (var tile in run)
        {
            tile.TweeningState = TileTweeningState.ClearEnd;
            // Normally gone since LeaveBarAt; removing an absent tile does nothing.
            mInSlotTiles.Remove(tile);
            Tweens.Kill(tile);
            tile.Node.SetActive(false);
            tile.DisableAnimator();
            // The shrink left the scale at zero; it is restored while the node is hidden, so the
            // pool does not get back an invisible tile.
            tile.Node.LocalScale = Vector3.One;
            Tweens.Kill(tile.Node);
            Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_TILE, tile.Node);
        }

        ReLayoutSlotTiles();
        if (!CheckCollectCompleted())
            return;
        // Nothing but the calendar's clock can take this win away now: the level has ended for what acts on it.
        LevelLife.End();
        GameFinishLevelLog();
        EventManager.Send(new GameEvents.RecordRateWinCount());
        After(WinDelay, GameWinHandler);
    }

    /// <summary>
    /// Keeps the second and third tiles 1.152 and 2.304 to the right of the first, even if that one
    /// moves during the clear, and at lower z, nearer the viewer.
    /// </summary>
    private static void FollowAnchor(Tile anchor, Tile tile, int k)
    {
        if (k == 0)
            return;
        var a = anchor.Node.Position;
        tile.Node.Position = new Vector3(a.X + k * SlotBar.PlaceStep, a.Y, a.Z - k - 5);
    }

    /// <summary>
    /// Clear has to block, since a claimed triple stays in the bar list for another 0.245 s and
    /// could otherwise be claimed twice.
    /// </summary>
    private static bool BlocksRun(Tile tile) => tile.State is TileState.Moving or TileState.Clear;

    /// <summary>A question mark's reveal on landing: it shrinks away, the kind shows, and it settles.</summary>
    private void RevealQuestionMark(Tile tile)
    {
        tile.State = TileState.QmAnim;
        tile.TweeningState = TileTweeningState.QmAnim;
        var param = CustomParam.Instance!.qmTileScaleAnimParam;
        var seq = AttemptSequence()
            .Wait(0.25f)
            .Append(tile.Node.ScaleTo(0, 0.1f).Ease(Ease.OutQuint).OnComplete(() =>
            {
                tile.IsQuestionMark = false;
                Sound(VazoZeroConst.Res.SND_TILE_QUESTION);
            }))
            .Append(tile.Node.ScaleTo(SlotBar.TileScale, param.Duration).Ease(param.AnimationCurve))
            .Wait(0.2f);
        // The shrink ends at 0.25 + 0.1 = 0.35 s and uncovers the kind, so the burst comes just
        // after it.
        seq.InsertCallback(RevealStarAt, () => RevealStar.PlayOn(tile));
        seq.Then(() =>
        {
            tile.TweeningState = TileTweeningState.MoveSlotEnd;
            // Must come before CheckTileClear, which may mark this tile Clear; setting Slot
            // afterwards would wipe that mark. The layout is redone here only when nothing clears,
            // as EndClear does it otherwise.
            tile.State = TileState.Slot;
            if (!CheckTileClear(tile))
                ReLayoutSlotTiles();
        });
    }
}
