using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Dev;

/// <summary>Signs texts, and puts the public key that checks them in the settings.</summary>
public static class Signing
{
    public const int KeyBits = 2048;

    /// <summary>
    /// Signs afresh every asset that opens with a signature line, even an empty one. Without a PEM file of the private
    /// key a new pair is made, and its private half is gone when this returns.
    /// </summary>
    public static void SignAll(string assetsFolder, string? keyFile)
    {
        using var key = RSA.Create(KeyBits);
        if (keyFile is not null)
            key.ImportFromPem(File.ReadAllText(keyFile));

        foreach (string file in Directory.GetFiles(assetsFolder, "*", SearchOption.AllDirectories))
        {
            if (VorbexKey.Split(File.ReadAllText(file)) is (not null, { } payload))
                File.WriteAllText(file, Sign(payload, key));
        }

        string settingsFile = Path.Combine(assetsFolder, Settings.FileName);
        File.WriteAllText(settingsFile, WithPublicKey(File.ReadAllText(settingsFile), key));
    }

    public static string Sign(string payload, RSA key)
    {
        byte[] signature = key.SignData(
            Encoding.UTF8.GetBytes(payload),
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        return $"{VorbexKey.SignaturePrefix}{Convert.ToBase64String(signature)}\n{payload}";
    }

    /// <summary>Puts the key in the text of a settings file, leaving the rest of it as it was written.</summary>
    public static string WithPublicKey(string settings, RSA key)
    {
        RSAParameters parts = key.ExportParameters(includePrivateParameters: false);
        byte[] mask = RandomNumberGenerator.GetBytes(parts.Modulus!.Length);
        byte[] stored = [.. mask, .. parts.Modulus.Zip(mask, (value, cover) => (byte)(value ^ cover))];
        return WithMember(WithMember(settings, "exponent", parts.Exponent!), "storedModulus", stored);
    }

    private static string WithMember(string settings, string name, byte[] value)
    {
        var member = new Regex($"\"{name}\":\\s*\"[^\"]*\"");
        return member.IsMatch(settings)
            ? member.Replace(settings, $"\"{name}\": \"{Convert.ToHexStringLower(value)}\"", 1)
            : throw new InvalidDataException($"The settings have no \"{name}\" to fill in.");
    }
}
