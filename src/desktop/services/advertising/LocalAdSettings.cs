using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>The settings' "advertising" section, which makes the stand-in misbehave as a real service can.</summary>
public sealed record LocalAdSettings(bool FailsToLoad, bool FailsToShow)
{
    public static LocalAdSettings Current => Settings.Section<LocalAdSettings>("advertising");
}
