namespace Tessaroo.App;

/// <summary>The social network an account is bound through.</summary>
public enum SocialName
{
    None = 0,
    facebook = 1,
    googleplaygame = 2,
}
