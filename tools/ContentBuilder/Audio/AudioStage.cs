using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Renders every score under audio/ to Audios/&lt;name&gt;.wav and maps the sound's address (ending .wav
/// or .mp3, as the score says) to it.
/// </summary>
public sealed class AudioStage : IStage
{
    public const string AddressPrefix = "Assets/VazoZero/GameRes/Audios/";
    public const string ScoreExtension = ".score";

    public string Name => "audio";

    public IEnumerable<string> Inputs(string sourceRoot)
    {
        var folder = Path.Combine(sourceRoot, "audio");
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories) : [];
    }

    public void Run(StageContext context)
    {
        var folder = Path.Combine(context.SourceRoot, "audio");
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + ScoreExtension, SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList()
            : [];
        var scores = files.Select(path => ScoreParser.Parse(
            File.ReadAllText(path), Path.GetFileNameWithoutExtension(path), Path.GetRelativePath(context.SourceRoot, path))).ToList();

        var names = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var score in scores)
        {
            if (!names.TryAdd(score.Name, score.SourcePath))
                throw new ContentException(score.SourcePath, 0, $"a second score named {score.Name} (the first is {names[score.Name]})");
        }

        Parallel.ForEach(scores, score =>
        {
            var channels = Renderer.Render(score);
            WavFile.Write(context.OutPath(BakedPath(score)), channels, Renderer.SampleRate, Rng.Hash(score.Name, 1));
        });

        foreach (var score in scores)
            context.Map(AddressPrefix + score.Name + "." + score.AddressEnding, BakedPath(score));
    }

    private static string BakedPath(Score score) => "Audios/" + score.Name + ".wav";
}
