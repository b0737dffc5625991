namespace Brantox.Services;

/// <summary>What a download cache knows of one entry.</summary>
public sealed class CacheFileInfo
{
    public DateTime expiry;
}
