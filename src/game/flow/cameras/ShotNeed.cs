namespace Brantox.Flow;

/// <summary>What the crash camera asks of a new shot, from the most to the least.</summary>
internal enum ShotNeed
{
    /// <summary>It sees the subject, and no scenery stands near the lens in the picture.</summary>
    ClearPicture,

    /// <summary>It sees the subject from outside any scenery.</summary>
    SeesSubject,

    /// <summary>Any place, when none sees him.</summary>
    Anything,
}
