using ZstdSharp;

namespace Brantox.Core;

/// <summary>Turns bytes into one Zstandard frame and back. A frame that cannot be decompressed throws.</summary>
public static class VorbexCompression
{
    public const int COMPRESSION_LEVEL = 20;

    // A frame names its own size, and a damaged one must not be able to ask for gigabytes.
    private const int MaxContentBytes = 256 << 20;

    /// <summary>The frame for a range of the array, or null if the compressor fails.</summary>
    public static byte[]? Compress(byte[] bytes, int startIndex, int length)
    {
        var range = new ArraySegment<byte>(bytes, startIndex, length);
        try
        {
            return Wrap(range, null);
        }
        catch (ZstdException)
        {
            return null;
        }
    }

    public static void Compress(Stream input, Stream output, byte[]? dictionary = null) =>
        output.Write(Wrap(ReadToEnd(input), dictionary));

    public static byte[] DecompressBytes(byte[] frame) => Unwrap(frame, null);

    public static MemoryStream Decompress(byte[] frame, int maxBytes = MaxContentBytes) =>
        new(Unwrap(frame, null, maxBytes));

    public static MemoryStream Decompress(Stream input, byte[]? dictionary = null) =>
        new(Unwrap(ReadToEnd(input), dictionary));

    private static byte[] Wrap(ReadOnlySpan<byte> content, byte[]? dictionary)
    {
        using var compressor = new Compressor(COMPRESSION_LEVEL);
        if (dictionary != null)
            compressor.LoadDictionary(dictionary);
        return compressor.Wrap(content).ToArray();
    }

    private static byte[] Unwrap(byte[] frame, byte[]? dictionary, int maxBytes = MaxContentBytes)
    {
        if (frame.Length == 0)
            throw new InvalidDataException("There is no frame to decompress.");

        using var decompressor = new Decompressor();
        if (dictionary != null)
            decompressor.LoadDictionary(dictionary);
        return decompressor.Unwrap(frame, maxBytes).ToArray();
    }

    private static byte[] ReadToEnd(Stream input)
    {
        using var memory = new MemoryStream();
        input.CopyTo(memory);
        return memory.ToArray();
    }
}
