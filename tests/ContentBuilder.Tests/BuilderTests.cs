/*
 * Runs the builder twice over the same folders with a stage whose output path is read from its
 * input. Changing that input between the runs makes the first output obsolete, and the test checks
 * that it is gone from disk and that the manifest lists the new one.
 */
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tests;

public sealed class BuilderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("builder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AFileThatAStageNoLongerBakesIsRemovedSoThatItDoesNotShip()
    {
        var source = Path.Combine(root, "content");
        var output = Path.Combine(root, "out");
        Directory.CreateDirectory(source);
        var name = Path.Combine(source, "name.txt");
        var builder = new Builder([new NamedFileStage()]);

        File.WriteAllText(name, "Audios/track.wav");
        builder.Run(source, output, null, TextWriter.Null);
        File.WriteAllText(name, "Audios/track.qoa");
        // Both writes can happen within one tick of the file system's clock; a time a minute ahead
        // makes the source plainly newer.
        File.SetLastWriteTimeUtc(name, DateTime.UtcNow.AddMinutes(1));
        builder.Run(source, output, null, TextWriter.Null);

        var baked = Path.Combine(output, "GameRes", "Audios");
        // Comparing the whole listing proves both that the new file exists and that the old one is
        // gone.
        Assert.Equal(["track.qoa"], Directory.GetFiles(baked).Select(Path.GetFileName));
        Assert.Contains("Audios/track.qoa", File.ReadAllText(Path.Combine(output, "GameRes", Builder.ManifestName)));
    }

    // Bakes one file whose path its only source names.
    private sealed class NamedFileStage : IStage
    {
        public string Name => "named";

        public IEnumerable<string> Inputs(string sourceRoot) => [Path.Combine(sourceRoot, "name.txt")];

        public void Run(StageContext context)
        {
            // The path comes from the source's text, so the list of inputs stays the same while
            // the output moves.
            var path = File.ReadAllText(Path.Combine(context.SourceRoot, "name.txt"));
            File.WriteAllText(context.OutPath(path), "baked");
            context.Map("Assets/" + path, path);
        }
    }
}
