/*
 * Checks how coins and gems reach the counters on screen, by pictures that fly there or by
 * counting down. The constructor builds the sounds, shows the counters and flights, and notes the
 * coin counter's figure, from which Gained measures. Each test then starts a flight or a spend and
 * runs the host's frames, comparing what shows at once with what shows when the movement is over.
 */
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Tests.UI;

namespace Brantox.Tests.Economy;

public sealed class WalletTests : KitTest
{
    private readonly int start;

    public WalletTests()
    {
        Scenes.Add(SoundSystems.Build());
        Show(WalletDisplay.Counters(), WalletDisplay.CoinFlights(), WalletDisplay.GemFlights());
        start = CoinBar.instance.displayedAmount;
    }

    private int Gained => CoinBar.instance.displayedAmount - start;

    /// <summary>
    /// At most 25 pictures share a gain and the last takes the remainder: 27 is 24 pictures of 1
    /// and one of 3, while 100 is 25 of 4. A negative amount launches none and leaves the counter
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 1)]
    [InlineData(27, 25, 3)]
    [InlineData(100, 25, 4)]
    [InlineData(-5, 0, 0)]
    public void AGainIsSharedAmongPicturesThatLandEvenInAPausedGame(int amount, int pictures, int lastValue)
    {
        Clock.TimeScale = 0f;
        CoinBlinger.instance.SpawnBling(Vector3.Zero, amount);
        BlingCoin[] flying = CoinBlinger.instance.GetComponentsInChildren<BlingCoin>();

        Assert.Equal((pictures, lastValue, 0), (flying.Length, flying.LastOrDefault()?.coinValue ?? 0, Gained));
        Host.RunFor(3f);
        Assert.Equal(Math.Max(amount, 0), Gained);
        Assert.All(
            flying,
            coin =>
                Assert.True(Vector3.Distance(coin.Transform.Position, CoinBar.instance.ImageTransform.Position) < 1f)
        );
    }

    [Fact]
    public void WhatThePoolCannotCarryIsCountedAtOnceAndAClearedFlightStillEnds()
    {
        int finished = 0;
        CoinBlinger.onFinishedBling = () => finished++;
        for (int i = 0; i < 3; i++)
            CoinBlinger.instance.SpawnBling(Vector3.Zero, 100);
        // Of the 300 asked for, 96 shows before a frame has run, and the other 204 arrives with
        // the pictures.
        Assert.Equal(96, Gained);
        Host.RunFor(3f);
        // Three overlapping flights end in a single callback.
        Assert.Equal((300, 1), (Gained, finished));

        CoinBlinger.instance.SpawnBling(Vector3.Zero, 100);
        CoinBlinger.instance.Clear();
        Host.RunFor(3f);
        // The callback is static, so it is taken off before it can outlast this test.
        CoinBlinger.onFinishedBling = null;
        // The cleared flight adds nothing to the 300, yet its end is still reported.
        Assert.Equal((300, 2), (Gained, finished));
    }

    [Fact]
    public void ASpendCountsDownToTheExactAmount()
    {
        GemBlinger.instance.SpendCoins(25);
        // The first step of two is taken within the call, and the frames that follow count the
        // rest.
        Assert.Equal(-2, GemBar.instance.displayedAmount);
        Host.RunFor(1f);
        Assert.Equal(-25, GemBar.instance.displayedAmount);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    public void AScreenBlingCallsBackForEachGroupAndStandsStillWhilePaused(float streamSeconds, int callbacks)
    {
        int landed = 0;
        UIBlinger.AddBlingType("coins", null, 50, new UIBlinger.BlingParams { maxEmissionDuration = streamSeconds });
        UIBlinger.Bling(30, "coins", Vector2.Zero, Display.Size, () => landed++);
        // Gets the bling under way, so that the pause catches it in mid-flight.
        Host.RunFor(0.1f);

        Clock.TimeScale = 0f;
        Host.RunFor(2f);
        Assert.Equal(0, landed);
        Clock.TimeScale = 1f;
        Host.RunFor(2f);
        Assert.Equal(callbacks, landed);
    }
}
