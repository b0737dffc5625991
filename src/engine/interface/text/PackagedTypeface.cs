using System.Buffers.Binary;

namespace Brantox.Engine.Interface;

/// <summary>Takes the font files out of the typeface package, whose assembly is embedded as plain data.</summary>
internal static class PackagedTypeface
{
    private const string ResourceName = "Typeface";

    // Where the portable executable format keeps what is needed here.
    private const int NewHeaderAt = 0x3C;
    private const int FileHeaderSize = 24;
    private const int SectionHeaderSize = 40;
    private const int Pe32PlusMagic = 0x20B;
    private const int RuntimeHeaderDirectory = 14;
    private const int ResourcesInRuntimeHeader = 24;

    // The headers and the table of sections lie well inside the first page of an assembly.
    private const int HeadersSize = 4096;

    public static byte[] Read(string fileName)
    {
        using var package = typeof(PackagedTypeface).Assembly.GetManifestResourceStream(ResourceName)!;
        var headers = new byte[Math.Min(HeadersSize, package.Length)];
        package.ReadExactly(headers);
        var resources = FileOffset(headers, ReadInt(headers, RuntimeHeaderAt(headers) + ResourcesInRuntimeHeader));

        // Its one resource: a length, then an index (length, version, count, entries), then the files.
        using var reader = new BinaryReader(package);
        package.Position = resources + sizeof(int);
        var indexLength = reader.ReadInt32();
        var filesStart = package.Position + indexLength;
        package.Position += sizeof(int);
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Path.GetFileName(path) != fileName)
                continue;
            package.Position = filesStart + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException("The typeface package lacks a font.", fileName);
    }

    private static int RuntimeHeaderAt(ReadOnlySpan<byte> image)
    {
        var optionalHeader = ReadInt(image, NewHeaderAt) + FileHeaderSize;
        var directories = optionalHeader + (ReadShort(image, optionalHeader) == Pe32PlusMagic ? 112 : 96);
        return FileOffset(image, ReadInt(image, directories + RuntimeHeaderDirectory * 8));
    }

    /// <summary>Where in the file an address of the loaded image lies.</summary>
    private static int FileOffset(ReadOnlySpan<byte> image, int address)
    {
        var fileHeader = ReadInt(image, NewHeaderAt) + 4;
        var sections = ReadShort(image, fileHeader + 2);
        var table = fileHeader + 20 + ReadShort(image, fileHeader + 16);
        for (var i = 0; i < sections; i++)
        {
            var section = table + i * SectionHeaderSize;
            var (size, start) = (ReadInt(image, section + 8), ReadInt(image, section + 12));
            if (address >= start && address < start + Math.Max(size, ReadInt(image, section + 16)))
                return address - start + ReadInt(image, section + 20);
        }
        throw new InvalidDataException("The typeface package is no readable assembly.");
    }

    private static int ReadInt(ReadOnlySpan<byte> image, int at) => BinaryPrimitives.ReadInt32LittleEndian(image[at..]);

    private static int ReadShort(ReadOnlySpan<byte> image, int at) =>
        BinaryPrimitives.ReadUInt16LittleEndian(image[at..]);
}
