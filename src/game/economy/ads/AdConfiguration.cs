/*
 * Copies the advertising values from CloudSettings into public static fields. Setup subscribes
 * HandleRemoteUpdate to the refresh event and also runs it once straight away, so values already
 * at hand apply without waiting for an event. Each read offers the field's present value as its
 * fallback, except the list of rounds, which is kept when the new text cannot be parsed.
 */
using System.Globalization;
using Brantox.Core;

namespace Brantox.Economy;

/// <summary>The remotely tuned advertising values. One that was once received stays until another is sent.</summary>
public static class AdConfiguration
{
    public static bool banners = true;
    public static bool interstitials = true;
    public static int minimumGames;
    public static int maximumGames;
    public static int maximumGamesFirstTime;
    public static int minimumSeconds;
    public static int maximumSeconds;
    public static int maximumSecondsFirstTime;
    public static float adRewardPercentage;
    public static float adInitialPercentage;
    public static List<int> ratePopUpRounds = [];
    public static bool russianAdNetworkAllowed = true;

    /// <summary>
    /// Meant to run once, since each call adds the handler to the event again.
    /// </summary>
    public static void Setup()
    {
        CloudSettings.onRefresh += HandleRemoteUpdate;
        HandleRemoteUpdate();
    }

    /// <summary>Called every frame. There is nothing to poll, since updates arrive as events.</summary>
    public static void Refresh() { }

    public static void HandleRemoteUpdate()
    {
        banners = CloudSettings.GetBoolean("ads-banners", banners);
        interstitials = CloudSettings.GetBoolean("ads-interstitials", interstitials);
        minimumGames = CloudSettings.GetInt("ads-minimum_games", minimumGames);
        maximumGames = CloudSettings.GetInt("ads-maximum_games", maximumGames);
        maximumGamesFirstTime = CloudSettings.GetInt("ads-maximum_games_first_time", maximumGamesFirstTime);
        minimumSeconds = CloudSettings.GetInt("ads-minimum_seconds", minimumSeconds);
        maximumSeconds = CloudSettings.GetInt("ads-maximum_seconds", maximumSeconds);
        maximumSecondsFirstTime = CloudSettings.GetInt("ads-maximum_seconds_first_time", maximumSecondsFirstTime);
        adRewardPercentage = CloudSettings.GetFloat("ads-ad_reward_percentage", adRewardPercentage);
        adInitialPercentage = CloudSettings.GetFloat("ads-ad_percentage", adInitialPercentage);
        // The fallback here is an empty text, not the present list: it splits into one empty
        // piece, ParseNumbers gives null, and the list stays as it was.
        ratePopUpRounds = ParseNumbers(CloudSettings.GetString("popup_increments", "")) ?? ratePopUpRounds;
        russianAdNetworkAllowed = CloudSettings.GetBoolean("ads-russian_ad_network_allowed", russianAdNetworkAllowed);
    }

    /// <summary>
    /// All or nothing: "3, 7,12" gives 3, 7 and 12, since spaces around a number are allowed, while
    /// "3,,7" or a number beyond 32 bits gives null.
    /// </summary>
    private static List<int>? ParseNumbers(string text)
    {
        List<int> numbers = [];
        foreach (string piece in text.Split(','))
        {
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out int number))
                return null;
            numbers.Add(number);
        }
        return numbers;
    }
}
