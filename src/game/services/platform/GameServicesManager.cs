using Brantox.Engine;

namespace Brantox.Services;

/// <summary>Signing in to the game services.</summary>
public static class GameServicesManager
{
    public static event Action<bool>? SignedInEvent;

    public static void SignIn() => NextFrame.Post(() => SignedInEvent?.Invoke(false));

    public static bool UserSignedIn => false;

    public static void Create() { }
}
