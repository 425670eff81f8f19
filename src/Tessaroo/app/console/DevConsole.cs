using R3;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace VazoZero.Scripts.Utils;

/// <summary>
/// The developer console of a build started with the developer option: the frame-rate corner opens and
/// closes it; it lists the commands, takes a typed line (or a tapped command) and says what it did or why not.
/// </summary>
public sealed partial class DevConsole : Component, ITextInputHandler
{
    /// <summary>The longest line it takes.</summary>
    public const int MaxLine = 40;

    private const string Prompt = "> ";

    private readonly List<string> history = [];
    private int historyIndex;
    private string line = "";

    public Node Panel { get; private set; } = null!;
    public Label Input { get; private set; } = null!;
    public Label Message { get; private set; } = null!;
    public Button RunButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The command rows in list order; a tap writes the row's alias into the line.</summary>
    public List<(DevCommand Command, Button Row)> Rows { get; } = [];

    public static DevConsole? Current { get; private set; }

    public bool IsOpen => Panel.ActiveSelf;

    public string Line => line;

    /// <summary>Builds the console under the frame-rate display, closed, its corner opening it.</summary>
    public static DevConsole Create(FPS fps)
    {
        var console = Build(fps.Node);
        fps.Corner?.OnClick.Subscribe(_ => console.Toggle());
        Current = console;
        return console;
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        Panel.SetActive(true);
        Keyboard.Focus = this;
        ShowLine();
    }

    public void Close()
    {
        Panel.SetActive(false);
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }

    /// <summary>Runs the line as it stands and shows the answer; a command that throws is reported and answered too.</summary>
    public void Submit()
    {
        var typed = line.Trim();
        if (typed.Length == 0)
            return;
        history.Remove(typed);
        history.Add(typed);
        historyIndex = history.Count;
        try
        {
            Message.Text = DevCommandLine.Execute(GMCommand.Commands, typed) ?? "";
        }
        catch (Exception e)
        {
            World.Report(e);
            Message.Text = $"\"{typed}\" failed: {e.Message}";
        }

        SetLine("");
    }

    public void OnChar(char c)
    {
        // Only what the typeface can draw gets in, so the line never shows an empty box.
        if (line.Length < MaxLine && Font.Default?.Has(c) == true)
            SetLine(line + c);
    }

    public void OnKey(EditKey key)
    {
        switch (key)
        {
            case EditKey.Enter: Submit(); break;
            case EditKey.Backspace when line.Length > 0: SetLine(line[..^1]); break;
            case EditKey.Escape: Close(); break;
            case EditKey.Up when historyIndex > 0: SetLine(history[--historyIndex]); break;
            case EditKey.Down when historyIndex < history.Count:
                historyIndex++;
                SetLine(historyIndex < history.Count ? history[historyIndex] : "");
                break;
        }
    }

    public void SetLine(string text)
    {
        line = text;
        ShowLine();
    }

    private void ShowLine() => Input.Text = Prompt + line + "_";

    protected override void OnDestroy()
    {
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
        if (Current == this)
            Current = null;
    }
}
