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

    private static byte[] E => Convert.FromHexString(Stored.Exponent);

    /// <summary>The modulus, stored as two halves that give it when combined by exclusive or.</summary>
    private static byte[] N => Convert.FromHexString(Stored.StoredModulus);

    public static RSAParameters GetParams()
    {
        byte[] stored = N;
        int half = stored.Length / 2;
        byte[] modulus = [.. stored[..half].Zip(stored[half..], (first, second) => (byte)(first ^ second))];
        return new RSAParameters { Exponent = E, Modulus = modulus };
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
        try
        {
            RSAParameters key = GetParams();
            if (key is not { Modulus.Length: > 0, Exponent.Length: > 0 })
                return false;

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

    private sealed record PublicKey(string Exponent = "", string StoredModulus = "");
}
