/*
 * Builds the help dialog around a small board of 15 tiles in three rows of five, plus the hand
 * that plays over it. A tile's index ties everything together: it picks the icon, gives the cell
 * and is what the view's Drops and stored positions refer to.
 */
using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChallengeHelpView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_help.prefab";

    private const int Columns = 5;
    private const float CellX = 150;
    private const float CellY = 158;

    /// <summary>The picture's icons by tile index, row by row from the top; the three tapped tiles (6, 9, 12) match.</summary>
    private static readonly int[] Icons = [5, 9, 14, 2, 20, 11, 3, 22, 16, 3, 8, 13, 3, 1, 18];

    public static Node Build()
    {
        var w = Kit.Window<ChallengeHelpView>(UIType.PopUp);
        var board = Kit.Sliced("panel_inset", 820, 560);
        var grid = Kit.Box("layout", 750, 480).In(board.Node).At(0, 0);
        for (var i = 0; i < Icons.Length; i++)
        {
            // Index 9 gives row 1, column 4, hence (300, 0): columns count from the middle one,
            // and the top row lies at +158.
            var (r, c) = (i / Columns, i % Columns);
            var tile = Kit.Box($"tile{i}", 128, 128).In(grid);
            tile.LocalPosition = new Vector3((c - 2) * CellX, (1 - r) * CellY, 0);
            Kit.Picture("tileBg", VazoZeroConst.Res.ATLAS_TILES_1).In(tile);
            Kit.Picture($"icon{Icons[i]}", VazoZeroConst.Res.ATLAS_TILES_1).In(tile);
            var mark = Kit.Picture("tileSelected", VazoZeroConst.Res.ATLAS_TILES_1).In(tile).Node;
            mark.SetActive(false);
            // Added for each index in turn, as Drops looks tiles up by their place in this list.
            w.allTiles.Add(tile);
            // The fields follow the order of the taps, not of the indexes: the hand goes to 6,
            // then 12, then 9.
            switch (i)
            {
                case 6: (w.tile1, w.tile1Select) = (tile, mark); break;
                case 12: (w.tile2, w.tile2Select) = (tile, mark); break;
                case 9: (w.tile3, w.tile3Select) = (tile, mark); break;
            }
        }

        var handHolder = Kit.Box("handHolder", 10, 10).In(grid).At(0, -300);
        w.handleSpine = GuideBubble.Hand();
        w.handleSpine.Node.In(handHolder);
        Kit.Dialog("UI_CHALLENGEHELP_TITLE", 1160, out w.close,
            board.At(0, 130),
            Kit.Body("UI_CHALLENGEHELP_DES", 800, 200).At(0, -330)).In(w.uiRoot);
        return Kit.Finish(w);
    }
}
