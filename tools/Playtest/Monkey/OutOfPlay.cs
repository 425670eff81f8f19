using Corvane.UI;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// Window classes that nothing in play opens, each with the reason. They are built and drawn by the tour;
/// the monkey's figure counts the windows a player can reach, and lists these apart.
/// </summary>
public static class OutOfPlay
{
    public static IReadOnlyDictionary<string, string> Windows { get; } = new Dictionary<string, string>
    {
        [typeof(GameNaviBarUI).FullName!] = "the home screen is a single page, so nothing opens the tab bar",
        [typeof(TabPagesUI).FullName!] = "the home screen is a single page, so nothing opens the pager",
        [typeof(PauseVertBar).FullName!] = "the pause button opens the pause window; nothing opens the side bar",
        [typeof(ScreenTransitionUI).FullName!] = "screens change behind the circle wipe; nothing opens the black fade",
        [typeof(LoadingCircleView).FullName!] = "no step of the game waits behind the spinner, so nothing shows it",
    };
}
