using System.Reflection.PortableExecutable;

namespace Brantox.Engine.Interface;

/// <summary>Takes the font files out of the typeface package, whose assembly is embedded as plain data.</summary>
internal static class PackagedTypeface
{
    private const string ResourceName = "Typeface";

    public static byte[] Read(string fileName)
    {
        using var package = typeof(PackagedTypeface).Assembly.GetManifestResourceStream(ResourceName)!;
        var headers = new PEHeaders(package);
        headers.TryGetDirectoryOffset(headers.CorHeader!.ResourcesDirectory, out var resources);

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
}
