namespace Corvane.UI;

public sealed partial class GameWinUI
{
    /// <summary>
    /// What one showing of the win screen has done. Each opening makes a new one, so nothing of the last
    /// showing (a press, a move under way, the box's step, a pop-up owed, the ad bonus) can carry over; a
    /// timer of the last showing lets go of its own showing's guard only.
    /// </summary>
    private sealed class Showing(int wonLevel, int stars)
    {
        public readonly int WonLevel = wonLevel;
        public readonly int Stars = stars;

        /// <summary>The press guard of the ways on and the ad bonus: set by a press, let go 4 s later.</summary>
        public bool Pressed;

        /// <summary>A move has started: a second one is refused.</summary>
        public bool Moving;

        /// <summary>The box bar has taken its step.</summary>
        public bool BoxStepped;

        /// <summary>The pop-up waits for the level box's reward to be collected.</summary>
        public bool PopupAfterBox;

        /// <summary>The ad bonus has been paid.</summary>
        public bool BonusTaken;
    }

    private Showing mShow = new(0, 1);

    /// <summary>A press of this showing is being handled, or was less than 4 s ago.</summary>
    public bool hasPressed => mShow.Pressed;

    // Once a way on has begun (the collection before the close), nothing more of this showing takes a tap:
    // its bar's coin button would open the shop over a screen about to go.
    protected override bool Leaving => mShow.Moving;

    /// <summary>The stars of this showing's win; 1 before the first.</summary>
    public int starNum => mShow.Stars;

    private int mWonLevel => mShow.WonLevel;

    /// <summary>Takes this showing's press guard, which lets go 4 s later: false while it is held.</summary>
    public bool TakePress()
    {
        if (mShow.Pressed)
            return false;
        mShow.Pressed = true;
        ResetPressFlag();
        return true;
    }

    private void ResetPressFlag()
    {
        var show = mShow;
        CommonUtils.DealyExec(PressGuardSeconds, () => show.Pressed = false);
    }

    /// <summary>The ad bonus of this showing has been paid: its button goes.</summary>
    public void TakeBonus()
    {
        mShow.BonusTaken = true;
        watchRVButton.Node.SetActive(false);
    }
}
