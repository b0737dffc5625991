using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>The settings' "advertising" section, which makes the stand-in misbehave as a real service can.</summary>
/// <param name="LoadSeconds">Real seconds that each video takes to load, the first one included.</param>
/// <param name="RefusalShare">The share of loads, from 0 to 1, that end with no video to offer, spread evenly.</param>
public sealed record LocalAdSettings(bool FailsToLoad, bool FailsToShow, float LoadSeconds, float RefusalShare)
{
    public static LocalAdSettings Current => Settings.Section<LocalAdSettings>("advertising");
}
