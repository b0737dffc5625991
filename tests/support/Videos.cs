using Brantox.Dev;

namespace Brantox.Tests;

/// <summary>Settings for a test that watches videos: the local stand-in loads each one at once and never refuses.</summary>
public static class Videos
{
    public static JourneyFiles WithVideosAtOnce(this JourneyFiles files)
    {
        files.SetSetting("advertising.loadSeconds", "0");
        files.SetSetting("advertising.refusalShare", "0");
        return files;
    }
}
