/*
 * The command plays two roles: Run is the parent that starts, kills and checks, and Save is the
 * hidden child that the parent starts through this same tool. Both work on save.json in one
 * temporary folder that lasts for the whole trial, so each child continues from the frame its
 * predecessor last stored. Check opens the file after each kill and compares the keys.
 */
using System.CommandLine;
using System.Diagnostics;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Kills a process at random moments while it saves frame after frame, and checks that the next start
/// always reads one whole frame: every key of the file holds the same frame number.
/// </summary>
public static class SaveKill
{
    /// <summary>
    /// Save and Check both count to this number, so the check covers exactly the keys that a frame
    /// writes.
    /// </summary>
    private const int Keys = 40;

    public static Command Command()
    {
        var runs = new Option<int>("--runs") { Description = "How many times to kill the saver", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Seed of the kill moments", DefaultValueFactory = _ => 1 };
        var command = new Command("savekill", "Kill a saving process at random moments and check the save after each") { runs, seed };
        command.SetAction(parse => Run(parse.GetValue(runs), parse.GetValue(seed), Console.Out));

        var folder = new Option<string>("--folder") { Required = true };
        var saver = new Command("saver", "Save frame after frame until killed (used by savekill)") { folder };
        saver.Hidden = true;
        saver.SetAction(parse => Save(parse.GetValue(folder)!));
        command.Subcommands.Add(saver);
        return command;
    }

    /// <summary>Runs the trial; 0 when every start read a whole frame.</summary>
    public static int Run(int runs, int seed, TextWriter log)
    {
        // The seed fixes the sequence of waits, though not the exact point in a save where a kill
        // lands.
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("savekill").FullName;
        var torn = 0;
        var frames = new List<int>();
        try
        {
            for (var run = 0; run < runs; run++)
            {
                using (var process = Process.Start(StartInfo(folder))!)
                {
                    // Waits 150 to 549 ms: the fixed part gives the child time to start and the
                    // random part spreads the kills over its saving.
                    Thread.Sleep(150 + random.Next(400));
                    process.Kill();
                    // Kill only asks for the end; the save must not be read until the process has
                    // really gone.
                    process.WaitForExit();
                }

                var (whole, frame) = Check(folder);
                frames.Add(frame);
                // A torn save is counted and logged, but the trial goes on, so the last line
                // reports the total.
                if (!whole)
                {
                    torn++;
                    log.WriteLine($"run {run + 1}: the save mixes frames");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Needs at least one run, because Min and Max have no result for an empty list.
        log.WriteLine($"savekill: {runs} kills, {torn} torn saves, frames reached {frames.Min()}..{frames.Max()}");
        return torn == 0 ? 0 : 1;
    }

    private static ProcessStartInfo StartInfo(string folder) =>
        ThisTool.StartInfo(redirectErrors: true, "savekill", "saver", "--folder", folder);

    // Every frame writes the frame's number under every key, then commits as the game does at a frame's end.
    private static int Save(string folder)
    {
        using var file = SaveFile.Open(Path.Combine(folder, "save.json"));
        // Carries on from the stored frame: after a save that holds 90, this child's first frame
        // is 91. An empty save starts at 1.
        var frame = SaveStore.Load("k0", StoreJson.Default.Int32, 0);
        while (true)
        {
            frame++;
            for (var k = 0; k < Keys; k++)
                SaveStore.Save("k" + k, frame, StoreJson.Default.Int32);
            file.CommitIfChanged();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Takes k0 as the reference and stops at the first key that differs: 57, 57, 56 gives (false,
    /// 57). A missing key reads as -1, so a save without any of the keys counts as whole with frame
    /// -1, as after a kill before the first commit.
    /// </summary>
    private static (bool Whole, int Frame) Check(string folder)
    {
        using var file = SaveFile.Open(Path.Combine(folder, "save.json"));
        var first = SaveStore.Load("k0", StoreJson.Default.Int32, -1);
        for (var k = 1; k < Keys; k++)
        {
            if (SaveStore.Load("k" + k, StoreJson.Default.Int32, -1) != first)
                return (false, first);
        }

        return (true, first);
    }
}
