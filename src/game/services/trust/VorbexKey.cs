using System.Security.Cryptography;
using System.Text;
using Brantox.Engine;

namespace Brantox.Services;

/// <summary>Checks signed texts against the public key in the settings.</summary>
public static class VorbexKey
{
    public const string SignaturePrefix = "//sig-0:";

    private const string HeaderPrefix = "//sig-";

    // A setting rather than built in, so that whoever publishes the documents can sign them with a key of their own.
    private static PublicKey Stored => Settings.Section<PublicKey>("signing");

    /// <summary>
    /// The public key. The modulus is stored as two halves that give it when combined by exclusive or.
    /// </summary>
    /// <exception cref="SettingsException">The key in the settings is no RSA public key.</exception>
    public static RSAParameters GetParams()
    {
        byte[] stored = Hex("signing.storedModulus", Stored.StoredModulus);
        if (stored.Length == 0 || stored.Length % 2 != 0)
            throw Settings.Malformed("signing.storedModulus", "must be two halves of equal length");
        int half = stored.Length / 2;
        byte[] modulus = [.. stored[..half].Zip(stored[half..], (first, second) => (byte)(first ^ second))];
        byte[] exponent = Hex("signing.exponent", Stored.Exponent);
        if (exponent.Length == 0 || exponent.Length > modulus.Length)
            throw Settings.Malformed("signing.exponent", $"must be 1 to {modulus.Length} bytes");
        var key = new RSAParameters { Exponent = exponent, Modulus = modulus };
        try
        {
            using var rsa = RSA.Create(key);
        }
        catch (CryptographicException)
        {
            throw Settings.Malformed("signing", "is no RSA public key");
        }
        return key;
    }

    /// <summary>The text below the header lines if its signature holds, otherwise null.</summary>
    public static string? GetVerifiedString(string? txt) =>
        txt != null && Split(txt) is ({ } signature, { } payload) && Verifies(payload, signature) ? payload : null;

    /// <summary>Parts a text into its last signature and its payload, which is null if a header line never ends.</summary>
    public static (string? Signature, string? Payload) Split(string txt)
    {
        string? signature = null;
        ReadOnlySpan<char> rest = txt;
        while (rest.StartsWith(HeaderPrefix))
        {
            int end = rest.IndexOf('\n');
            if (end < 0)
                return (null, null);
            if (rest.StartsWith(SignaturePrefix))
                signature = rest[SignaturePrefix.Length..end].TrimEnd('\r').ToString();
            rest = rest[(end + 1)..];
        }
        return (signature, rest.ToString());
    }

    private static bool Verifies(string payload, string signature)
    {
        // Outside the guard: a malformed key is the settings' fault, never the text's.
        RSAParameters key = GetParams();
        try
        {
            using var rsa = RSA.Create(key);
            byte[] signed = Encoding.UTF8.GetBytes(payload);
            return rsa.VerifyData(
                signed,
                Convert.FromBase64String(signature),
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            );
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return false;
        }
    }

    private static byte[] Hex(string member, string digits) =>
        digits.Length % 2 == 0 && digits.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(digits)
            : throw Settings.Malformed(member, "must be hexadecimal digits, two to a byte");

    private sealed record PublicKey(string Exponent = "", string StoredModulus = "");
}
