namespace Brantox.Services;

/// <summary>Vibration feedback, which a desktop has none of.</summary>
public static class VorbexHaptic
{
    public static void Short() { }

    public static void Long() { }
}
