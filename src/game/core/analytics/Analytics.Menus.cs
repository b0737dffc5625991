/*
 * Turns answers to offers and banners, button presses and the state of the connection into events
 * for the general services, all through _LogEvent. Answered and Pressed build the two shapes that
 * recur: a subject with its answer, and a bare button.
 */
using Brantox.Services;

namespace Brantox.Core;

// Events of offers, banners, buttons and connectivity.
public static partial class Analytics
{
    public static void PopupOfferDismissed(string offer, string label, bool accepted, int timeInSeconds, int template)
    {
        // Lower case here, while Answered sends "Accepted" and "Declined". The result also goes
        // out joined to the offer, so an accepted offer "starter" gives "starter__accepted".
        string result = accepted ? "accepted" : "declined";
        _LogEvent(
            "PopupOfferDismissed",
            [
                new("result", result),
                new("label", label),
                new("offer", offer),
                new("timeInSeconds", timeInSeconds),
                new("offer_and_result", $"{offer}__{result}"),
                new("template", template),
            ]
        );
    }

    public static void SocialEvent(string network, string action) =>
        _LogEvent("SocialEvent", [new("network", network), new("action", action)]);

    public static void LogOnline()
    {
        // A reachable network does not yet count as online: the ping's answer decides, and the
        // event is sent only when its callback runs. With no network, "Offline" is reported
        // without a ping.
        if (VorbexConnectivity.Reachable())
            VorbexConnectivity.PingTest(online => _LogOnline(online ? "Online" : "Offline"));
        else
            _LogOnline("Offline");
    }

    public static void _LogOnline(string msg) => _LogEvent("LogOnline", [new("value", msg)]);

    public static void GameOverBannerDisplayed(string bannerName) =>
        _LogEvent("GameOverBanner_shown", [new("banner", bannerName)]);

    public static void GameOverBanner(string bannerName, bool accepted) =>
        Answered("GameOverBanner", new("banner", bannerName), accepted);

    public static void NotificationOffer(string bannerName, bool accepted) =>
        Answered("NotificationOffer", new("offer", bannerName), accepted);

    public static void xPromoResponded(bool accepted, string GameNameStr) =>
        Answered("xPromo", new("game", GameNameStr), accepted);

    public static void VorbexScreenBanner(string bannerName, bool accepted) =>
        Answered("VorbexScreenBanner", new("game", bannerName), accepted);

    public static void ScreenshotRace() => Pressed("camera_button_race_screen");

    public static void ScreenshotCrash() => Pressed("camera_button_crash_screen");

    public static void ScreenshotTakePhoto() => Pressed("camera_button_take_photo");

    public static void ScreenshotSharePhoto() => Pressed("camera_button_share_photo");

    public static void ScreenshotBack() => Pressed("camera_button_back");

    public static void RaceGhost() => Pressed("RaceGhost");

    public static void WatchReplay() => Pressed("WatchReplay");

    /// <summary>Sharing a replay is not reported.</summary>
    public static void SharedReplay(bool fresh) { }

    /// <summary>
    /// The caller supplies the subject's key too, because the events differ in it: "banner",
    /// "offer" or "game".
    /// </summary>
    private static void Answered(string name, KVP subject, bool accepted) =>
        _LogEvent(name, [subject, new("result", accepted ? "Accepted" : "Declined")]);

    /// <summary>
    /// The button's name is both the event's name and the key of its one parameter, so renaming it
    /// changes both. The typed service receives the value true as the number 1.
    /// </summary>
    private static void Pressed(string button) => _LogEvent(button, [new(button, true)]);
}
