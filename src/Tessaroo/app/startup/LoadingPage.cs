/*
 * Shows the loading pictures, launches the application and animates the bar. Start hands the page
 * to TileFacade, whose start-up chain reports progress that comes back through UpdateProgressValue
 * as a target. Update walks the fill towards that target and sends LOADING_COMPLETED when the fill
 * has caught up with a target of 1, so the main scene waits for the bar as well as for the work.
 */
using Corvane;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.App;

/// <summary>
/// The first scene's page: Istanbul behind the logo and a bar that moves 0.02 a frame towards the progress
/// reported so far; once it has reached a report of 1 it says the loading is complete, once.
/// </summary>
public sealed partial class LoadingPage : Component
{
    public const string BackgroundAddress = "Assets/VazoZero/GameRes/Textures/Backgrounds/tex_bg_istanbul.bytes";
    public const string LogoAddress = "Assets/VazoZero/GameRes/Textures/Loading/tex_logo.bytes";

    public AnimatedProgressbar? animatedProgressbar;
    public Image? loadingBg;
    public Image? logo;

    private float mFinalProgressVal;
    private float mCurProgressVal;
    private bool mProgressCompleted;

    public float Target => mFinalProgressVal;

    public float Fill => mCurProgressVal;

    public void UpdateProgressValue(float finalProgress)
    {
        // A report lower than the target is ignored, so the bar never has to move back.
        if (finalProgress >= mFinalProgressVal)
            mFinalProgressVal = finalProgress;
    }

    protected override void Start()
    {
        if (loadingBg != null)
        {
            loadingBg.Sprite = AssetLoader.LoadAsset<Tessaroo.Engine.Rendering.Sprite>(BackgroundAddress);
            loadingBg.SetNativeSize();
        }

        if (logo != null)
        {
            logo.Sprite = AssetLoader.LoadAsset<Tessaroo.Engine.Rendering.Sprite>(LogoAddress);
            logo.SetNativeSize();
        }

        TileFacade.Instance.Launch(this);
    }

    protected override void Update()
    {
        if (mProgressCompleted)
            return;
        // The test for 0 lets the first frame take a step even before any progress is known; after
        // that the fill rests whenever it has reached the target.
        if (mCurProgressVal != 0 && mCurProgressVal >= mFinalProgressVal)
        {
            if (mFinalProgressVal >= 1)
            {
                // Set before sending, so that no later frame, nor an Update reached from a
                // handler, sends it again.
                mProgressCompleted = true;
                TileFacade.Instance.SendNotification(NotiName.LOADING_COMPLETED);
            }

            return;
        }

        mCurProgressVal += 0.02f;
        if (animatedProgressbar != null)
            animatedProgressbar.FillAmount = mCurProgressVal;
    }
}
