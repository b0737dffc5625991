using System.Security.Cryptography;

namespace Brantox.Core;

/// <summary>
/// A check that saved content carries after its end, so that a damaged copy is known before it is read. The
/// encryption alone lets a flipped bit through as a changed number. Files from before the seal have none, and readers
/// that predate it stop at the content's end and never see it.
/// </summary>
public static class ContentSeal
{
    private const int TagBytes = 4;
    private const int HashBytes = 32;
    private const int SealBytes = TagBytes + HashBytes;

    private static ReadOnlySpan<byte> Tag => "SEAL"u8;

    public static byte[] Seal(byte[] content) => [.. content, .. Tag, .. SHA256.HashData(content)];

    /// <summary>
    /// The content without its seal, and whether it had one. Unsealed content comes back whole, and its reader must
    /// refuse anything after its own end.
    /// </summary>
    /// <exception cref="InvalidDataException">The seal is there and does not match.</exception>
    public static byte[] Open(byte[] stored, out bool sealedContent)
    {
        sealedContent =
            stored.Length >= SealBytes && stored.AsSpan(stored.Length - SealBytes, TagBytes).SequenceEqual(Tag);
        if (!sealedContent)
            return stored;

        byte[] content = stored[..^SealBytes];
        if (!SHA256.HashData(content).AsSpan().SequenceEqual(stored.AsSpan(stored.Length - HashBytes)))
            throw new InvalidDataException("its check does not match its content");
        return content;
    }
}
