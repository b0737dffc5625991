namespace Brantox.Services;

/// <summary>What the application shell asks of the operating system.</summary>
public interface ISystemShell
{
    int ApiLevel { get; }

    bool IsTelevision { get; }

    bool KeepScreenLit { get; set; }

    bool ShowsBusyIndicator { get; set; }

    /// <summary>Left, right, bottom and top in pixels; null for a display with no cut-out.</summary>
    float[]? GetCutoutInsets();

    bool IsGranted(StoragePermission permission);

    void Request(StoragePermission permission);

    void Share(string subject, string text, string mediaType, string? imageFile);

    void ExitToHome();
}
