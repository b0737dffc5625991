/*
 * Keeps the current customiser mode, set without any check; Costume is fixed at 5, so Summary is 6
 * and ChallengePreview 8.
 */
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>The customiser.</summary>
public sealed class VehicleScreen : UIScreen
{
    public static VehicleScreen instance = null!;
    public CustomiserMode currentMode;

    public enum CustomiserMode
    {
        Paint,
        Costume = 5,
        Summary,
        CardPreview,
        ChallengePreview,
    }

    public void ChangeCustomiserMode(CustomiserMode mode) => currentMode = mode;
}
