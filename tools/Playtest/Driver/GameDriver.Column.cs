using System.Numerics;
using Tessaroo.Challenge;
using Tessaroo.Engine.Rendering;
using Tessaroo.Game;

namespace Tessaroo.Playtest;

public sealed partial class GameDriver
{
    public ChallengeGameManager Column => ChallengeGameManager.Instance;

    /// <summary>The tiles on the column board, bottom to top in each column.</summary>
    public IEnumerable<ChallengeTile> ColumnTiles => Column.TileMatrix.SelectMany(c => c);

    /// <summary>Whether the column board's danger warning is up on the screen.</summary>
    public bool ColumnWarningShown => Column.GameView?.loseTips.Node.ActiveInHierarchy == true;

    /// <summary>Taps a column tile through the real hit test and steps one frame.</summary>
    public void TapColumnTile(ChallengeTile tile)
    {
        var box = RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds);
        Tap(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2));
    }

    /// <summary>
    /// The tile a plain player taps next: one more of the type already selected, else the highest tile of the
    /// type with three tappable tiles that an open target wants, else of any such type, highest stack first;
    /// null when no three tiles of a type can be reached.
    /// </summary>
    public ChallengeTile? PlainColumnPick()
    {
        var open = ColumnTiles.Where(t => !t.clear && t.State != ChallengeTileState.Clear
            && t.Node.LocalPosition.Y >= ChallengeGameManager.TouchFloorY + 0.1f && t.Node.LocalPosition.Y < App.ConstDefine.CHALLENGE_Y_MAX).ToList();
        var selected = Column.SelectedTiles;
        if (selected.Count > 0)
        {
            var more = open.Where(t => t.Type == selected[0].Type && !t.IsSelected).OrderByDescending(t => t.Node.LocalPosition.Y).FirstOrDefault();
            if (more != null && open.Count(t => t.Type == selected[0].Type) >= 3)
                return more;
        }

        var wanted = Column.CurTargets?.Where(t => t.num > 0).Select(t => t.type).ToHashSet() ?? [];
        var best = open.GroupBy(t => t.Type).Where(g => g.Count() >= 3)
            .OrderByDescending(g => wanted.Contains(g.Key))
            .ThenByDescending(g => g.Max(t => t.Node.LocalPosition.Y))
            .FirstOrDefault();
        return best?.Where(t => !t.IsSelected).OrderByDescending(t => t.Node.LocalPosition.Y).FirstOrDefault();
    }

    /// <summary>Plays the running column level by plain picks at a steady pace until it is won or lost.</summary>
    public GameState PlayColumnLevel(double tapsPerSecond = 2.5, double maxSeconds = 600)
    {
        var frames = (int)Math.Round(60 / tapsPerSecond);
        RunUntil(() => Column.GameState == GameState.Running, 15, "the column level to run");
        for (var elapsed = 0.0; elapsed < maxSeconds; elapsed += frames / 60.0)
        {
            if (Column.GameState is GameState.Win or GameState.Lose)
                return Column.GameState;
            if (PlainColumnPick() is { } tile)
                TapColumnTile(tile);
            Step(frames - 1);
        }

        return Column.GameState;
    }
}
