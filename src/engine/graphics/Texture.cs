using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

/// <summary>A picture in memory. Row 0 is the bottom one, as texture coordinate (0, 0) is the bottom left.</summary>
/// <remarks>
/// A texture marked <see cref="DeviceOnly"/> lets its pixels go once the graphics device holds a copy. Its size and
/// format stay; reading its pixels afterwards throws, and a block written to it waits, on its own, for the device.
/// </remarks>
public sealed class Texture : GraphicsResource
{
    private readonly List<Block> waitingBlocks = [];
    private byte[]? bytes;
    private int firstChangedRow;
    private int endOfChangedRows;
    private Texture? grownFrom;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
        : this(width, height, format, letGo: false) { }

    private Texture(int width, int height, TextureFormat format, bool letGo)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format) = (width, height, format);
        bytes = letGo ? null : new byte[checked(width * height * (int)format)];
    }

    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }
    public byte[] Bytes => bytes ?? throw LetGo();

    /// <summary>
    /// Set by whoever makes a texture that is only ever drawn, never read back: the copy that the device makes at the
    /// first draw is then the only one. Without a device everything is kept.
    /// </summary>
    public bool DeviceOnly { get; set; }

    /// <summary>Whether the pixels have gone to the device, and only blocks written since wait here.</summary>
    public bool IsLetGo => bytes is null;

    /// <summary>Tiles beyond its edges, where otherwise the edge pixels carry on. Set it before the first draw.</summary>
    public bool Repeats { get; set; }

    /// <summary>Keeps smaller copies, for a picture drawn well below its size. Set it before the first draw.</summary>
    public bool Mipmaps { get; set; }

    public int BytesPerRow => Width * (int)Format;

    /// <summary>The pixels of an RGBA texture. After writing to them, call <see cref="MarkChanged()"/>.</summary>
    public Span<Color32> Pixels =>
        Format == TextureFormat.Rgba
            ? MemoryMarshal.Cast<byte, Color32>(Bytes.AsSpan())
            : throw new InvalidOperationException($"Texture '{Name}' has a single channel.");

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set
        {
            Pixels[y * Width + x] = value;
            MarkChanged(y, 1);
        }
    }

    /// <summary>Paints a texture from a function of each pixel's centre, from 0 to 1 across and up.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height);
        Span<Color32> pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt((i % width + 0.5f) / width, (i / width + 0.5f) / height);
        return texture;
    }

    /// <summary>Writes a block of rows in this texture's format, with its bottom left corner at (x, y).</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        int length = width * (int)Format;
        if (IsLetGo)
        {
            waitingBlocks.Add(new Block(x, y, width, height, rows[..(length * height)].ToArray()));
            base.MarkChanged();
            return;
        }
        for (int row = 0; row < height; row++)
        {
            Span<byte> target = Bytes.AsSpan((y + row) * BytesPerRow, BytesPerRow);
            rows.Slice(row * length, length).CopyTo(target[(x * (int)Format)..]);
        }
        MarkChanged(y, height);
    }

    public void Write(int x, int y, Texture source) => Write(x, y, source.Width, source.Height, source.Bytes);

    /// <summary>
    /// A taller texture with this one's rows at its bottom and blank rows above, which takes this one's place. If this
    /// one's pixels have gone to the device, the device copies them across at the new one's first draw, and then gives
    /// this one's copy back.
    /// </summary>
    public Texture Taller(int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(height, Height);
        var taller = new Texture(Width, height, Format, IsLetGo)
        {
            Name = Name,
            DeviceOnly = DeviceOnly,
            Repeats = Repeats,
            Mipmaps = Mipmaps,
        };
        if (IsLetGo)
        {
            // One that grew again before the device saw it passes on what it grew from.
            taller.grownFrom = DeviceCopy is null ? TakeGrownFrom() : this;
            taller.waitingBlocks.AddRange(TakeWaitingBlocks());
        }
        else
            Bytes.CopyTo(taller.Bytes, 0);
        return taller;
    }

    /// <summary>A copy of an RGBA texture at a whole fraction of its size, each pixel the mean of those it replaces.</summary>
    public Texture Shrink(int factor)
    {
        var small = new Texture(Math.Max(1, Width / factor), Math.Max(1, Height / factor)) { Name = Name };
        for (int i = 0; i < small.Bytes.Length; i++)
        {
            int left = i / 4 % small.Width * factor;
            int bottom = i / small.BytesPerRow * factor;
            int sum = 0;
            for (int y = bottom; y < bottom + factor; y++)
            for (int x = left; x < left + factor; x++)
                sum += Bytes[Math.Min(y, Height - 1) * BytesPerRow + Math.Min(x, Width - 1) * 4 + i % 4];
            small.Bytes[i] = (byte)(sum / (factor * factor));
        }
        return small;
    }

    public override void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount)
    {
        if (IsLetGo)
            throw LetGo();
        firstChangedRow = endOfChangedRows == 0 ? firstRow : Math.Min(firstChangedRow, firstRow);
        endOfChangedRows = Math.Max(endOfChangedRows, firstRow + rowCount);
        base.MarkChanged();
    }

    /// <summary>For the device: the rows changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        (int, int) rows = (firstChangedRow, endOfChangedRows - firstChangedRow);
        firstChangedRow = endOfChangedRows = 0;
        return rows;
    }

    /// <summary>
    /// For the device, once its copy is up to date: lets the pixels go if the texture is <see cref="DeviceOnly"/>.
    /// </summary>
    public void Uploaded()
    {
        if (DeviceOnly)
            bytes = null;
    }

    /// <summary>For the device: the texture whose device copy this one starts from, once.</summary>
    public Texture? TakeGrownFrom()
    {
        Texture? from = grownFrom;
        grownFrom = null;
        return from;
    }

    /// <summary>For the device: the blocks written since the pixels were let go, oldest first.</summary>
    public Block[] TakeWaitingBlocks()
    {
        Block[] blocks = [.. waitingBlocks];
        waitingBlocks.Clear();
        return blocks;
    }

    private InvalidOperationException LetGo() =>
        new($"Texture '{Name}' was given to the device, and its pixels are no longer here.");

    /// <summary>Rows of pixels in the texture's format, with their bottom left corner at (X, Y).</summary>
    public sealed record Block(int X, int Y, int Width, int Height, byte[] Rows);
}
