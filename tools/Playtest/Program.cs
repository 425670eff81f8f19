using System.CommandLine;
using Tessaroo.Playtest.Commands;

var root = new RootCommand("Plays Tessaroo headless: checks, measurements and long runs")
{
    SaveKill.Command(),
    Shots.Command(),
    HomeShots.Command(),
    ChallengeShots.Command(),
    AdShots.Command(),
    DailyShots.Command(),
    NetShots.Command(),
    NetRun.Command(),
    FigureStrips.Command(),
    ScreenShots.Command(),
    BoardShots.Command(),
    CalendarShots.Command(),
    ShopShots.Command(),
    WindowPlay.Command(),
    SoundMatch.Command(),
    DocShots.Command(),
    PiggyShots.Command(),
    Bench.Command(),
};
return root.Parse(args).Invoke();
