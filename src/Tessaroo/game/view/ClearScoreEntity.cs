/*
 * Shows a score by animating a child label while the entity's own node is left where it stands.
 * Build wires the label into scoreText, which Play relies on. Play first resets text, colour and
 * position, since a pooled entity still holds the state of its last run, then starts a fade and a
 * rise side by side; the end of the rise returns the node.
 */
using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Widgets;

namespace Tessaroo.Game;

/// <summary>The floating score over a cleared triple: it rises and fades, then goes back to its pool.</summary>
public sealed class ClearScoreEntity : Component
{
    private const float FadeSeconds = 1.5f;
    /// <summary>
    /// Outlasts the fade by 0.1 s, so the label has faded out before the node is returned.
    /// </summary>
    private const float RiseSeconds = 1.6f;
    private const float Rise = 2.5f;

    public Label scoreText = null!;

    public void Play(int score)
    {
        scoreText.Text = "+" + score;
        scoreText.Color = Engine.Rendering.Color.White;
        var text = scoreText.Node;
        text.LocalPosition = Vector3.Zero;
        Tweens.To(() => scoreText.Alpha, a => scoreText.Alpha = a, 0, FadeSeconds).SetTarget(text);
        text.LocalMoveTo(new Vector3(0, Rise, 0), RiseSeconds).OnComplete(() =>
        {
            // The fade has the same target, so this drops any rest of it before the pool can hand
            // the node out again.
            Tweens.Kill(text);
            Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_CLEAR_SCORE, Node);
        });
    }

    /// <summary>A world-space "+30" in the titles' white with a dark outline.</summary>
    public static Node Build()
    {
        var node = new Node("prefab_clear_score");
        var entity = node.AddComponent<ClearScoreEntity>();
        var text = new Node("scoreText", node) { LocalScale = new Vector3(0.01f, 0.01f, 1) };
        // At the 0.01 scale above, 320 by 120 comes to 3.2 by 1.2 units of the parent.
        text.MakeRect().SizeDelta = new Vector2(320, 120);
        var label = text.AddComponent<Label>();
        label.FontSize = 76;
        label.MaxSize = 76;
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = Fonts.TitleOutline;
        label.RaycastTarget = false;
        entity.scoreText = label;
        return node;
    }
}
