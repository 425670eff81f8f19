namespace Corvane.UI;

/// <summary>A window's layer: it selects the layer parent and the stack.</summary>
public enum UIType
{
    GameUI = 0,
    Fixed = 1,
    Normal = 2,
    TopBar = 3,
    Upper = 4,
    PopUp = 5,
}
