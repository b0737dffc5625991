/*
 * Works as a one-shot: enabling it stores the aspect and its class in static properties, raises
 * the event and disables the component again. A resize enables it once more, which repeats the
 * run.
 */
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Sorts the screen's shape into a class each time it is enabled, which a resize of the window does.</summary>
public sealed class AspectRatio : Component
{
    public static event Action? OnAspectChanged;

    public enum CurrentAspect
    {
        None = 0,
        Aspect_4_3 = 1,
        Aspect_3_4 = 2,
        Aspect_16_9 = 3,
        Aspect_9_16 = 4,
        Aspect_18_9 = 5,
        Aspect_9_18 = 6,
    }

    public static float aspect { get; private set; }
    public static CurrentAspect currentAspect { get; private set; }

    public void UpdateCurrent()
    {
        aspect = Display.Aspect;
        // Each bound is the top of its class, tested from narrow to wide: 1.6 is above 1.335 and
        // within 1.78, so it counts as 16:9.
        currentAspect = aspect switch
        {
            <= 0.5f => CurrentAspect.Aspect_9_18,
            <= 0.56f => CurrentAspect.Aspect_9_16,
            <= 0.75f => CurrentAspect.Aspect_3_4,
            <= 1.335f => CurrentAspect.Aspect_4_3,
            <= 1.78f => CurrentAspect.Aspect_16_9,
            _ => CurrentAspect.Aspect_18_9,
        };
    }

    /// <summary>
    /// Tied to Wake and OnDestroy because the component is disabled between runs and must still
    /// hear a resize.
    /// </summary>
    protected override void Wake() => Display.Resized += ClassifyAgain;

    protected override void OnEnable()
    {
        UpdateCurrent();
        OnAspectChanged?.Invoke();
        Enabled = false;
    }

    protected override void OnDestroy() => Display.Resized -= ClassifyAgain;

    private void ClassifyAgain() => Enabled = true;
}
