/*
 * Builds the developer console's panel and wires its controls. Build lays a backdrop on a canvas
 * of its own, stacks one tappable row per entry of GMCommand.Commands, then places the input line,
 * the message and the two buttons under the last row, so their positions follow the number of
 * commands. A row only fills the input line; the Run button calls Submit. The panel is returned
 * hidden.
 */
using R3;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace VazoZero.Scripts.Utils;

public sealed partial class DevConsole
{
    public const float RowHeight = 104;
    private const float Width = 1000;
    private static readonly Color Backdrop = Color.Hex("#1B2430").WithAlpha(0.94f);
    private static readonly Color RowTint = Color.Hex("#2C3A4C");
    private static readonly Color Accent = Color.Hex("#8FD18A");
    private static readonly Color Faint = Color.Hex("#B8C4D2");

    // Below the frame-rate corner, which must stay tappable to close it; over everything else.
    private static DevConsole Build(Node host)
    {
        var panel = Kit.Fill("devConsole", host);
        var canvas = panel.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Top;
        canvas.SortingOrder = 999;
        var shield = panel.AddComponent<Image>();
        shield.Color = Backdrop;
        // Lets the backdrop catch taps, so they do not reach the game behind the open console.
        shield.RaycastTarget = true;
        var console = panel.AddComponent<DevConsole>();
        console.Panel = panel;

        Label(panel, "Developer console", Width, 80, 52, Color.White, TextAlign.Center).Anchor(0.5f, 1, 0, -130);
        // Upper edge of the next row, measured down from the panel's top. Each row takes 104 + 8 =
        // 112, so three commands leave it at -566, which puts the input line at -626, the message
        // at -766 and the buttons at -906.
        var top = -230f;
        foreach (var command in GMCommand.Commands)
        {
            console.Rows.Add((command, CommandRow(panel, command, top)));
            top -= RowHeight + 8;
        }

        var field = Kit.Flat(Color.Black.WithAlpha(0.6f), Width, 110).In(panel).Anchor(0.5f, 1, 0, top - 60);
        console.Input = Label(field.Node, "", Width - 40, 90, 48, Accent, TextAlign.Left);
        console.Message = Label(panel, "Tap a command or type one, then Run.", Width, 130, 36, Faint, TextAlign.Left);
        console.Message.Anchor(0.5f, 1, 0, top - 200);
        console.Message.Wrap = true;
        console.RunButton = Kit.Button("Run", Tone.Go, 380, 130).In(panel).Anchor(0.5f, 1, -210, top - 340);
        console.CloseButton = Kit.Button("Close", Tone.Quiet, 380, 130).In(panel).Anchor(0.5f, 1, 210, top - 340);
        console.RunButton.OnClick.Subscribe(_ => console.Submit());
        console.CloseButton.OnClick.Subscribe(_ => console.Close());
        // A command with an argument gets a trailing space so that its value can be typed straight
        // on; DevCommandLine drops the space if nothing follows.
        foreach (var (command, row) in console.Rows)
            row.OnClick.Subscribe(_ => console.SetLine(command.Argument == null ? command.Alias : command.Alias + " "));
        panel.SetActive(false);
        return console;
    }

    // One command: its usage on the left; the method and, when it has one, the description on the right.
    private static Button CommandRow(Node panel, DevCommand command, float top)
    {
        // The offset places the row's centre, hence the half height: a row whose top is -230 is
        // centred on -282.
        var face = Kit.Flat(RowTint, Width, RowHeight).In(panel).Anchor(0.5f, 1, 0, top - RowHeight / 2);
        face.RaycastTarget = true;
        var row = face.Node.AddComponent<Button>();
        // Label turns wrapping off, so both row labels turn it on again. The columns span -480 to
        // -100 and -95 to 485, inside the row's half width of 500.
        Label(face.Node, command.Usage, 380, 84, 36, Accent, TextAlign.Left).Node.At(-290, 0).GetComponent<Label>()!.Wrap = true;
        var about = command.Description == null ? command.Method + "()" : $"{command.Method}: {command.Description}";
        Label(face.Node, about, 580, 84, 32, Color.White, TextAlign.Left).Node.At(195, 0).GetComponent<Label>()!.Wrap = true;
        return row;
    }

    private static Label Label(Node parent, string text, float width, float height, float size, Color color, TextAlign align)
    {
        var label = Kit.Text(text, width, height, size).In(parent);
        label.Text = text;
        label.Color = color;
        label.Align = align;
        label.Wrap = false;
        label.AutoSize = true;
        // Text may shrink from the given size down to 26 to fit its box, so pass a size of at
        // least 26.
        label.MinSize = 26;
        label.MaxSize = size;
        return label;
    }
}
