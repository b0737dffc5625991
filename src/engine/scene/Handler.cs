namespace Brantox.Engine;

/// <summary>A component's life-cycle handlers. The three that repeat come first, as they index the schedule.</summary>
internal enum Handler
{
    FixedUpdate,
    Update,
    LateUpdate,
    Start,
    Wake,
    Enable,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}
