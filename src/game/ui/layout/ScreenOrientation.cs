namespace Brantox.UI;

/// <summary>Which way up the screen is.</summary>
public enum ScreenOrientation
{
    Unknown,
    Portrait,
    LandscapeLeft,
}
