using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>
/// One star along the play screen's star bar, driven by state names: "reset" empties it, "anim_ui_star"
/// lights it with a pop, "anim_ui_star_show" shows it lit at once.
/// </summary>
public sealed class StarPip : Component
{
    public const string Reset = "reset";
    public const string Light = "anim_ui_star";
    public const string Shown = "anim_ui_star_show";

    public Image empty = null!;
    public Image lit = null!;

    /// <summary>The last state played.</summary>
    public string State { get; private set; } = Reset;

    public void Play(string state)
    {
        State = state;
        Tweens.Kill(this);
        lit.Node.SetActive(state != Reset);
        lit.Node.LocalScale = Vector3.One;
        if (state == Light)
        {
            lit.Node.LocalScale = new Vector3(0.2f, 0.2f, 1);
            lit.Node.ScaleTo(1, 0.35f).Ease(Ease.OutBack).SetTarget(this);
        }
    }

    public static StarPip Build(string name)
    {
        var node = Kit.Box(name, 84, 82);
        var pip = node.AddComponent<StarPip>();
        pip.empty = Kit.Picture("star_empty").Size(84, 82).In(node);
        pip.lit = Kit.Picture("star").Size(84, 82).In(node);
        pip.lit.Node.SetActive(false);
        return pip;
    }
}
