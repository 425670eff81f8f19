using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Renders every score under audio/ and maps the sound's address (ending .wav or .mp3, as the score says)
/// to the baked file: an effect to Audios/&lt;name&gt;.wav, loaded whole when first played; a piece of music,
/// which is long and streams, to Audios/&lt;name&gt;.qoa, about a fifth of the size.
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
            var seed = Rng.Hash(score.Name, 1);
            if (score.IsMusic)
                QoaFile.Write(context.OutPath(BakedPath(score)), WavFile.Quantise(channels, seed), Renderer.SampleRate, loop: true);
            else
                WavFile.Write(context.OutPath(BakedPath(score)), channels, Renderer.SampleRate, seed);
        });

        foreach (var score in scores)
            context.Map(AddressPrefix + score.Name + "." + score.AddressEnding, BakedPath(score));
    }

    private static string BakedPath(Score score) => "Audios/" + score.Name + (score.IsMusic ? ".qoa" : ".wav");
}
