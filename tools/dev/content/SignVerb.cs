/*
 * Signs each named document with the RSA key from a PEM file and writes it back in place. The
 * command line is read in full before the key is loaded, so a missing key option or an empty list
 * stops it before any document changes. SignFile takes the old signature off, and Signing.Sign
 * puts the new one on.
 */
using System.Security.Cryptography;
using Brantox.Services;

namespace Brantox.Dev;

/// <summary>Signs documents for hosting, in place, with a private key that stays where it is.</summary>
public static class SignVerb
{
    public static Verb Verb { get; } = new("sign", "--key FILE DOCUMENT...", Run);

    private static int Run(Arguments arguments)
    {
        string keyFile =
            arguments.Option("--key") ?? throw new UsageException("--key names the private key's PEM file.");
        List<string> documents = [];
        while (Next(arguments) is { } document)
            documents.Add(document);
        if (documents.Count == 0)
            throw new UsageException("Name at least one document.");

        using var key = RSA.Create();
        key.ImportFromPem(File.ReadAllText(keyFile));
        // Each file is written before the next is read, so a failure leaves the earlier ones
        // signed.
        foreach (string document in documents)
        {
            SignFile(document, key);
            Console.Error.WriteLine($"Signed {document}");
        }
        return 0;
    }

    /// <summary>Replaces any signature lines with one over the text below them.</summary>
    public static void SignFile(string document, RSA key)
    {
        (_, string? payload) = VorbexKey.Split(File.ReadAllText(document));
        File.WriteAllText(
            document,
            Signing.Sign(
                payload ?? throw new InvalidDataException($"{document} has an unfinished signature line."),
                key
            )
        );
    }

    /// <summary>
    /// Turns the exception for a missing word into null, which ends the caller's loop.
    /// </summary>
    private static string? Next(Arguments arguments)
    {
        try
        {
            return arguments.Word("A document");
        }
        catch (UsageException)
        {
            return null;
        }
    }
}
