using Tessaroo.App;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>Sits on a holiday box's animated figure and reports the moment of its opening animation that hands out the gift.</summary>
public sealed class ChrisBoxOpen : Component
{
    public const string EventName = "ChrisBoxOpenEvent";

    private ClipPlayer? mPlayer;

    protected override void Awake()
    {
        mPlayer = Node.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (mPlayer != null)
            mPlayer.EventFired += OnEvent;
    }

    protected override void OnDestroy()
    {
        if (mPlayer != null)
            mPlayer.EventFired -= OnEvent;
    }

    private void OnEvent(string name)
    {
        if (name == EventName)
            ChrisBoxOpenEvent();
    }

    public void ChrisBoxOpenEvent() => TileFacade.Instance.SendNotification(NotiName.CHRIS_BOX_OPEN_COMPLETE);
}
