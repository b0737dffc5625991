using Brantox.Engine;

namespace Brantox.Services;

/// <summary>
/// The settings' "online" section. Every address ships empty, so that the game sends nothing and runs on its packaged
/// data until someone hosts the documents.
/// </summary>
public sealed record OnlineSettings(
    string MasterDocument = "",
    string ConnectivityTest = "",
    string ConnectivityTestBody = "",
    string TimeServer = "",
    int LargestBodyBytes = 16 * 1024 * 1024,
    string[]? Pins = null,
    string DeeplinkProtocol = "",
    string FacebookPage = "",
    string TwitterPage = "",
    string InstagramPage = "",
    string PrivacyPage = ""
)
{
    public static OnlineSettings Current => Settings.Section<OnlineSettings>("online");
}
