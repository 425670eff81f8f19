namespace Tessaroo.ContentBuilder.Audio;

/// <summary>A named instrument of a score: a voice kind and its parameters, defaults filled in.</summary>
public sealed record Instrument(string Name, string Kind, IReadOnlyDictionary<string, double> Params)
{
    public double this[string key] => Params[key];
}
