using System.Globalization;
using System.Text;
using Tessaroo.Engine.Rendering;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Tessaroo.Desktop;

/// <summary>
/// Writes what a player sees of the board to a file whenever it changes, for automated play in the real
/// window: the game state, whether the tutorial runs, the bar's kinds and every open tile with the middle
/// of its face in window pixels. One line a change: <c>state guiding bar=k,k tiles=kind@x,y[*] ...</c>,
/// where <c>*</c> marks the tile the tutorial points at. Once, when the first screen (the home page or the
/// play screen) has opened, a line <c>Shown ms</c> gives the milliseconds since the process started.
/// </summary>
internal sealed class BoardProbe(string path) : IDisposable
{
    private readonly StreamWriter writer = new(path, append: false, Encoding.UTF8) { AutoFlush = true };
    private string last = "";
    private bool shown;

    public void Write(RaylibRenderer renderer, float pixelRatio)
    {
        if (!shown && FirstScreenOpen())
        {
            shown = true;
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Shown {since.TotalMilliseconds:0}"));
            // The board's line follows again, so that the last line always describes the board.
            last = "";
        }

        var line = Describe(renderer, pixelRatio);
        if (line == last)
            return;
        last = line;
        writer.WriteLine(line);
    }

    private static bool FirstScreenOpen() =>
        Corvane.UI.UIManager.IsInit && Corvane.UI.UIManager.Instance is { } windows &&
        (windows.GetUI<Corvane.UI.HomePageUI>() is { windowStatus: Corvane.UI.UIWindowBase.WindowStatus.Open } ||
         windows.GetUI<Corvane.UI.GameViewUI>() is { windowStatus: Corvane.UI.UIWindowBase.WindowStatus.Open });

    private static string Describe(RaylibRenderer renderer, float pixelRatio)
    {
        // The board exists once the main scene has made its view; before that there is nothing to describe.
        if (!RootGameView.Exists)
            return "Loading";
        var board = VazoZeroManager.Instance;
        var guiding = GuideManager.Instance.IsGuiding;
        var pointed = guiding ? board.Level1Last3Tiles.FirstOrDefault(t => t.State == Tessaroo.Game.TileState.GameZone) : null;
        var text = new StringBuilder();
        text.Append(board.GameState).Append(' ').Append(guiding ? "guiding" : "free");
        text.Append(" bar=").AppendJoin(',', board.InSlotTiles.Where(t => t.State != Tessaroo.Game.TileState.Clear).Select(t => t.Type));
        text.Append(" tiles=");
        if (board.GameState != GameState.Running || board.CantUseItem())
            return text.ToString();
        foreach (var tile in board.GetAllTouchableTiles())
        {
            if (tile.State != Tessaroo.Game.TileState.GameZone)
                continue;
            var box = RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds);
            var x = (box.X + box.Width / 2) * renderer.Scale + renderer.Offset.X;
            var y = (box.Y + box.Height / 2) * renderer.Scale + renderer.Offset.Y;
            text.Append(CultureInfo.InvariantCulture, $"{tile.Type}@{x / pixelRatio:0},{y / pixelRatio:0}");
            if (tile == pointed)
                text.Append('*');
            text.Append(' ');
        }

        return text.ToString().TrimEnd();
    }

    public void Dispose() => writer.Dispose();
}
