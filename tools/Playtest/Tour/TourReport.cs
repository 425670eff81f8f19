namespace Tessaroo.Playtest.Tour;

/// <summary>What the stages of a tour wrote: every picture with the windows it shows, and every failure.</summary>
public sealed class TourReport
{
    private readonly Dictionary<(string Kind, string What), SortedSet<string>> failures = [];

    /// <summary>A picture: its group, language, name, file (under the language's folder) and the window classes open in it.</summary>
    public sealed record Shot(string Group, string Language, string Name, string File, IReadOnlyList<string> Windows);

    /// <summary>One fault, with the groups and languages it was found in.</summary>
    public sealed record Failure(string Kind, string What, string Where);

    public List<Shot> Shots { get; } = [];

    /// <summary>The window classes the game registers.</summary>
    public SortedSet<string> Catalogue { get; } = new(StringComparer.Ordinal);

    /// <summary>The window classes seen open in some picture.</summary>
    public SortedSet<string> Toured { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<Failure> Failures =>
        [.. failures.Select(f => new Failure(f.Key.Kind, f.Key.What, string.Join("; ", f.Value)))];

    /// <summary>Reads the result files of the runs; a run without one did not finish.</summary>
    public static TourReport Read(string folder, IEnumerable<(string Group, string Language)> runs)
    {
        var report = new TourReport();
        foreach (var (group, language) in runs)
        {
            var file = Stage.ResultFile(folder, group, language);
            if (!File.Exists(file))
            {
                report.Add("scene", $"did not finish (see logs/{language}_{group}.log)", group, language);
                continue;
            }

            foreach (var line in File.ReadLines(file))
            {
                var fields = line.Split('\t');
                switch (fields[0])
                {
                    case "shot":
                        var windows = fields[3].Split(',', StringSplitOptions.RemoveEmptyEntries);
                        report.Shots.Add(new Shot(group, language, fields[1], fields[2], windows));
                        report.Toured.UnionWith(windows);
                        break;
                    case "fail":
                        report.Add(fields[1], fields[2], group, language);
                        break;
                    case "window":
                        report.Catalogue.Add(fields[1]);
                        break;
                }
            }
        }

        return report;
    }

    /// <summary>Fails every registered window class that no picture shows open.</summary>
    public void FailUnopenedWindows()
    {
        foreach (var window in Catalogue.Except(Toured))
            Add("unopened", $"{window}: no scene opens it", "tour", "all");
    }

    private void Add(string kind, string what, string group, string language)
    {
        if (!failures.TryGetValue((kind, what), out var where))
            failures[(kind, what)] = where = new SortedSet<string>(StringComparer.Ordinal);
        where.Add($"{group} {language}");
    }
}
