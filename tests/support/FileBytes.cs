using System.Text;

namespace Brantox.Tests;

/// <summary>Bytes for pinning a file format: spelled out in hex, spaces allowed, or as a writer leaves them.</summary>
internal static class FileBytes
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static byte[] Written(Action<BinaryWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
            write(writer);
        return buffer.ToArray();
    }
}
