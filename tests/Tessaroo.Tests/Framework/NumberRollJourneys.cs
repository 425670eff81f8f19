using System.Globalization;
using Corvane.UI;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>The number roll of coin texts, on a running game's tween clock.</summary>
public sealed class NumberRollJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("roll").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void RollsQueueWhileOneRunsAndALaterRollPlaysAlone() => Isolated.Run(Rolls, data);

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
