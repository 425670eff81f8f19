using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane;

public static partial class CorvaneAPIExtension
{
    public const string ClickSound = "Assets/VazoZero/GameRes/Audios/snd_ui_click.wav";

    /// <summary>
    /// The button's clicks, each first sending the click sound; the sound handler subscribes now, so its
    /// request goes out before the caller's handler runs. A missing button gives a stream that ends at once.
    /// </summary>
    public static Observable<PointerEvent> OnPointerWithSoundClickAsObservable(this Button? button, string sfxPath = "")
    {
        if (button == null || button.IsDestroyed)
            return Observable.Empty<PointerEvent>();
        var clicks = button.OnClick;
        clicks.Subscribe(_ => TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, ClickSound));
        return clicks;
    }

    /// <summary>
    /// The button's clicks, each with the click sound, that land while the window is fully open: a window on its
    /// way in or out takes no tap, so a double tap on a button that closes it acts once.
    /// </summary>
    public static Observable<PointerEvent> OnClickWhileOpenAsObservable(this Button? button, UIWindowBase window) =>
        button.OnPointerWithSoundClickAsObservable().Where(_ => window.windowStatus == UIWindowBase.WindowStatus.Open);

    /// <summary>The same for a plain image: a button is put on it when it has none.</summary>
    public static Observable<PointerEvent> OnPointerWithSoundClickAsObservable(this Image? image, string sfxPath = "")
    {
        if (image == null || image.IsDestroyed)
            return Observable.Empty<PointerEvent>();
        var button = image.Node.GetComponent<Button>() ?? image.Node.AddComponent<Button>();
        return button.OnPointerWithSoundClickAsObservable(sfxPath);
    }

    /// <summary>
    /// Emits the tween when it completes, then ends. Subscribing sets the tween's one completion callback;
    /// ending the subscription kills the tween without completing it.
    /// </summary>
    public static Observable<TweenBase> OnCompleteAsObservable(this TweenBase tween) =>
        Observable.Create<TweenBase>(observer =>
        {
            var done = false;
            tween.OnComplete(() =>
            {
                done = true;
                observer.OnNext(tween);
                observer.OnCompleted();
            });
            return Disposable.Create(() =>
            {
                if (!done)
                    tween.Kill();
            });
        });
}
