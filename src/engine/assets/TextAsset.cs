using System.Text;

namespace Brantox.Engine;

/// <summary>The bytes of a packaged file.</summary>
public sealed class TextAsset(string name, byte[] bytes) : IShared
{
    public TextAsset(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text)) { }

    /// <summary>The file's name without its folder and extension.</summary>
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes);
}
