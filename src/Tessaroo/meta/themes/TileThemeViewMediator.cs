/*
 * Links card clicks to the theme selection. An unlocked card's click stores the theme and sends
 * SELECT_TILE_THEME, which comes back here to move the mark; a locked card's cover only pushes a
 * message.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Wires the theme window's cards and close button, and moves the selection mark to the chosen card.</summary>
public sealed class TileThemeViewMediator(TileThemeView view) : Mediator(NAME, view)
{
    public const string NAME = "TileThemeViewMediator";

    public TileThemeView View => (TileThemeView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.SELECT_TILE_THEME];

    public override void HandleNotification(INotification notification)
    {
        // The body is the card's 1-based position, not its theme number; a body of another type is
        // ignored.
        if (notification.Body is int position)
            View.SetTileThemeSelected(position);
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        // Cards are wired once, so they must already be in themeItems when the mediator registers.
        foreach (var item in View.themeItems)
        {
            var card = item;
            card.itemBg.OnPointerWithSoundClickAsObservable().Subscribe(_ => card.HandleThemeItemClick());
            card.itemLockBg.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.PushMessage(card.LockedMessage()));
        }
    }
}
