using Brantox.Content.Sounds;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The coin and gem counters, and the layers on which gains fly to them.</summary>
public static class WalletDisplay
{
    private const float BarHeight = 56f;
    private const float RimWidth = 3f;

    private static readonly Curve Scatter = new(new CurveKey(0f, 0f, 0f, 3f), new CurveKey(1f, 1f));
    private static readonly Curve Homing = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f, 2.8f, 0f));

    /// <summary>Both counters, for the right of the menus' top bar.</summary>
    public static SceneObject Counters() =>
        Row("Wallet", Bar(new CoinBar(), Icons.Coin, 216f), Bar(new GemBar(), Icons.Gem, 176f)).At(Anchor.Right);

    /// <summary>The coin counter of a run, which starts hidden and has no way to the shop.</summary>
    public static SceneObject RunCounter() =>
        Bar(new CoinBar { disableOnAwake = true }, Icons.Coin, 176f, leadsToShop: false);

    /// <summary>Goes above everything that pays out. Its origin is the middle of the screen.</summary>
    public static SceneObject CoinFlights(float size = 56f) =>
        Group("CoinBlinger")
            .With(
                new AudioSource { Clip = Clips.CoinShower, Volume = 0.6f },
                new CoinBlinger
                {
                    blingCoin = Flier(Icons.Coin, size),
                    motionCurveA = Scatter,
                    motionCurveB = Homing,
                }
            );

    /// <inheritdoc cref="CoinFlights"/>
    public static SceneObject GemFlights() =>
        Group("GemBlinger")
            .With(
                new GemBlinger
                {
                    blingCoin = Flier(Icons.Gem, 64f),
                    motionCurveA = Scatter,
                    motionCurveB = Homing,
                }
            );

    private static BlingCoin Flier(Icons currency, float size) =>
        Emblem($"Flying{currency}", currency, size).Hidden().AddComponent<BlingCoin>();

    private static SceneObject Bar(CurrencyBar bar, Icons currency, float width, bool leadsToShop = true)
    {
        SceneObject add = IconButton($"Add{currency}sButton", Icons.Plus, Ink.Green, 48f).At(Anchor.Right, 0f, 0f);
        return Area(
                $"{currency}Bar",
                width,
                BarHeight,
                // A rim in the panels' colour, so that the counter still stands out where a screen dims what lies
                // behind it.
                Tile("Rim", 0f, 0f, Ink.Panel)
                    .Fill(Margin - RimWidth, 6f - RimWidth, (leadsToShop ? Gap : 0f) - RimWidth, 6f - RimWidth),
                Tile("Well", 0f, 0f, Ink.Outline.WithAlpha(0.8f)).Fill(Margin, 6f, leadsToShop ? Gap : 0f, 6f),
                Heading($"{currency}Label", "0", 26f).Fill(BarHeight + 4f, 8f, leadsToShop ? 54f : 12f, 8f),
                Emblem($"{currency}Image", currency, 60f)
                    .At(Anchor.Left, 0f, 0f)
                    .Bumps(1.25f)
                    .Set<TweenScale>(bump => bump.ignoreTimeScale = true),
                leadsToShop ? add : add.Hidden()
            )
            .With(bar);
    }
}
