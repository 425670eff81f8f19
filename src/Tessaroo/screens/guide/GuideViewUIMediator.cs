using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>The tool tutorial's one live button: it uses its tool (free on this level) and ends the step.</summary>
public sealed class GuideViewUIMediator(GuideViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "GuideViewUIMediator";

    public GuideViewUI View => (GuideViewUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.tipsBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Use(null, () => EventManager.Send(new GameEvents.GameTips())));
        View.againBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
            Use(() => ItemManager.Instance.UseItem(ItemType.Again), () => EventManager.Send(new GameEvents.ReArrange())));
        View.undoBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Use(null, () => EventManager.Send(new GameEvents.Undo())));
    }

    // The tool answers from the moment it shows, while the guide still walks in; a second tap while the
    // window is already leaving does nothing, so the step's tool is used once.
    private void Use(Action? spend, Action tool)
    {
        if (View.windowStatus is not (UIWindowBase.WindowStatus.Open or UIWindowBase.WindowStatus.OpenAnim))
            return;
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.UseTool);
        spend?.Invoke();
        UIManager.Instance!.CloseUIWindow(View, true, null, []);
        tool();
    }
}
