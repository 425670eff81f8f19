namespace Tessaroo.App;

/// <summary>The picture member of a profile reply.</summary>
public sealed class FacebookIconJsonWrapper
{
    public FacebookIconJson? data { get; set; }
}
