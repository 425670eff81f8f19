using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The look of a round entry button on the home page: it sinks a little while pressed.</summary>
public sealed class HomeEntryButton : Component
{
    /// <summary>Scale of a pressed entry.</summary>
    public const float PressedScale = 0.92f;

    protected override void Awake()
    {
        if (Node.GetComponent<Button>() is { } button)
            button.StateChanged += s => Node.LocalScale = s == SelectableState.Pressed ? new Vector3(PressedScale, PressedScale, 1) : Vector3.One;
    }
}
