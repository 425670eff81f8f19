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
        View.tipsBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Use(() => EventManager.Send(new GameEvents.GameTips())));
        View.againBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            ItemManager.Instance.UseItem(ItemType.Again);
            Use(() => EventManager.Send(new GameEvents.ReArrange()));
        });
        View.undoBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Use(() => EventManager.Send(new GameEvents.Undo())));
    }

    private void Use(Action tool)
    {
        if (View.windowStatus != Corvane.UI.UIWindowBase.WindowStatus.Open)
            return;
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.UseTool);
        UIManager.Instance!.CloseUIWindow(View, true, null, []);
        tool();
    }
}
