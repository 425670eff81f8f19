using System.Security.Cryptography;
using System.Text;

namespace Corvane;

/// <summary>
/// The game server's body cipher: DES in CBC mode with PKCS7 padding, carried as Base64. The 8-character key
/// (its UTF-8 bytes) is both the DES key and the initialisation vector, so it must be 8 printable ASCII characters.
/// </summary>
public sealed class Encrypter
{
    public const int KeyLength = 8;

    private readonly string encryptKey;

    public Encrypter(string encryptKey)
    {
        if (Encoding.UTF8.GetByteCount(encryptKey) != KeyLength || encryptKey.Any(c => c is < ' ' or > '~'))
            throw new ArgumentException("The server cipher key must be 8 printable ASCII characters", nameof(encryptKey));
        this.encryptKey = encryptKey;
    }

    public string Encrypt(string data) => DESEncrypt(data);

    public string Decrypt(string data) => DESDecrypt(data);

    public string DESEncrypt(string data)
    {
        using var des = MakeCipher();
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(data), des.IV, PaddingMode.PKCS7));
    }

    /// <summary>The plain text; fails on text that is not Base64, a length that is not whole blocks, or bad padding.</summary>
    public string DESDecrypt(string encrypt)
    {
        using var des = MakeCipher();
        var plain = des.DecryptCbc(Convert.FromBase64String(encrypt), des.IV, PaddingMode.PKCS7);
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    // A fresh cipher state for every call: calls share nothing but the key.
    private DES MakeCipher()
    {
        var key = Encoding.UTF8.GetBytes(encryptKey);
        var des = DES.Create();
        des.Key = key;
        des.IV = key;
        return des;
    }
}
