/*
 * Builds a command line with two subcommands and runs the one asked for. Each passes its parsed
 * options, or their defaults, to one call: generate to Designer.Generate and report to Report.Run,
 * both logging to the console.
 */
using System.CommandLine;
using Tessaroo.LevelDesigner;
using Tessaroo.LevelDesigner.Design;
using Tessaroo.LevelDesigner.Reports;

var seed = new Option<int>("--seed") { Description = "The seed; the same seed makes the same files", DefaultValueFactory = _ => 1 };
var levels = new Option<int?>("--levels") { Description = "Only the first N levels (for trying the designer out)" };
var generate = new Command("generate", "Write content/levels and content/tables/levelconfig.csv") { seed, levels };
// The repository root is looked up inside the action, so help and parse errors work from any
// folder; only a real run needs to be inside the repository.
generate.SetAction(parse => Designer.Generate(RepoPaths.Root(), parse.GetValue(seed), parse.GetValue(levels), Console.Out));

var deals = new Option<int>("--deals") { Description = "Deals a level (on fewer, chance alone breaks the sawtooth somewhere in 1,500 levels)", DefaultValueFactory = _ => 800 };
var reportSeed = new Option<int>("--seed") { Description = "The seed of the deals", DefaultValueFactory = _ => 20261229 };
var sheets = new Option<DirectoryInfo?>("--sheets") { Description = "Draw the difficulty curve and contact sheets into this folder" };
var quick = new Option<bool>("--quick") { Description = "Fewer levels and deals, for CI" };
var report = new Command("report", "Measure the committed levels; exits non-zero when a figure is missed") { deals, reportSeed, sheets, quick };
report.SetAction(parse => Report.Run(RepoPaths.Root(), parse.GetValue(deals), parse.GetValue(reportSeed), parse.GetValue(sheets)?.FullName,
    parse.GetValue(quick), Console.Out));

var root = new RootCommand("Designs and measures Tessaroo's levels") { generate, report };
// The int from Report.Run becomes the exit code, which lets CI fail on a missed figure.
return root.Parse(args).Invoke();
