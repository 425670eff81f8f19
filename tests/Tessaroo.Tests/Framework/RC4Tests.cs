/*
 * Checks RC4 at two levels. The byte overloads are held to fixed ciphertext and keystream values,
 * and the string overloads to a round trip and to a result rebuilt from the byte overload.
 */
using System.Text;
using Corvane.Tools;

namespace Tessaroo.Tests.Framework;

public sealed class RC4Tests
{
    [Theory]
    [InlineData("Key", "Plaintext", "BBF316E8D940AF0AD3")]
    [InlineData("Wiki", "pedia", "1021BF0420")]
    [InlineData("Secret", "Attack at dawn", "459448701A190F4FA514250A38D4")]
    public void PublishedVectorsEncipherAndDecipher(string key, string plain, string cipherHex)
    {
        var keyBytes = Encoding.ASCII.GetBytes(key);
        var plainBytes = Encoding.ASCII.GetBytes(plain);

        Assert.Equal(cipherHex, Convert.ToHexString(RC4.Encrypt(keyBytes, plainBytes)));
        Assert.Equal(plainBytes, RC4.Decrypt(keyBytes, Convert.FromHexString(cipherHex)));
    }

    /// <summary>
    /// The offset 240 case enciphers 256 zero bytes and compares only the last 16, so it fails if
    /// the cipher state goes wrong anywhere along the way.
    /// </summary>
    [Theory]
    [InlineData("0102030405", 0, "B2396305F03DC027CCC3524A0A1118A8")]
    [InlineData("0102030405", 240, "28CB1132C96CE286421DCAADB8B69EAE")]
    [InlineData("0102030405060708", 0, "97AB8A1BF0AFB96132F2F67258DA15A8")]
    public void KeystreamMatchesThePublishedOffsets(string keyHex, int offset, string keystreamHex)
    {
        // Enciphering zeros yields the keystream itself.
        var keystream = RC4.Encrypt(Convert.FromHexString(keyHex), new byte[offset + 16]);

        Assert.Equal(keystreamHex, Convert.ToHexString(keystream, offset, 16));
    }

    [Theory]
    [InlineData("{\"level\":1,\"tiles\":[]}")]
    [InlineData("Défi du jour — 日替わり ✓")]
    [InlineData("")]
    public void TextRoundTripsUnderTheLevelKey(string text)
    {
        const string key = "Ab3dE5gH9k";

        var cipher = RC4.Encrypt(key, text);

        Assert.Equal(text, RC4.Decrypt(key, cipher));
    }

    [Fact]
    public void TextIsEncipheredAsUtf16AndCarriedAsBase64()
    {
        // Encoding.Unicode is UTF-16 little-endian, so the three-letter key becomes 6 bytes and
        // the nine-letter text 18, which Base64 carries as 24 characters. Another encoding or byte
        // order would break this equality.
        var expected = Convert.ToBase64String(RC4.Encrypt(Encoding.Unicode.GetBytes("Key"), Encoding.Unicode.GetBytes("Plaintext")));

        Assert.Equal(expected, RC4.Encrypt("Key", "Plaintext"));
        Assert.Throws<FormatException>(() => RC4.Decrypt("Key", "not base64!"));
    }
}
