/*
 * Drives the game from the menus through the showroom into a run, and checks at each stop that one
 * car is current in the data, on the stage, in the player's picture and on the road. The theory
 * passes a case name through Isolated.Run to Drive, which branches on it. Two cases buy the van
 * and end once the run has launched. The other two crash on the van's last trial run and expect
 * the starter car next, reached through Home or Restart. StagePainter takes the pictures, so the
 * checks can read the car's index back out of a picture.
 */
using Brantox.Core;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.Tests.Replay;
using static Brantox.Tests.Garage.GarageVisit;

namespace Brantox.Tests.Garage;

/// <summary>Where the showroom meets the run: the car chosen is the car shown, pictured and built, and back again.</summary>
public sealed class ChosenCarTests
{
    private const string Chosen = "chosen";
    private const string TryOnTakenOff = "try-on taken off";
    private const string NoLongerUsable = "no longer usable";
    private const string Restart = "restart";

    [Theory]
    [InlineData(Chosen)]
    [InlineData(TryOnTakenOff)]
    [InlineData(NoLongerUsable)]
    [InlineData(Restart)]
    public void TheShowroomAndTheRunAgreeOnTheCar(string way) => Isolated.Run(way, Drive);

    private static void Drive(string way)
    {
        using var game = new LaunchedGame();
        Platform.Provide<IPictureTaker>(new StagePainter());
        Player player = game.OpenMenus();
        // The player has reached the pickup and declined it, and has a van: bought, or on a trial with one run left.
        GameData.RankData.rank = 4;
        int van = Car("vehicle.van");
        if (way is Chosen or TryOnTakenOff)
        {
            GameData.UnlockVehicle(van);
        }
        else
        {
            GameData.TrialVehicle(van);
            // With one run left, the single crash below uses up the trial, and the starter has to
            // take over.
            GameData.GetVehicle(van).trialRunsRemaining = 1;
        }

        OpenShowroom(player);
        player.ClickWhenReady("VehicleSelectButtons/Right");
        ExpectInShowroom(van);
        if (way is TryOnTakenOff)
        {
            PackPromoScreen.Preview(0);
            player.Until("PackTitleText");
            game.Host.RunFor(1f);
            // Shows that the preview really did replace the current car. Without this, the check
            // after Back would pass even if nothing had been tried on.
            Assert.NotEqual(van, GameData.CurrentVehicle.index);
            player.ClickWhenReady("TopLeftLayout/Back");
            player.UntilGone("PackTitleText");
            ExpectInShowroom(van);
        }

        Play(game.Host, player);
        ExpectInRun(van);
        if (way is Chosen or TryOnTakenOff)
            return;

        // The trial's last run ends, and the van with it.
        GameManager run = GameManager.instance;
        Autopilot.Drive(game.Host, 100f);
        run.ForceCrash();
        player.ClickWhenReady("Skip");
        int starter = GameData.StarterVehicleIndex;
        if (way is NoLongerUsable)
        {
            EndButtons.Await(game.Host, player, "EndButtons/Home");
            player.Click("EndButtons/Home");
            DeclineTheVanAgain(player);
            OpenShowroom(player);
            ExpectInShowroom(starter);
            Play(game.Host, player);
        }
        else
        {
            EndButtons.Await(game.Host, player, "EndButtons/Restart");
            player.Click("EndButtons/Restart");
            DeclineTheVanAgain(player);
            // The crashed run may still be the instance just after the click, so this waits for a
            // different one. Waiting only for an instance to exist could end at once and leave
            // AwaitLaunch looking at the old run.
            Assert.True(game.Host.RunUntil(() => GameManager.instance != run, Player.PatienceSeconds));
            Run.AwaitLaunch(game.Host);
        }
        ExpectInRun(starter);
    }

    // The trial has just run out, so leaving the results offers it again for a video.
    private static void DeclineTheVanAgain(Player player) =>
        player.ClickWhenReady("TrialExtension/Dialog/Options/Decline");

    private static void OpenShowroom(Player player)
    {
        player.ClickWhenReady("GameModeButtons/Play");
        player.Until("CustomiseButton");
    }

    private static void Play(Host host, Player player)
    {
        player.ClickWhenReady("BottomButtons/Play");
        Assert.True(host.RunUntil(() => GameManager.instance.Exists(), Player.PatienceSeconds));
        Run.AwaitLaunch(host);
    }

    private static void ExpectInShowroom(int car)
    {
        Assert.Equal(car, GameData.CurrentVehicle.index);
        Assert.True(GameData.CurrentVehicle.available);
        Assert.Equal(car, Stage.currentDioramaIndex);
        Assert.Equal(car, StagePainter.CarIn(VehicleDiorama.GetPlayerVehicleImage()));
    }

    private static void ExpectInRun(int car)
    {
        // The car in the run is a copy of its prefab template, so its name is the prefab's name
        // plus Template.CopySuffix. That ties the built object to the database row, independently
        // of GameData.
        string built = GameManager.instance.player.Owner.Name;
        Assert.Equal(VehicleDatabase.instance.GetData(car).prefabName + Template.CopySuffix, built);
        Assert.Equal(car, StagePainter.CarIn(VehicleDiorama.GetPlayerVehicleImage()));
    }
}
