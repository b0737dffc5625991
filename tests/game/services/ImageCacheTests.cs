/*
 * Checks how downloaded pictures become sprites and how ImageCache keeps them. The size tests
 * build their own PNG files with BlankPng, which puts together chunks from Chunk, BigEndian and
 * Crc32, so that very large pictures cost little memory. The cache tests set the device's memory
 * through the settings file and relaunch, because that figure decides how many sprites stay in
 * memory. A sprite pushed out is then expected back from its file.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class ImageCacheTests : OnlineTest
{
    /// <summary>
    /// Replaces the whole settings file and relaunches so that the new figure is read. Anything
    /// that must be in place at launch has to be written before this call.
    /// </summary>
    private void UseMemory(int memoryMb)
    {
        File.WriteAllText(
            Path.Combine(PlayerFiles.Data, Settings.FileName),
            new JsonObject { ["device"] = new JsonObject { ["memoryMb"] = memoryMb } }.ToJsonString()
        );
        Relaunch();
    }

    /// <summary>
    /// A side may be 4096 but not 4097. The last row has both sides within that limit but 8,800,000
    /// pixels in all, so the area is bounded too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(4096, 16, true)]
    [InlineData(4097, 16, false)]
    [InlineData(4000, 2200, false)]
    public void APictureLargerThanAScreenShowsIsRefusedBeforeItIsDecoded(int width, int height, bool shown)
    {
        Sprite? sprite = DownloadCache.LoadSprite(BlankPng(width, height), "picture");

        Assert.Equal(shown, sprite != null);
        if (!shown)
            Assert.Contains(
                "The picture picture was not shown",
                File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log"))
            );
    }

    [Fact]
    public void APictureAskedForInOneChannelKeepsItsOpacity()
    {
        var picture = new Texture(2, 1);
        // Opacities of 40 and 200 differ from the colour values, so taking the wrong channel would
        // show. The result holds one byte for each pixel.
        picture[0, 0] = new Color32(255, 0, 0, 40);
        picture[1, 0] = new Color32(0, 0, 255, 200);

        Texture alpha = DownloadCache.LoadSprite(ImageCodec.EncodePng(picture), TextureFormat.Alpha, "mask")!.Texture;

        Assert.Equal((TextureFormat.Alpha, "mask", false), (alpha.Format, alpha.Name, alpha.Mipmaps));
        Assert.Equal([40, 200], alpha.Bytes);
    }

    /// <summary>A clear picture of that size, compressed row by row so that it never stands whole in memory.</summary>
    private static byte[] BlankPng(int width, int height)
    {
        using var pixels = new MemoryStream();
        // The inner block closes the compressor before pixels is read, since its last data and
        // checksum are written only then. ToArray still works on the closed MemoryStream.
        using (var deflate = new ZLibStream(pixels, CompressionLevel.Fastest))
        {
            // One filter byte, then four bytes for each pixel. All zeros mean an unfiltered row of
            // clear pixels.
            var row = new byte[1 + 4 * width];
            for (int y = 0; y < height; y++)
                deflate.Write(row);
        }
        // Width and height are followed by 8 bits a channel and colour type 6, which is RGBA; this
        // is why a row takes four bytes a pixel.
        byte[] header = [.. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0];
        return
        [
            0x89,
            0x50,
            0x4E,
            0x47,
            0x0D,
            0x0A,
            0x1A,
            0x0A,
            .. Chunk("IHDR", header),
            .. Chunk("IDAT", pixels.ToArray()),
            .. Chunk("IEND", []),
        ];
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data.
    /// </summary>
    private static byte[] Chunk(string type, byte[] data)
    {
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        return [.. BigEndian(data.Length), .. typed, .. BigEndian((int)Crc32(typed))];
    }

    private static byte[] BigEndian(int value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>
    /// The CRC-32 that PNG asks for, worked out bit by bit from the lowest bit, starting from all
    /// ones and inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    [Theory]
    [InlineData(1024, 20)]
    [InlineData(2048, 30)]
    [InlineData(4096, 40)]
    [InlineData(8192, 80)]
    public void TheNumberOfSpritesKeptFollowsTheDevicesMemory(int memoryMb, int kept)
    {
        UseMemory(memoryMb);

        Assert.Equal(kept, ImageCache.MAX_CACHED_SPRITES);
    }

    [Fact]
    public void ASpriteDroppedFromMemoryIsReadBackFromItsFileAndOtherVersionsAreCleanedAway()
    {
        // Leftovers planted before the relaunch: a folder named for another version and a file
        // outside any version's folder. Both must be gone by the end.
        string stale = Path.Combine(PlayerFiles.Cache, "imageCache", "0.0.1");
        Directory.CreateDirectory(stale);
        File.WriteAllText(Path.Combine(PlayerFiles.Cache, "imageCache", "loose.png"), "");
        UseMemory(1024);
        ImageCache cache = ImageCache.instance;
        var first = new Sprite(new Texture(3, 5));
        cache.StoreImage("item_0_128.png", first, forceRecreate: false);
        // With 1024 MB the cache keeps 20 sprites. Item 0 and these 20 make 21, so item 0, the
        // oldest, is dropped.
        for (int i = 1; i <= 20; i++)
            cache.StoreImage($"item_{i}_128.png", new Sprite(new Texture(2, 2)), forceRecreate: false);

        // TryGetSprite looks only in memory, joining name and size into the stored file name,
        // while LoadImage goes on to the file. The 3 by 5 size shows that the right picture came
        // back.
        Assert.Null(cache.TryGetSprite("item_0", 128));
        Assert.NotNull(cache.TryGetSprite("item_20", 128));
        Sprite reread = cache.LoadImage("item_0_128.png")!;
        Assert.NotSame(first, reread);
        Assert.Equal((3, 5), (reread.Texture.Width, reread.Texture.Height));
        Assert.False(Directory.Exists(stale));
        Assert.False(File.Exists(Path.Combine(PlayerFiles.Cache, "imageCache", "loose.png")));
    }
}
