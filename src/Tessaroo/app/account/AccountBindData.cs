namespace Tessaroo.App;

/// <summary>The social account being bound: its network, id, name and picture address.</summary>
public class AccountBindData
{
    public SocialName bindSocialName;
    public string bindUserId = "";
    public string bindUserName = "";
    public string bindPicUrl = "";

    public void ClearData()
    {
        bindSocialName = SocialName.None;
        bindUserId = "";
        bindUserName = "";
        bindPicUrl = "";
    }
}
