using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

/// <summary>
/// The board's fly-in (layers from the four screen sides, or tiles growing from nothing in a calendar level)
/// and the play screen's opening and closing around it.
/// </summary>
public sealed class TileAnimHelper : Singleton<TileAnimHelper>
{
    public static readonly Vector3 UpPos = new(0, 20, 0);
    public static readonly Vector3 DownPos = new(0, -20, 0);
    public static readonly Vector3 LeftPos = new(-20, 0, 0);
    public static readonly Vector3 RightPos = new(20, 0, 0);

    private const float LayerFlySeconds = 0.7f;
    private const float GrowSeconds = 0.8f;

    private readonly List<Vector3> mOuterScreenPos = [UpPos, DownPos, LeftPos, RightPos];
    private readonly List<Vector3[]> mOuterScreenPosGroup = [[UpPos, DownPos], [LeftPos, RightPos]];

    private TileAnimHelper()
    {
    }

    private static GameType Mode => RootGameView.CurrentGameType;

    public void PrepareLayersParam(List<TileLayer> layers)
    {
        switch (Mode)
        {
            case GameType.Normal: PrepareNormalGame(layers); break;
            case GameType.Calendar: PrepareCalendarGame(layers); break;
        }
    }

    public void ExecuteTileLayerEnterAnim(List<TileLayer> layers, Action onAllAnimCompleted, bool isUIAnim)
    {
        switch (Mode)
        {
            case GameType.Normal: HandleNormalGameEnterAnim(layers, onAllAnimCompleted, isUIAnim); break;
            case GameType.Calendar: HandleCalendarGameEnterAnim(layers, onAllAnimCompleted, isUIAnim); break;
        }
    }

    /// <summary>Each layer starts off screen: from a side of its own (up to four layers), or pairs from opposite sides.</summary>
    public void PrepareNormalGame(List<TileLayer> layers)
    {
        if (layers.Count >= 5)
        {
            for (var i = 0; i < layers.Count; i++)
            {
                layers[i].Node.SetActive(true);
                layers[i].Node.Position = mOuterScreenPosGroup[i / 2 % 2][i % 2];
            }

            return;
        }

        var left = new List<Vector3>(mOuterScreenPos);
        foreach (var layer in layers)
        {
            layer.Node.SetActive(true);
            var p = left.GetRandom();
            left.Remove(p);
            layer.Node.Position = p;
        }
    }

    public void PrepareCalendarGame(List<TileLayer> layers)
    {
        VazoZeroManager.Instance.CheckTileLayerOverlap(layers, false);
        foreach (var layer in layers)
        {
            layer.Node.SetActive(true);
            foreach (var t in layer.layerTiles)
            {
                if (t != null)
                    t.Node.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// The layers slide home one after another (0.1 s apart, or pairs 0.2 s apart), the coverage following
    /// them frame by frame; the play screen opens as the last layer sets off.
    /// </summary>
    public void HandleNormalGameEnterAnim(List<TileLayer> layers, Action callback, bool isUIAnim)
    {
        var manager = VazoZeroManager.Instance;
        var moves = new List<TweenBase?>();
        var n = layers.Count;
        var many = n >= 5;
        for (var i = 0; i < n; i++)
        {
            var delay = many ? i / 2 * 0.2f : i * 0.1f;
            moves.Add(layers[i].Node.MoveTo(Vector3.Zero, LayerFlySeconds).Ease(Ease.OutCirc).Delay(delay)
                .OnUpdate(() => manager.CheckTileLayerOverlap(layers, true)));
        }

        if (isUIAnim)
            UIEnterAnim(many ? n * 0.1f : 0.1f * n * (n - 1) / 2);
        CommonUtils.WhenAllComplete(moves, callback);
    }

    public void HandleCalendarGameEnterAnim(List<TileLayer> layers, Action callback, bool isUIAnim)
    {
        var grows = new List<TweenBase?>();
        foreach (var layer in layers)
        {
            foreach (var t in layer.layerTiles)
            {
                if (t != null)
                    grows.Add(t.Node.ScaleTo(Vector3.One, GrowSeconds).Ease(Ease.InOutQuint));
            }
        }

        if (isUIAnim)
            UIEnterAnim(0);
        CommonUtils.WhenAllComplete(grows, callback);
    }

    /// <summary>
    /// Opens the play screen after the delay; once it is open the bar's places are known. The opening belongs
    /// to the attempt, so a level left during its fly-in brings no play screen back.
    /// </summary>
    public void UIEnterAnim(float delaySecs) =>
        LevelLife.Sequence().Wait(delaySecs + 0.1f).Then(() =>
        {
            var manager = VazoZeroManager.Instance;
            UIManager.Instance!.OpenUIWindow<GameViewUI>((_, _) => manager.UpdateSlotInitPos(), true, []);
        });

    /// <summary>Closes the play screen with its animation, then runs the callback.</summary>
    public void UIExitAnim(Action? completedCallback) =>
        Tweens.Sequence().Then(() =>
        {
            if (UIManager.Instance!.GetUI<GameViewUI>() is not { } play)
            {
                completedCallback?.Invoke();
                return;
            }

            UIManager.Instance.CloseUIWindow(play, true, (_, _) => completedCallback?.Invoke(), []);
        });
}
