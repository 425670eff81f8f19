/*
 * Gathers the tool's subcommands under one root, parses the arguments against them and returns the
 * invoked command's result as the exit code.
 */
using System.CommandLine;
using Tessaroo.Playtest.Commands;
using Tessaroo.Playtest.Tour;

var root = new RootCommand("Plays Tessaroo headless: checks, measurements and long runs")
{
    SaveKill.Command(),
    TourCommand.Command(),
    TourCommand.SceneCommand(),
    NetRun.Command(),
    FigureStrips.Command(),
    WindowPlay.Command(),
    SoundMatch.Command(),
    DocShots.Command(),
    MonkeyRun.Command(),
    Bench.Command(),
};
return root.Parse(args).Invoke();
