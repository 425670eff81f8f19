using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>The scene root of the game modes: the normal board, the column challenge's board, and the mode in play.</summary>
public sealed class RootGameView : MonoSingleton<RootGameView>
{
    public Node normalGameNode = null!;
    public Node challengeGameNode = null!;
    public Node? npcSpine;
    public Node? loseSpine;
    public Node? winSpine;
    public Node? piggySpine;
    public VazoZeroView view = null!;
    private GameType mGameType = GameType.None;

    /// <summary>The mode in play, also when the scene root is not (yet) there.</summary>
    public static GameType CurrentGameType => Exists ? Instance!.mGameType : GameType.None;

    /// <summary>The mode of the next or current level; a board mode hides the slot bar until the play screen shows it.</summary>
    public GameType GameType
    {
        get => mGameType;
        set
        {
            mGameType = value;
            if (value is GameType.Normal or GameType.Calendar)
                view.bottomBarTransform.SetActive(false);
        }
    }

    protected override void Awake()
    {
        World.MarkPersistent(Node);
        _ = Instance;
    }

    /// <summary>Starts a level of the current mode; the first argument, when given, says a calendar level came through an ad.</summary>
    public void StartGame(object[] objs)
    {
        switch (mGameType)
        {
            case GameType.Calendar:
                var fromRv = objs.Length > 0 && objs[0] is true;
                view.SetComboVisible(false);
                ShowNormalBoard();
                CloseChallengeOverlay();
                EventManager.Send(new GameEvents.CalendarGameStart(fromRv));
                break;
            case GameType.Challenge:
                normalGameNode.SetActive(false);
                challengeGameNode.SetActive(true);
                if (UIManager.Instance!.GetUI<GameViewUI>() is { } play)
                    UIManager.Instance.CloseUIWindow(play, true, null, []);
                EventManager.Send(new GameEvents.ChallengeGameStart());
                break;
            case GameType.Normal:
                ShowNormalBoard();
                view.SetComboVisible(true);
                CloseChallengeOverlay();
                EventManager.Send(new GameEvents.NormalGameStart());
                break;
        }
    }

    public void HideChallengeNode() => ShowNormalBoard();

    private static void CloseChallengeOverlay()
    {
        if (UIManager.Instance?.GetUI<ChallengeGameViewUI>() != null)
            UIManager.Instance.CloseUIWindow<ChallengeGameViewUI>(true, null, []);
    }

    private void ShowNormalBoard()
    {
        challengeGameNode.SetActive(false);
        normalGameNode.SetActive(true);
    }
}
