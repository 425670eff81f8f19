using System.Text;

namespace Corvane.Tools;

/// <summary>
/// The RC4 stream cipher as published, over UTF-16LE text carried as Base64. Enciphers and deciphers the
/// calendar level files; nothing survives a call.
/// </summary>
public static class RC4
{
    public static string Encrypt(string key, string data) =>
        Convert.ToBase64String(Encrypt(Encoding.Unicode.GetBytes(key), Encoding.Unicode.GetBytes(data)));

    public static string Decrypt(string key, string data) =>
        Encoding.Unicode.GetString(Decrypt(Encoding.Unicode.GetBytes(key), Convert.FromBase64String(data)));

    public static byte[] Encrypt(byte[] key, byte[] data) => EncryptOutput(key, data).ToArray();

    /// <summary>RC4 is its own inverse.</summary>
    public static byte[] Decrypt(byte[] key, byte[] data) => EncryptOutput(key, data).ToArray();

    /// <summary>The key schedule: the state permutation for <paramref name="key"/>.</summary>
    public static byte[] EncryptInitalize(byte[] key)
    {
        ArgumentOutOfRangeException.ThrowIfZero(key.Length, nameof(key));
        var s = new byte[256];
        for (var n = 0; n < 256; n++)
            s[n] = (byte)n;

        var j = 0;
        for (var i = 0; i < 256; i++)
        {
            j = (j + s[i] + key[i % key.Length]) & 255;
            Swap(s, i, j);
        }

        return s;
    }

    /// <summary>The keystream applied lazily to <paramref name="data"/>, from a fresh state.</summary>
    public static IEnumerable<byte> EncryptOutput(byte[] key, IEnumerable<byte> data)
    {
        var s = EncryptInitalize(key);
        var i = 0;
        var j = 0;
        foreach (var b in data)
        {
            i = (i + 1) & 255;
            j = (j + s[i]) & 255;
            Swap(s, i, j);
            yield return (byte)(b ^ s[(s[i] + s[j]) & 255]);
        }
    }

    public static void Swap(byte[] s, int i, int j) => (s[i], s[j]) = (s[j], s[i]);
}
