namespace Brantox.Services;

/// <summary>Links that launch the game.</summary>
public static class DeepLinks
{
    public static void ResumeApplication() { }

    public static void DoDeepPendingDeeplinks() { }

    public static void RegisterDeeplinkHandler(string command, Action<string, Dictionary<string, object?>?> handler) { }
}
