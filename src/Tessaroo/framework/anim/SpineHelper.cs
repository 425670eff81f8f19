using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Drives one figure: plays an animation by name and passes that animation's events, and its completion as
/// "Complete", to one callback. Each play replaces the callback, so an earlier one hears nothing more.
/// </summary>
public sealed class SpineHelper : Component
{
    private ClipPlayer? mSkeletonAnim;
    private Action<string>? mSpineEvent;
    private bool mSpineEventAdded;
    private string mCurrentAnimName = "";

    public ClipPlayer? GetSkeletonAnimation() => mSkeletonAnim;

    /// <summary>Starts <paramref name="animName"/>; false (and an error line) when the figure has no animation data.</summary>
    public bool Play(string animName, Action<string>? spineEvent = null, bool loop = false, bool clearTrack = true)
    {
        if (mSkeletonAnim == null || !mSkeletonAnim.Has(animName))
        {
            LogManager.LogError("播放Spine动画出错，找不到", animName, "动画的源数据...");
            return false;
        }

        mCurrentAnimName = animName;
        mSpineEvent = spineEvent;
        if (clearTrack)
            mSkeletonAnim.Stop();
        mSkeletonAnim.Play(animName, loop);
        if (!mSpineEventAdded)
        {
            mSkeletonAnim.EventFired += OnEvent;
            mSkeletonAnim.Completed += OnComplete;
            mSpineEventAdded = true;
        }

        return true;
    }

    public void ResetTracks()
    {
    }

    protected override void Awake()
    {
        mSkeletonAnim = Node.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (mSkeletonAnim == null)
            LogManager.LogError("获取Spine动画数据出错!");
    }

    protected override void OnDestroy()
    {
        if (mSpineEventAdded && mSkeletonAnim != null)
        {
            mSkeletonAnim.EventFired -= OnEvent;
            mSkeletonAnim.Completed -= OnComplete;
        }
    }

    private void OnEvent(string name)
    {
        if (mSkeletonAnim?.Current == mCurrentAnimName)
            mSpineEvent?.Invoke(name);
    }

    private void OnComplete(string clip)
    {
        if (clip == mCurrentAnimName)
            mSpineEvent?.Invoke("Complete");
    }
}
