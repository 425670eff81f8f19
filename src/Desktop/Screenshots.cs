using Raylib_cs;
using Tessaroo.Engine.Core;

namespace Tessaroo.Desktop;

/// <summary>F12 keeps a picture of the window with the player's files: a new file for every press, never over an older one.</summary>
/// <remarks>
/// The window library takes its own picture after showing a frame whose input has F12 newly down, into its
/// working folder, under a name it counts from 0 in every run. Left to itself it writes over the pictures of
/// earlier runs, and it misses a press let go within one frame or read while a frame waited for its pictures.
/// So its working folder is a folder of ours: whatever it writes there moves on to the first free name beside
/// the player's files, and a press it missed, which the key queue still holds, is taken here in the next frame
/// drawn.
/// </remarks>
internal sealed class Screenshots
{
    private const string InboxName = ".capture";
    private const string OwnName = "frame.png";
    private readonly string folder;
    private int libraryCount;
    private int firstFree;
    private bool libraryTook;
    private bool wanted;

    /// <summary>Keeps pictures in <paramref name="folder"/>, which must take files; the window library's working folder goes to <see cref="WorkingFolder"/>.</summary>
    public Screenshots(string folder)
    {
        this.folder = folder;
        WorkingFolder = Path.Combine(folder, InboxName);
        Directory.CreateDirectory(WorkingFolder);
        // Pictures of a run that ended between writing one and moving it on.
        foreach (var file in Directory.GetFiles(WorkingFolder, "*.png"))
            Keep(file);
    }

    /// <summary>The folder the window library must be given as its working folder, before its window opens.</summary>
    public string WorkingFolder { get; }

    /// <summary>Takes the presses of F12 that the frame's key queue held.</summary>
    public void Read(int presses)
    {
        // The library's picture of the last frame shown answered one of them: the queue was filled by the
        // same reading of the input.
        if (presses > (libraryTook ? 1 : 0))
            wanted = true;
        libraryTook = false;
    }

    /// <summary>With the frame drawn and not yet shown: takes the picture of a press that the library did not take.</summary>
    public void BeforeShow()
    {
        if (!wanted)
            return;
        wanted = false;
        Rlgl.DrawRenderBatchActive();
        Raylib.TakeScreenshot(OwnName);
        Keep(Path.Combine(WorkingFolder, OwnName));
    }

    /// <summary>With the frame shown: moves on the library's own picture of it, if it took one.</summary>
    public void AfterShow()
    {
        // The library looks at the key after the input read at the end of the frame, which is what is asked here.
        if (!Raylib.IsKeyPressed(KeyboardKey.F12))
            return;
        libraryTook = true;
        Keep(Path.Combine(WorkingFolder, $"screenshot{libraryCount++:000}.png"));
    }

    /// <summary>Moves a picture written into the working folder to the first name not yet taken; returns where it went, or null.</summary>
    internal string? Keep(string written)
    {
        if (!File.Exists(written))
        {
            EngineLog.Error($"a screenshot could not be written to {written}");
            return null;
        }

        for (; ; firstFree++)
        {
            var kept = Path.Combine(folder, $"screenshot{firstFree:000}.png");
            if (File.Exists(kept))
                continue;
            try
            {
                File.Move(written, kept, overwrite: false);
                firstFree++;
                EngineLog.Info($"screenshot kept in {kept}");
                return kept;
            }
            catch (IOException) when (File.Exists(kept))
            {
                // Another copy of the game took the name first.
            }
            catch (IOException e)
            {
                EngineLog.Error($"a screenshot could not be kept in {folder}: {e.Message}");
                return null;
            }
        }
    }
}
