/*
 * Defines a command line with two commands: build runs the stages through Builder, and icons calls
 * AppIcons.Bake directly, outside the stage pipeline. Each action turns a ContentException into an
 * error line on standard error and exit code 1. Invoke hands the action's code back as the exit
 * code of the process.
 */
using System.CommandLine;
using Tessaroo.ContentBuilder;
using Tessaroo.ContentBuilder.Pipeline;

var source = new Option<DirectoryInfo>("--source") { Description = "The content/ folder", Required = true };
var output = new Option<DirectoryInfo>("--out") { Description = "Where GameRes/ and the stage stamps go", Required = true };
var sheets = new Option<DirectoryInfo?>("--sheets") { Description = "Also write contact sheets into this folder" };

var build = new Command("build", "Bake content/ into GameRes/ and its manifest") { source, output, sheets };
build.SetAction(parse =>
{
    try
    {
        // The ! on source and output holds because both options are required, so a missing one
        // fails in parsing before this action runs. Without --sheets the third argument is null,
        // which Builder takes as no contact sheets.
        return new Builder(Stages.All).Run(
            parse.GetValue(source)!.FullName, parse.GetValue(output)!.FullName, parse.GetValue(sheets)?.FullName, Console.Out);
    }
    catch (ContentException e)
    {
        Console.Error.WriteLine($"error: {e}");
        return 1;
    }
});

var iconSource = new Option<DirectoryInfo>("--source") { Description = "The content/ folder", Required = true };
var iconOutput = new Option<DirectoryInfo>("--out") { Description = "Where the icon files go", Required = true };
var icons = new Command("icons", "Bake the game's icon for the packages: Tessaroo.ico, Tessaroo.icns and Tessaroo.png") { iconSource, iconOutput };
icons.SetAction(parse =>
{
    try
    {
        Tessaroo.ContentBuilder.Art.AppIcons.Bake(parse.GetValue(iconSource)!.FullName, parse.GetValue(iconOutput)!.FullName);
        return 0;
    }
    catch (ContentException e)
    {
        Console.Error.WriteLine($"error: {e}");
        return 1;
    }
});

var root = new RootCommand("Bakes Tessaroo's content") { build, icons };
return root.Parse(args).Invoke();
