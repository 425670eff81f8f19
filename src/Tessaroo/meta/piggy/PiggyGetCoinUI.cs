using System.Globalization;
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using VazoZero.Scripts.Piggy;

namespace Corvane.UI;

/// <summary>
/// The piggy bank's coin window, between a won normal level and the win screen while the piggy bank is
/// open: the win's coins drop into the piggy in eight groups, then the win screen opens.
/// </summary>
public sealed partial class PiggyGetCoinUI : UIWindowBase
{
    /// <summary>The earned coins fly over in this many groups.</summary>
    public const int Groups = 8;

    /// <summary>World offset of the figure's feet from its anchor.</summary>
    public static readonly Vector3 FigureOffset = new(0, -1.8f, -10);

    public Label earnCoinText = null!, upPiggyCoinText = null!;
    public Node PiggyRectTransform = null!, earnCoinNode = null!, piggyCoinBg = null!;

    /// <summary>
    /// One showing's coins: the piggy's savings before it, the win's coins in their groups, and how many groups
    /// have left the earned counter and landed in the piggy. Each opening makes a new one.
    /// </summary>
    private sealed class Showing(int saveCoins, int[] groups)
    {
        public readonly int mCurSaveCoins = saveCoins;
        public readonly int[] m8GroupCoins = groups;
        public int mCoinOutIndex, mCoinInIndex;
    }

    private Showing mShow = new(0, []);

    private static Node? Figure => PiggyFigure.OnSceneRoot();

    public override void OnOpen()
    {
        base.OnOpen();
        if (Figure is { } figure)
        {
            figure.LocalScale = Vector3.One;
            figure.Position = PiggyRectTransform.Position + FigureOffset;
            figure.SetActive(true);
        }

        piggyCoinBg.SetActive(false);
        if (TileFacade.Instance.UserProxy!.CurLevel == 1)
            GameLogManager.Instance.SendGuideLog("Guide04_Piggy");
        var earned = ConstDefine.PIGGY_SAVE_COIN_PER_LEVEL;
        mShow = new Showing(TileFacade.Instance.UserProxy!.SaveCoins, SplitIntoGroups(earned, Groups));
        upPiggyCoinText.Text = Coins(mShow.mCurSaveCoins);
        earnCoinNode.SetActive(false);
        EventManager.Send(new GameEvents.GameViewUIClose());
        earnCoinText.Text = Coins(earned);
        piggyCoinBg.OpaqueChildren();
        earnCoinNode.OpaqueChildren();
        PiggyVisibleHandler.Instance.AddSaveCoins(earned);
    }

    /// <summary>Cuts an amount into equal groups, the remainder going one coin each to the first groups.</summary>
    public static int[] SplitIntoGroups(int amount, int groups)
    {
        var result = new int[groups];
        for (var i = 0; i < groups; i++)
            result[i] = amount / groups + (i < amount % groups ? 1 : 0);
        return result;
    }

    private static string Coins(int coins) => Tessaroo.App.Counts.Grouped(coins);
}
