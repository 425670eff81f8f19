/*
 * Compares the cipher's Base64 output with that of the openssl command, then checks padding,
 * foreign input and key rules. The shared cipher serves the round trips, and Openssl starts a
 * process for each text, so the command must be installed with its legacy provider.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Corvane;

namespace Tessaroo.Tests.Net;

/// <summary>The server body cipher against the openssl command's DES-CBC for the same key and vector.</summary>
public sealed class EncrypterTests
{
    private const string Key = "Vz4qK8mT";
    private readonly Encrypter cipher = new(Key);

    /// <summary>
    /// Covers no text, exactly one block, JSON, characters of several UTF-8 bytes and a text of
    /// many blocks.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "12345678",
        "{\"userId\": \"u-1\",  \"data\": {\"level\": 12}}",
        "Grüße, ça va? 进度 ✓ \U0001F98A",
        new string('x', 1000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EnciphersAsOpensslDoesAndComesBack(string text)
    {
        var enciphered = cipher.Encrypt(text);
        Assert.Equal(Openssl(text, Key), enciphered);
        Assert.Equal(text, cipher.Decrypt(enciphered));
    }

    /// <summary>
    /// Padding adds 1 to 8 bytes. Empty text becomes 8 bytes, or 12 Base64 characters ending in one
    /// =; eight characters become 16 bytes, or 24 ending in two; seven become 8 bytes again.
    /// </summary>
    [Theory]
    [InlineData("", 12, "=")]
    [InlineData("12345678", 24, "==")]
    [InlineData("1234567", 12, "=")]
    public void PaddingAlwaysAddsUpToWholeBlocks(string text, int length, string ending)
    {
        var enciphered = cipher.DESEncrypt(text);
        Assert.Equal(length, enciphered.Length);
        Assert.EndsWith(ending, enciphered);
        Assert.False(enciphered.EndsWith("=" + ending, StringComparison.Ordinal));
    }

    [Fact]
    public void TextNotMadeWithTheKeyFailsRatherThanComingBackWrong()
    {
        // Deciphering with the wrong key leaves invalid padding here, so an exception comes
        // instead of garbled text.
        var other = new Encrypter("Pn3xW7cQ");
        var enciphered = other.Encrypt("{\"error\": \"no such player\"}");
        Assert.ThrowsAny<Exception>(() => cipher.Decrypt(enciphered));
        Assert.Throws<FormatException>(() => cipher.Decrypt("not base64!"));
        // Seven bytes: no whole block.
        Assert.ThrowsAny<CryptographicException>(() => cipher.Decrypt(Convert.ToBase64String(new byte[7])));
    }

    /// <summary>
    /// The last two keys have eight characters, but one is not ASCII and one is a tab, so a check
    /// of the length alone would let them through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("ninechars")]
    [InlineData("kéy12345")]
    [InlineData("tab\tkey1")]
    public void RefusesAKeyThatIsNotEightPrintableCharacters(string key) =>
        Assert.Throws<ArgumentException>(() => new Encrypter(key));

    /// <summary>
    /// The key's bytes serve as the vector too, and -A keeps the Base64 on one line as the cipher
    /// does.
    /// </summary>
    private static string Openssl(string text, string key)
    {
        var hex = Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(key));
        // Single DES sits in openssl's legacy provider.
        var start = new ProcessStartInfo("openssl", ["enc", "-provider", "legacy", "-provider", "default", "-des-cbc", "-K", hex, "-iv", hex, "-base64", "-A"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("openssl did not start");
        // Disposing the stream closes standard input; openssl needs that end to write its last
        // block.
        using (var input = process.StandardInput.BaseStream)
            input.Write(System.Text.Encoding.UTF8.GetBytes(text));
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "openssl failed: " + error);
        return output.Trim();
    }
}
