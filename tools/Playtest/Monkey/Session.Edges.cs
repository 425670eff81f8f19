using System.Numerics;
using Corvane.UI;
using Tessaroo.Challenge;
using Tessaroo.Engine;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// The player's taps aimed at the edges: in the two seconds after a level's end, a window's opening or
/// closing, a reward or a store's answer, the run leaves the level, taps a tool or a button under the top
/// window, sends two or more taps in one frame, or kills the game.
/// </summary>
public sealed partial class Session
{
    private readonly GameState[] edgeStates = [GameState.None, GameState.None];
    private int edgeAt = -1;
    private string? edgeWhat;
    private int lastGoodsSum;
    private int lastTiles = -1;

    // Notes what happened in this frame that makes an edge, and may set an edge action a moment after it.
    private void WatchEdges(int windowChanges, bool storeAnswered)
    {
        var board = game.Board.GameState;
        var column = ChallengeGameManager.Instance.GameState;
        var u = game.User.userData;
        var sum = u.coinNum + u.starNum + u.undoItemNum + u.tipsItemNum + u.againItemNum + u.reviveItemNum + u.spaceItemNum + u.ticketItemNum;
        var tiles = game.Board.GetAllLeftTilesNum();
        string? edge = null;
        if (board != edgeStates[0] || column != edgeStates[1])
            edge = $"level {edgeStates[0]}/{edgeStates[1]} → {board}/{column}";
        else if (tiles == 0 && lastTiles > 0)
            edge = "board emptied";
        else if (game.Board.InSlotTiles.Count >= 6 && board == GameState.Running && random.NextDouble() < 0.05)
            edge = "bar nearly full";
        else if (storeAnswered)
            edge = "store answered";
        else if (goods.PaidThisFrame)
            edge = "a price paid";
        else if (sum != lastGoodsSum && lastGoodsSum != 0)
            edge = "balances moved";
        else if (windowChanges > 0 && random.NextDouble() < 0.3)
            edge = "windows changed";
        (edgeStates[0], edgeStates[1], lastGoodsSum, lastTiles) = (board, column, sum, tiles);
        if (edge == null || edgeAt >= 0 || random.NextDouble() > 0.5)
            return;
        // Mostly within a few frames, now and then up to two seconds on.
        var delay = random.NextDouble() < 0.5 ? random.Next(0, 12) : random.Next(12, 120);
        edgeAt = frames + delay;
        edgeWhat = edge;
    }

    private bool EdgeDue => edgeAt >= 0 && frames >= edgeAt;

    // One action at an edge; true asks for a kill of the game.
    private bool AtEdge()
    {
        Trace($"edge ({edgeWhat})");
        edgeAt = -1;
        if (plan.Kills == KillMode.Trial && KillAtEdge())
            return Kill();
        switch (random.Next(6))
        {
            case 0:
                Leave();
                break;
            case 1:
                TapAny(PlayButtons());
                break;
            case 2:
                TapAny(AllButtons());
                break;
            case 3:
                Together();
                break;
            case 4:
                TapAny(ReachableButtons());
                break;
            default:
                return KillAtEdge() && Kill();
        }

        return false;
    }

    private bool Kill()
    {
        Trace("kill");
        killed = true;
        return true;
    }

    // Leaves the level as fast as the taps go (pause and Quit, the challenge's back and yes), or only opens
    // the pause or the give-up question and lets the level go on under it; elsewhere goes home.
    private void Leave()
    {
        var stay = random.NextDouble() < 0.4;
        if (game.Window<GameViewUI>() is { pauseButton: { } pause })
        {
            TapAt(GameDriver.CentreOf(pause.Node));
            if (!stay)
                TapWhenReachable(() => game.Window<PauseViewUI>()?.quitButton, 40);
            return;
        }

        if (game.Window<ChallengeGameViewUI>() is { backBtn: { } back })
        {
            TapAt(GameDriver.CentreOf(back.Node));
            if (!stay)
                TapWhenReachable(() => game.Window<ChallengeGiveUpConfirmUI>()?.yesBtn, 40);
            return;
        }

        TapAny(ReachableButtons().Where(b => b.Node.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
            || b.Node.Name.Contains("back", StringComparison.OrdinalIgnoreCase) || b.Node.Name.Contains("home", StringComparison.OrdinalIgnoreCase)).ToList());
    }

    private void TapWhenReachable(Func<Button?> find, int frames)
    {
        for (var i = 0; i < frames && failure == null; i++)
        {
            if (find() is { } b && b.Node.ActiveInHierarchy && Reaches(b))
            {
                TapAt(GameDriver.CentreOf(b.Node));
                return;
            }

            Step();
        }
    }

    // The play screen's own buttons (tools, their +, pause, the ad bonus), wherever they are drawn over.
    private List<Button> PlayButtons()
    {
        var play = (UIWindowBase?)game.Window<GameViewUI>() ?? game.Window<ChallengeGameViewUI>();
        return play == null ? [] : [.. play.Node.GetComponentsInChildren<Button>().Where(b => b.Interactable && b.Enabled)];
    }

    // Every button of every open window, the ones under the top window too.
    private List<Button> AllButtons() =>
        [.. game.Windows.GetOPenedUIs().Where(w => w.Node.ActiveInHierarchy).SelectMany(w => w.Node.GetComponentsInChildren<Button>()).Where(b => b.Interactable && b.Enabled)];

    private void TapAny(List<Button> buttons)
    {
        if (buttons.Count == 0)
        {
            Step();
            return;
        }

        TapAt(GameDriver.CentreOf(buttons[random.Next(buttons.Count)].Node));
    }

    // Two to four taps delivered in one frame, as a window that was busy hands them over.
    private void Together()
    {
        var buttons = AllButtons();
        var n = random.Next(2, 5);
        var names = new List<string>();
        for (var i = 0; i < n; i++)
        {
            var at = buttons.Count > 0 && random.NextDouble() < 0.8
                ? GameDriver.CentreOf(buttons[random.Next(buttons.Count)].Node) + new Vector2(random.Next(-6, 7), random.Next(-6, 7))
                : new Vector2(random.Next(Engine.Rendering.Screen.Width), random.Next(Engine.Rendering.Screen.Height));
            hits.Clear();
            Pointer.RaycastAll(at, hits);
            names.Add(hits.Count > 0 ? hits[0].Node.Name : "-");
            Pointer.QueuePress(at);
            Pointer.QueueRelease(at);
            taps++;
        }

        Trace($"{n} taps in one frame: {string.Join(", ", names)}");
        Step();
    }

}
