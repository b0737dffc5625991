/*
 * Registers a maker for every picture that the shop and the offers ask for by path, most of them
 * painted with Collage from icons and vehicle previews. Register is the entry point, and the Packs
 * table pairs a pack's short id with the function that paints it. The databases and preview files
 * are read inside the makers, not during registration. A painted pack picture is then used again,
 * under a second path and inside the shop card's art.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Registers the pictures of the shop's goods and of the offers.</summary>
public static class EconomyContent
{
    private const string Offers = "Common/Offers/Images/";
    private const int Width = 448;
    private const int Height = 280;

    /// <summary>
    /// Later code builds the product id from the short id, so an entry here needs a pack of the
    /// matching name in PackDatabase. Painters that use CarAmong also need that pack's vehicle; the
    /// last two ignore the pack they are given.
    /// </summary>
    private static readonly (string Id, Func<PackData, Sprite> Paint)[] Packs =
    [
        ("rocket", pack => CarAmong(pack, (Icons.Flame, Ink.Orange), (Icons.Boost, Ink.Yellow))),
        ("monster", pack => CarAmong(pack, (Icons.Skull, Ink.White), (Icons.Flame, Ink.Green))),
        ("1", pack => CarAmong(pack, (Icons.Trophy, Ink.Yellow), (Icons.Crown, Ink.Yellow))),
        ("sugar", pack => CarAmong(pack, (Icons.Heart, Ink.Red), (Icons.Music, Ink.Sky))),
        ("space", pack => CarAmong(pack, (Icons.Globe, Ink.Sky), (Icons.Missile, Ink.Red))),
        ("noads", _ => Sparkling(new Collage(Width, Height).Add(Icons.NoVideo, 0f, 0f, 270f, 6f, Ink.White))),
        ("coindoubler", _ => DoubledCoin()),
    ];

    public static void Register()
    {
        Assets.Register("Common/Shop/Coins", () => Heap(Icons.Coin, 108f, [5, 4, 3, 1]));
        Assets.Register("Common/Shop/Gems", () => Heap(Icons.Gem, 150f, [3, 2, 1]));
        Assets.Register(Offers + "ad", () => Icons.Video.Sprite());
        Assets.Register(Offers + "noads.png", () => Icons.NoVideo.Sprite());
        Assets.Register(Offers + "coindoubler.png", () => Icons.Coin.Sprite());
        Assets.Register(Offers + "upgradechest.png", () => Icons.Gift.EmblemSprite());
        // The loop variables and productId are new in each round, so the stored lambdas keep their
        // own values. One pack gets three paths: the painted sprite, the same sprite with .png
        // added, and the shop art built around it.
        foreach ((string id, Func<PackData, Sprite> paint) in Packs)
        {
            string productId = "zkbrantox.pack." + id;
            // The lookup happens when the maker runs, even for painters that ignore the pack.
            Assets.Register(Offers + productId, () => paint(PackDatabase.instance.GetData(productId)!));
            Assets.Register($"{Offers}{productId}.png", () => Assets.Require<Sprite>(Offers + productId));
            Assets.Register(
                $"Common/Shop/Packs/{id}",
                () => PackLayouts.ShopArt(productId, Assets.Require<Sprite>(Offers + productId))
            );
        }
    }

    /// <param name="rows">How many lie in each row, from the bottom up.</param>
    private static Sprite Heap(Icons icon, float size, int[] rows)
    {
        var collage = new Collage(Width, Height);
        // The step between rows spreads them over the height and leaves 8 free at the top: four
        // rows of coins give (280 - 108 - 8) / 3, about 54.7. It divides by the number of rows
        // less one, so at least two rows are needed.
        float rise = (Height - size - 8f) / (rows.Length - 1);
        // Goes from the top row down, so that lower rows overlap the ones above them.
        for (int row = rows.Length - 1; row >= 0; row--)
        {
            // From the outside in, so that the middle of a row lies on top.
            IEnumerable<float> places = Enumerable.Range(0, rows[row]).Select(i => i - (rows[row] - 1) / 2f);
            // Places are centred on zero: a row of four has -1.5, -0.5, 0.5 and 1.5. For coins,
            // 1.5 is 110 pixels from the middle, 7.5 higher than the centre line of the row and
            // tilted by -21 degrees, before the 5 degrees added per row.
            foreach (float place in places.OrderByDescending(MathF.Abs))
                collage.Add(
                    icon,
                    place * size * 0.68f,
                    (size - Height) / 2f + row * rise + MathF.Abs(place) * 5f,
                    size,
                    place * -14f + row * 5f
                );
        }
        return Sparkling(collage);
    }

    /// <summary>
    /// The smaller coin goes first so that the larger one covers part of it, and the arrow emblem
    /// lies over both.
    /// </summary>
    private static Sprite DoubledCoin() =>
        Sparkling(
            new Collage(Width, Height)
                .Add(Icons.Coin, 66f, 22f, 220f, -12f)
                .Add(Icons.Coin, -62f, -18f, 236f, 10f)
                .Add(Icons.Upgrade, 140f, -74f, 124f)
        );

    /// <summary>
    /// The icons are pasted before the car, so it stands in front of them. The vehicle must be
    /// known to VehicleDatabase, as its model name is read without a check.
    /// </summary>
    private static Sprite CarAmong(PackData pack, (Icons Icon, Color Color) left, (Icons Icon, Color Color) right)
    {
        Collage collage = new Collage(Width, Height)
            .Add(left.Icon, -150f, 68f, 136f, 16f, left.Color)
            .Add(right.Icon, 156f, 74f, 120f, -14f, right.Color);
        string model = VehicleDatabase.instance.GetData(pack.vehicleId).fbxName;
        // A preview that is missing or can't be decoded is passed over, and the picture then shows
        // the two icons alone.
        if (
            Assets.Load<TextAsset>($"VehiclePreviews/{model}Preview_512.png") is { } file
            && ImageCodec.Decode(file.Bytes) is { } car
        )
            collage.Add(car, 0f, -8f, new Vector2(400f, 400f * car.Height / car.Width));
        return collage.ToSprite();
    }

    /// <summary>
    /// Finishes the collage, so whatever is pasted before this lies under the sparkles.
    /// </summary>
    private static Sprite Sparkling(Collage collage) =>
        collage
            .Add(Icons.Sparkle, -168f, 84f, 72f, color: Ink.White)
            .Add(Icons.Sparkle, 178f, 96f, 52f, color: Ink.White)
            .ToSprite();
}
