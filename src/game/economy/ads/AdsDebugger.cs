namespace Brantox.Economy;

/// <summary>The advertising overlay.</summary>
public static class AdsDebugger
{
    public static Func<string>? getText;

    public static void Activate() { }

    public static void DeActivate() { }
}
