namespace Brantox.Core;

/// <summary>The form of base 64 that can stand in an address.</summary>
public static class Base64Url
{
    public static string Encode(byte[] data) => System.Buffers.Text.Base64Url.EncodeToString(data);
}
