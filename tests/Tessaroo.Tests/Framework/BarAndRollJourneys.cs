using System.Globalization;
using Corvane;
using Corvane.UI;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>The scrolling progress bar and the number roll of coin texts, in a running game.</summary>
public sealed class BarAndRollJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("bar-roll").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void RollsQueueWhileOneRunsAndALaterRollPlaysAlone() => Isolated.Run(Rolls, data);

    [Fact]
    public void ABarGivenAfterCreationKeepsItsStripesAsItFills() => Isolated.Run(Bar, data);

    private static void Bar(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        // The templates put the bar on the component after adding it, as the loading page does.
        var progress = new Node("progress").AddComponent<AnimatedProgressbar>();
        var bar = new Node("bar").AddComponent<RawImage>();
        bar.UvRect = new RectangleF(0, 0, 8, 1);
        progress.mBarUI = bar;

        progress.FillAmount = 0.5f;
        Assert.Equal((0.5f, 4f), (bar.Node.LocalScale.X, bar.UvRect.Width));
        progress.FillAmount = 1.5f;
        Assert.Equal((1f, 1f, 8f), (progress.FillAmount, bar.Node.LocalScale.X, bar.UvRect.Width));
        progress.FillAmount = -0.2f;
        Assert.Equal((0f, 0f), (progress.FillAmount, bar.UvRect.Width));
    }

    private static void Rolls(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var text = new Node("coins").AddComponent<Label>();
        text.Text = "1,200";
        var rolls = UIAnimationHelper.Instance;

        Assert.Null(rolls.TextRollAnim(null, 5, 0.5f, ""));
        var first = 0;
        rolls.TextRollAnim(text, 5, 0.5f, "")!.OnComplete(() => first++);
        // A second roll asked while the first runs reads the number shown now and waits its turn.
        rolls.TextRollAnim(text, 10, 0.5f, "");
        game.Seconds(0.45f);
        Assert.Equal(0, first);
        game.Seconds(0.1f);
        Assert.Equal(1, first);
        game.Seconds(0.5f);
        Assert.Equal("1,210", text.Text);

        // A roll asked after the others have ended plays alone: the earlier ones neither replay nor complete again.
        var seen = new List<string>();
        rolls.TextRollAnim(text, 20, 0.5f, "")!.OnUpdate(() => seen.Add(text.Text));
        game.Seconds(0.55f);
        Assert.Equal("1,230", text.Text);
        Assert.Equal(1, first);
        Assert.All(seen, shown => Assert.InRange(int.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), 1210, 1230));

        text.Text = "x";
        Assert.Null(rolls.TextRollAnim(text, 5, 0.5f, ""));
        Assert.Equal("x", text.Text);
        text.Text = "+25";
        rolls.TextRollAnim(text, 5, 0.2f, "+");
        game.Seconds(0.3f);
        Assert.Equal("+30", text.Text);
    }
}
