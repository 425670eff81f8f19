using System.Numerics;
using System.Security.Cryptography;
using Corvane;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Storage;

namespace Tessaroo.App;

/// <summary>
/// Binds the player's social account to the player's record on the game server: the profile query, the
/// profile picture and its cache, the bind requests and the replies. The game starts no bind: only the
/// cached picture is restored at start.
/// </summary>
public sealed partial class AccountManager : Singleton<AccountManager>
{
    public const string SAVE_FB_AVATAR_KEY = "save.facebook.avatar.key";

    private AccountBindData? mAccountBindData;
    private Sprite? mFacebookPicSprite;
    private byte[]? mFacebookPicPng;
    // Sent as "isFaceBookPro"; nothing in the game turns it on.
    private readonly bool mDeterminUseFacebookProg = false;

    private AccountManager()
    {
    }

    public Sprite? FacebookPicSprite => mFacebookPicSprite;

    /// <summary>The account being bound; made on first use.</summary>
    public AccountBindData AccountBindData => mAccountBindData ??= new FacebookBindData();

    public override void Init()
    {
        base.Init();
        LoadFacebookAvatar();
    }

    public void LoadFacebookAvatar()
    {
        if (!SaveStore.HasKey(SAVE_FB_AVATAR_KEY))
            return;
        var saved = SaveStore.Load(SAVE_FB_AVATAR_KEY, AccountJson.Default.SavedPicture, new SavedPicture([]));
        if (saved?.png is { Length: > 0 } png && MakeSprite(png) is { } sprite)
            (mFacebookPicSprite, mFacebookPicPng) = (sprite, png);
    }

    public void SaveFacebookAvatar()
    {
        if (mFacebookPicPng != null)
            SaveStore.Save(SAVE_FB_AVATAR_KEY, new SavedPicture(mFacebookPicPng), AccountJson.Default.SavedPicture);
    }

    /// <summary>The sign-in window's Facebook button: the game binds no account, so nothing happens.</summary>
    public void BindFacebook()
    {
    }

    /// <summary>The settings window's Facebook button while an account is bound: nothing happens.</summary>
    public void UnbindFacebook()
    {
    }

    /// <summary>Would send the bind request; does nothing.</summary>
    public void StartBind(System.Text.Json.Nodes.JsonObject facebookProfile, string url)
    {
    }

    /// <summary>Would ask the game server for the account's player; does nothing.</summary>
    public void GetFacebookUser(System.Text.Json.Nodes.JsonObject facebookProfile)
    {
    }

    /// <summary>
    /// A sprite of a whole PNG picture, pivot in the middle, kept as a file in the data folder so that the
    /// renderer can load it; null when the bytes are no PNG.
    /// </summary>
    private static Sprite? MakeSprite(byte[] png)
    {
        if (png.Length < 24 || png[0] != 0x89 || png[1] != (byte)'P' || png[2] != (byte)'N' || png[3] != (byte)'G')
            return null;
        var folder = Path.Combine(HostPaths.DataFolder, "avatars");
        // Named by content: the texture store keeps one texture per file, so a new picture needs a new file.
        var path = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(png).AsSpan(0, 8)) + ".png");
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(path))
                File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.Log("avatar not kept: ", e.Message);
            return null;
        }

        if (TextureStore.Get(path) is not { } texture)
            return null;
        return new Sprite("facebook_avatar", texture, new RectangleF(0, 0, texture.Width, texture.Height),
            new Vector2(0.5f, 0.5f), Vector4.Zero, 1f);
    }
}
