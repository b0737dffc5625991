using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Desktop;

/// <summary>A desktop as the shell sees it: no cut-outs, no television mode, and storage that needs no asking.</summary>
public sealed class DesktopShell : ISystemShell
{
    public int ApiLevel => 0;

    public bool IsTelevision => false;

    public bool KeepScreenLit { get; set; }

    public bool ShowsBusyIndicator { get; set; }

    public float[]? GetCutoutInsets() => null;

    public bool IsGranted(StoragePermission permission) => true;

    public void Request(StoragePermission permission) { }

    public void Share(string subject, string text, string mediaType, string? imageFile) =>
        Log.Info($"Shared as {mediaType}: {subject}: {text} {imageFile}");

    public void ExitToHome() => App.Quit();
}
