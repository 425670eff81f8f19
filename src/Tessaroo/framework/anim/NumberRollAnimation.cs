/*
 * Animates a label by pushing each frame's value through a reactive property whose subscriber
 * writes the text. Construction starts the roll at once, and both subscriptions belong to the base
 * class, so Dispose can also stop it early.
 */
using System.Globalization;
using R3;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Timing;

namespace Corvane;

/// <summary>Rolls a label's number from a start to an end over a duration, frame by frame, then stops.</summary>
public sealed class NumberRollAnimation : AnimationTemplateBase
{
    private readonly ReactiveProperty<int> mCurNum = new(0);
    private readonly Label mNumberText;
    private readonly int mStartNum;
    private readonly int mEndNum;
    private readonly float mDuration;
    private readonly bool mDirIsAdd;

    public NumberRollAnimation(Label text, int start, int end, float duration)
    {
        mNumberText = text;
        mStartNum = start;
        mEndNum = end;
        mDuration = duration;
        mDirIsAdd = end >= start;
        AddDisposable(mCurNum.Subscribe(v => mNumberText.Text = Tessaroo.App.Counts.Grouped(v)));
        mCurNum.Value = start;
        mNumberText.Text = Tessaroo.App.Counts.Grouped(start);
        var elapsed = 0f;
        AddDisposable(Observable.EveryUpdate().Subscribe(_ =>
        {
            elapsed += GameTime.DeltaTime;
            // Rolling 100 to 200 over 0.5 seconds gives 150 at 0.25 seconds. At 0.6 seconds it
            // gives 220, which the next line limits to 200; a downward roll is limited from below
            // instead.
            var value = mStartNum + (int)(elapsed / mDuration * (mEndNum - mStartNum));
            value = mDirIsAdd ? Math.Min(value, mEndNum) : Math.Max(value, mEndNum);
            mCurNum.Value = value;
            if (mDirIsAdd ? mCurNum.Value >= mEndNum : mCurNum.Value <= mEndNum)
                Dispose();
        }));
    }
}
