using System.Globalization;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;

namespace Corvane.UI;

/// <summary>Number rolls of coin and score texts, queued one after another per text.</summary>
public sealed class UIAnimationHelper : Singleton<UIAnimationHelper>
{
    private readonly Dictionary<int, Sequence> mSeqDict = [];

    private UIAnimationHelper()
    {
    }

    public override void Init()
    {
    }

    /// <summary>
    /// The text's running sequence, or a new one when it has none or its last has ended: appending to an
    /// ended sequence would have to restart it, replaying the rolls it has already shown.
    /// </summary>
    public Sequence GetSeq(int instanceId)
    {
        if (mSeqDict.TryGetValue(instanceId, out var seq) && !seq.IsKilled && !seq.IsComplete)
            return seq;
        seq?.Kill();
        seq = Tweens.Sequence().AutoKill(false);
        mSeqDict[instanceId] = seq;
        return seq;
    }

    /// <summary>The text's roll while one is under way, else null.</summary>
    public Sequence? RollOf(Label text) =>
        mSeqDict.TryGetValue(text.Node.GetHashCode(), out var seq) && !seq.IsKilled && !seq.IsComplete ? seq : null;

    /// <summary>Ends the text's roll where it stands, with what was queued after it.</summary>
    public void StopRoll(Label text)
    {
        if (mSeqDict.Remove(text.Node.GetHashCode(), out var seq))
            seq.Kill();
    }

    /// <summary>Rolls the number the text shows up by <paramref name="newNum"/>; null when the text shows no number.</summary>
    public Tween<float>? TextRollAnim(Label? text, int newNum, float dur, string prefix)
    {
        if (text == null)
            return null;
        var current = string.IsNullOrEmpty(prefix) ? text.Text : text.Text.Replace(prefix, "", StringComparison.Ordinal);
        if (!Tessaroo.App.Counts.TryRead(current, out var a))
            return null;
        var value = (float)a;
        var tween = Tweens.To(() => value, v =>
        {
            value = v;
            text.Text = prefix + Tessaroo.App.Counts.Grouped((long)MathF.Floor(v));
        }, a + newNum, dur);
        var seq = GetSeq(text.Node.GetHashCode());
        seq.Append(tween);
        return tween;
    }

    /// <summary>
    /// Rolls the number the text shows to <paramref name="end"/>, from the number it shows when the roll
    /// begins, after those queued before it; null when the text shows no number.
    /// </summary>
    public Tween<float>? TextRollTo(Label? text, int end, float dur)
    {
        if (text == null || !Tessaroo.App.Counts.TryRead(text.Text, out _))
            return null;
        var tween = Tweens.To(() => Tessaroo.App.Counts.TryRead(text.Text, out var a) ? a : end,
            v => text.Text = Tessaroo.App.Counts.Grouped((long)MathF.Floor(v)), end, dur);
        GetSeq(text.Node.GetHashCode()).Append(tween);
        return tween;
    }
}
