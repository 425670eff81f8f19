namespace Tessaroo.App;

/// <summary>A social account of the Facebook kind.</summary>
public sealed class FacebookBindData : AccountBindData
{
    public FacebookBindData() => bindSocialName = SocialName.facebook;
}
