namespace Brantox.Services;

/// <summary>The maker's social pages.</summary>
public static class VorbexSocialMedia
{
    public enum Network
    {
        Facebook,
        Twitter,
        Instagram,
    }

    public static bool HasPage(Network network) => false;

    public static void Open(Network network) { }
}
