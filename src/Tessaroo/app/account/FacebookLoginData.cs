namespace Tessaroo.App;

/// <summary>The social network's profile reply: id, name and picture.</summary>
public sealed class FacebookLoginData
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public FacebookIconJsonWrapper? picture { get; set; }
}
