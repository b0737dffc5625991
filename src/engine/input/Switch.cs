namespace Brantox.Engine.Input;

/// <summary>A two-state control, sampled once a frame without losing a tap that fell between two frames.</summary>
internal struct Switch
{
    private bool isDown;
    private bool wentDown;

    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }

    /// <summary>What <see cref="Held"/> will be after the next sample.</summary>
    public readonly bool Upcoming => Held ? isDown && !wentDown : isDown || wentDown;

    public void Set(bool down)
    {
        wentDown |= down && !isDown;
        isDown = down;
    }

    public void Sample(bool alsoHeld = false)
    {
        var held = Upcoming || alsoHeld;

        // A press that follows a release at once shows as that release first, and is kept for the frame after.
        wentDown &= Held && !held;
        Pressed = held && !Held;
        Released = !held && Held;
        Held = held;
    }
}
