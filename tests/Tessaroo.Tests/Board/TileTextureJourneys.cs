/*
 * Checks on the normal board and the column board that the parts of each shown tile share one
 * texture. Each journey plays until tiles are on screen, takes the texture of icon1 in the
 * expected atlas as its reference, and compares the tiles gathered by Shown with it. The normal
 * board is checked again after a theme change, and there the draw list's texture changes are
 * counted as well.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Engine;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Board;

/// <summary>
/// The renderer starts a batch wherever the texture changes between two quads, so a tile whose face and icon
/// came from two textures would cost two batches, and a board of hundreds of tiles hundreds.
/// </summary>
public sealed class TileTextureJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("tile-texture").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ABoardDrawsEveryPartOfItsTilesFromTheThemesTextureAlsoAfterTheThemeChanges() => Isolated.Run(Board, data);

    [Fact]
    public void TheColumnBoardDrawsItsTilesFromOneTexture() => Isolated.Run(Column, data);

    private static void Board(string folder)
    {
        using var game = Player.AtLevel(folder, 30).With(u =>
        {
            u.curUnlockThemes = [1, 4];
            u.curTileThemeIndex = 4;
        }).Launch();
        game.StartNormalLevel();
        game.Seconds(1);
        // One tile is moved to the bar first, so the check covers tiles in both places.
        game.TapTile(game.Board.GetAllTouchableTiles()[0]);
        game.Seconds(1);
        Assert.Equal(1, game.TilesInBar);
        AssertTilesDrawFrom(4);

        // The pooled tiles of the next deal take the new theme's faces with its icons.
        game.User.CurTileThemeIndex = 1;
        // The new theme is set before the restart, so the deal that follows already finds it.
        game.Board.RestartGame();
        game.Seconds(2);
        AssertTilesDrawFrom(1);
    }

    private static void AssertTilesDrawFrom(int theme)
    {
        var texture = AssetLoader.LoadSprite("icon1", VazoZeroConst.Res.TilesAtlas(theme))!.Texture;
        var tiles = Shown<Tile>();
        Assert.NotEmpty(tiles);
        // The parts are compared whether or not they are showing, so a hidden question mark must
        // match too.
        foreach (var tile in tiles)
        {
            foreach (var part in new[] { tile.bg, tile.icon, tile.questionMark, tile.questionMarkBg })
                Assert.Same(texture, part.Sprite!.Texture);
        }

        // What breaks the frame's batches is the screen's furniture (a few dozen changes), not the tiles.
        GameLoop.Step(draw: true);
        // More than two quads per tile must have been drawn, or a low number of changes would
        // prove nothing.
        Assert.True(GameLoop.DrawList.Count > 2 * tiles.Count);
        // With 90 tiles, 45 changes are allowed; if each tile mixed two textures there would be at
        // least 90.
        Assert.InRange(TextureChanges(), 0, tiles.Count / 2);
    }

    private static void Column(string folder)
    {
        using var game = Player.AtLevel(folder, 14).WithCoins(0).With(u => u.ticketItemNum = 5).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the level to run");
        game.TapColumnTile(game.ColumnTiles.Last(t => t.Node.LocalPosition.Y >= ChallengeGameManager.TouchFloorY + 0.1f));
        game.Step();

        var texture = AssetLoader.LoadSprite("icon1", VazoZeroConst.Res.ATLAS_TILES_1)!.Texture;
        var tiles = Shown<ChallengeTile>();
        Assert.NotEmpty(tiles);
        // The tap above must have left a tile showing its selected mark, so that the check meets
        // that state too.
        Assert.Contains(tiles, t => t.tileSelected.Node.ActiveInHierarchy);
        foreach (var tile in tiles)
        {
            foreach (var part in new[] { tile.tileBg, tile.tileIcon, tile.tileSelected })
                Assert.Same(texture, part.Sprite!.Texture);
        }
    }

    /// <summary>
    /// Tiles whose node is inactive, such as pooled ones not in use, are left out.
    /// </summary>
    private static List<T> Shown<T>()
        where T : Component =>
        [.. World.Roots.SelectMany(r => r.GetComponentsInChildren<T>()).Where(t => t.Node.ActiveInHierarchy)];

    /// <summary>
    /// Compares neighbours in draw order, so textures A, A, B, A make two changes, and a list of
    /// one quad or none makes 0.
    /// </summary>
    private static int TextureChanges()
    {
        var quads = GameLoop.DrawList.Quads;
        var changes = 0;
        for (var i = 1; i < quads.Length; i++)
        {
            if (quads[i].Texture != quads[i - 1].Texture)
                changes++;
        }

        return changes;
    }
}
