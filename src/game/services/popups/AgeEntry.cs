using Brantox.Engine;

namespace Brantox.Services;

/// <summary>The age that the player has given, which decides whether advertising is restricted.</summary>
public sealed class AgeEntry : Component
{
    public const string KEY = "player-age-for-ads";

    public static Action<int>? onRefresh;

    public static int GetPlayerAge(Action<int>? listener)
    {
        onRefresh += listener;
        return Preferences.GetInt(KEY);
    }
}
