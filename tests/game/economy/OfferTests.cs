/*
 * Plays through the offers met around a run: video revives, vehicle trials and an offer that has
 * no dialog to appear in. The first two tests drive a real road run through Player and wait on the
 * host until the interface or the game state has caught up. The trial test moves only the calendar
 * forward, and its steps add up, so inserting or reordering one shifts the later expectations.
 */
using Brantox.Core;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Tests.World;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Tests.Economy;

public sealed class OfferTests
{
    [Fact]
    public void ARunHasTwoRevivesEachFiveHundredMetresOn() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions(1), prepare: static files => files.WithVideosAtOnce());
            var player = new Player(run.Host);
            player.Until("Pause");
            GameManager hub = GameManager.instance;

            for (int revive = 1; revive <= 2; revive++)
            {
                // A revive needs 500 m since reviveDistance: 499 is refused, and 2 more make 501,
                // which is enough.
                hub.distanceTravelled = hub.reviveDistance + 499f;
                Assert.False(hub.CanRevive());
                hub.distanceTravelled += 2f;
                // The video of the last revive is gone until the next one has loaded.
                Assert.True(run.Host.RunUntil(AdMediation.IsRewardedVideoAvailable, 5f));
                // A revived car comes back shielded, so the shield has to go before the second
                // crash can count.
                RoadRun.Car.shieldController.Deactivate();
                RoadRun.Car.Crash(Vehicle.CrashType.Durability, endGame: true);
                player.ClickWhenReady("Accept");
                // The revive comes once the video has played to its end.
                Assert.True(run.Host.RunUntil(() => hub.revives == revive, 20f));
                Assert.True(RoadRun.Car is { crashed: false, isShielded: true });
                // Playing the video must not leave the game paused, silent or with its time
                // stopped.
                Assert.Equal((false, false, 1f), (GameManager.paused, GameManager.muted, Clock.TimeScale));
            }

            // Distance is ample now, so only the limit of two revives can refuse.
            hub.distanceTravelled += 5000f;
            Assert.False(hub.CanRevive());
        });

    [Fact]
    public void DecliningBothTrialsPutsThemOffForADay() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions(1), prepare: static files => files.WithVideosAtOnce());
            var player = new Player(run.Host);
            Preferences.SetString("ratetiming", "9000000000000000000");
            // Keeps this offer from being shown where the test expects a trial or nothing.
            OfferPopupController.SetDisabled("pack.popup");
            GameData.AddRuns(2);
            // Two runs are too few; the third one below opens the trials.
            Assert.Null(OfferAfter(minutes: 1));

            GameData.AddRuns(1);
            string? first = OfferAfter(minutes: 1);
            // Nothing comes 4 minutes after the first trial, but at 6 minutes the second does.
            // Which of the two leads is left open, hence the sorting.
            Assert.Null(OfferAfter(minutes: 4));
            string? second = OfferAfter(minutes: 2);
            Assert.Equal(["Pole Cat Royale", "Silver Sardine"], new[] { first, second }.Order());
            Assert.Null(OfferAfter(minutes: 6));

            // As after a fresh start.
            OfferPopupController.instance.offers.Clear();
            BrantoxOffers.AddTrialOffers([new("vehicle.fastbackspecial", "Again", "offerwall.trial.prompt.2.desc")]);
            // About 23 hours after being declined the trial is still held back, and another hour
            // takes it past a full day. The wait survives clearing the offers, so it is not kept
            // in the list itself.
            Assert.Null(OfferAfter(minutes: 23 * 60));
            Assert.Equal("Again", OfferAfter(minutes: 60));

            // Advances the calendar, then returns the header of the trial shown, or null if there
            // was none. Escape declines it, and the dialog must be gone before the next call can
            // open another.
            string? OfferAfter(int minutes)
            {
                Clock.SimulateCalendar(Clock.UtcNow.AddMinutes(minutes));
                if (!BrantoxOffers.ShowAnOffer(BrantoxOffers.Group.AfterGameOver, null, null))
                    return null;
                player.Until("Claim");
                string? header = Sight.TextOf(Sight.Find("Trial/Dialog/Header")!);
                player.Press(Key.Escape);
                player.UntilGone("Trial");
                run.Host.RunFor(0.2f);
                return header;
            }
        });

    [Fact]
    public void AnOfferWithNoDialogToShowItInIsNotReportedAsShown() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            BrantoxOffers.AddOfferMultipleRequirements("any", "thing", new() { body = "Hello" }, () => true);
            game.Host.RunFrame();

            // The menus were not opened, so there is no dialog holder. The offer's condition
            // holds, which leaves the missing dialog as the reason for false.
            Assert.Null(UIScreenManager.MessageDialogs);
            Assert.False(BrantoxOffers.ShowAnOffer(BrantoxOffers.Group.AfterGameOver, null, null));
        });
}
