namespace Brantox.Services;

/// <summary>The rights to storage outside the application's own, in the order in which they are asked for.</summary>
public enum StoragePermission
{
    Read,
    Write,
}
