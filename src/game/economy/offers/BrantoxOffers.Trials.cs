/*
 * Offers a trial of a premium vehicle, and an extension once the current vehicle's trial has run
 * out. For the first, TrialOffer keeps a count that picks the row: IsEligible and Refresh read it,
 * and OnResult or Decline moves it on. Both offers play their video through ClaimButton, and a
 * result above 0 leads to StartTrial, which makes the vehicle current.
 */
using System.Globalization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;
using Brantox.Vehicles;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

// A few runs in a premium vehicle for a video. The two tags read as if swapped, but reports are filed under them.
public static partial class BrantoxOffers
{
    private const string TrialDismissedKey = "trialDismissedTimeStamp";
    private const string TrialRunKey = "VehicleTrialRun";
    private const int RunsBeforeTrials = 3;
    private const int DefaultRunsBetweenTrials = 25;
    private const float TrialCoolOffSeconds = 300f;
    private const float VehiclePictureScale = 2f;

    public static void AddTrialOffers(TrialRow[] offers)
    {
        // Setup has just seeded the generator with a value fixed for the profile, so without a new
        // seed each start would begin with the same vehicle.
        SharedRandom.Reseed(Clock.LocalNow.Second);
        var trial = new TrialOffer(offers, SharedRandom.Range(0, offers.Length));
        var popup = new Popup { buttons = [ClaimButton(trial.OnResult)], onAbort = trial.Decline };
        trial.Refresh(popup);
        Register(
            "trial.extend",
            Group.AfterGameOver,
            OfferDialog.Trial,
            popup,
            trial.IsEligible,
            trial.Refresh,
            priority: 1,
            coolOff: TrialCoolOffSeconds
        );
    }

    public static void AddTrialExtendOffer()
    {
        // Closing clears trialExpired, which IsEligible requires, so an expired trial is not
        // offered for extension again and again.
        var popup = new Popup
        {
            head = "t9n:offerwall.trialextend.prompt.2",
            buttons = [ClaimButton(OnResult), new("")],
            onAbort = () => ReportExtension(accepted: false),
            onClose = () => GameData.CurrentVehicle.trialExpired = false,
        };
        Refresh(popup);
        Register(
            "trial.vehicle",
            Group.AfterGameOver,
            OfferDialog.TrialExtension,
            popup,
            IsEligible,
            Refresh,
            priority: 2
        );

        static VehicleData Current() => VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index);

        static bool IsEligible() =>
            AdsAvailable() && GameData.CurrentVehicle is { available: false, trialExpired: true };

        static void Refresh(Popup shown) =>
            (shown.body, shown.icon) = (Translation.Get("offerwall.trialextend.prompt.2.desc"), PictureOf(Current()));

        static void ReportExtension(bool accepted) =>
            Report("vehicle-trial-extend-" + Current().id, "", accepted, popupCreated);

        // Reports acceptance before testing the amount: the report records the player's choice,
        // and only a positive amount starts the trial.
        static void OnResult(string rewardName, int amount)
        {
            EndVideoWait();
            ReportExtension(accepted: true);
            if (amount > 0)
                StartTrial(Current());
        }
    }

    private static Popup.ButtonInfo ClaimButton(Action<string, int> onResult) =>
        VideoButton(
            "t9n:common.claim",
            () => ShowPopupRewardAd(onResult, BrantoxAdUnits.VEHICLE_TRIAL_PLACEMENT, "trial", 1)
        );

    /// <summary>
    /// A vehicle with the fbxName "Roadster" gets "res:VehiclePreviews/RoadsterPreview_512.png".
    /// </summary>
    private static VorbexMessages.ImageInfo PictureOf(VehicleData vehicle) =>
        new($"res:VehiclePreviews/{vehicle.fbxName}Preview_512.png", VehiclePictureScale, false);

    private static void StartTrial(VehicleData vehicle)
    {
        GameData.TrialVehicle(vehicle.index);
        GameManager.SetCurrentVehicle(vehicle.index);
        GameOverScreen.instance.restartRequired = true;
    }

    /// <summary>A vehicle on offer, its header, and the keys of its possible bodies, joined by semicolons.</summary>
    public sealed record TrialRow(string VehicleId, string Header, string Bodies);

    /// <summary>Offers each of its vehicles in turn, at most once in a run of the application.</summary>
    private sealed class TrialOffer(TrialRow[] offers, int firstIndex)
    {
        /// <summary>
        /// Kept in the order of the rows, since one index serves both arrays. Every VehicleId must
        /// be known to the database, as the entries are used without a null check.
        /// </summary>
        private readonly VehicleData[] trialVehicles =
        [
            .. offers.Select(row => VehicleDatabase.instance.GetData(row.VehicleId)!),
        ];

        private int trialOfferCount;
        private string dialogBody = "";

        /// <summary>
        /// With two rows and a first index of 1, counts 0 and 1 give rows 1 and 0. A count of 2
        /// would wrap back to row 1, which IsEligible prevents by testing the count.
        /// </summary>
        private int TrialOfferIndex => (firstIndex + trialOfferCount) % offers.Length;
        private VehicleData Vehicle => trialVehicles[TrialOfferIndex];
        private VehicleSerializedData Record => GameData.GetVehicle(Vehicle.index);

        /// <summary>
        /// The time is stored in UTC in the "O" format, and RoundtripKind keeps it in UTC; a plain
        /// parse would turn it into local time and skew the difference. A missing or unreadable
        /// value counts as no dismissal.
        /// </summary>
        private static bool WasDismissedLately =>
            DateTime.TryParse(
                Preferences.GetString(TrialDismissedKey),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind,
                out DateTime dismissed
            )
            && Clock.UtcNow - dismissed <= TimeSpan.FromDays(1);

        /// <summary>
        /// Needs three runs in all and one in this session. If a run number is stored, the gap must
        /// have passed too: with 40 stored and the default of 25, trials return at 65 runs.
        /// </summary>
        private static bool HasDrivenEnough =>
            GameData.RankData is { totalRuns: >= RunsBeforeTrials, sessionRuns: > 0 } rank
            && (
                !Preferences.Has(TrialRunKey)
                || rank.totalRuns
                    >= Preferences.GetInt(TrialRunKey)
                        + CloudSettings.GetInt("vehicle-trial-runs-cooldown", DefaultRunsBetweenTrials)
            );

        private bool HasCooledDown =>
            (
                Clock.UtcNow - trialVehicles.Min(vehicle => GameData.GetVehicle(vehicle.index).trialStartDate)
            ).TotalMinutes > Record.trialCooldown;

        public bool IsEligible() =>
            trialOfferCount < offers.Length
            && AdsAvailable()
            && !Record.available
            && !GameData.Vehicles.Exists(vehicle => vehicle.trial)
            && !WasDismissedLately
            && HasCooledDown
            && HasDrivenEnough;

        public void Refresh(Popup popup)
        {
            TrialRow row = offers[TrialOfferIndex];
            // "a;b" yields one of the two keys, and a single key yields itself. The choice is kept
            // so that OnResult and Decline report the text that was shown.
            dialogBody = row.Bodies.Split(';').RandomElement();
            popup.head = row.Header;
            popup.body = Upper(Translation.Format(dialogBody, Record.trialRunsTotal));
            popup.icon = PictureOf(Vehicle);
            BannerPopup.SetIdenitifier(row.VehicleId, CompareWithCurrent);
        }

        public void OnResult(string rewardName, int amount)
        {
            EndVideoWait();
            Report("vehicle-trial-" + Vehicle.id, dialogBody, accepted: true, popupCreated);
            if (amount > 0)
                StartTrial(Vehicle);
            // Must come last, because Vehicle depends on the count: moved up, it would report and
            // start the trial of the next vehicle.
            trialOfferCount++;
        }

        public void Decline()
        {
            Report("vehicle-trial-" + Vehicle.id, dialogBody, accepted: false, popupCreated);
            // The report above needs the old count. The time is stored only when the last offer is
            // the one declined: with two rows, declining the first stores nothing, and the second
            // can still be offered.
            if (++trialOfferCount == offers.Length)
                Preferences.SetString(TrialDismissedKey, Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        }

        private void CompareWithCurrent(BannerPopup banner, int row)
        {
            // The offered vehicle as a percentage of the current one: 60 against 40 gives 150, and
            // equal vehicles give 100.
            float percent = 100f * StatOf(Vehicle.index) / StatOf(GameData.CurrentVehicle.index);
            banner.bannerText.Value = Translation.Format(banner.bannerString[row], percent);

            float StatOf(int vehicleIndex)
            {
                // Initialise runs on a copy, so the comparison does not initialise the object that
                // GetVehicleSettings returned.
                VehicleSettings settings = GameData.GetVehicleSettings(vehicleIndex).Copy();
                settings.Initialise(vehicleIndex);
                // Row 0 compares magnitude, and every other row durability.
                return row == 0 ? settings.UpgradedMagnitude : settings.UpgradedDurability;
            }
        }
    }
}
