using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// Keeps a body's true pose and its transform in step, both ways. Between physics steps the transform shows a blend of
/// the last two poses; when anyone else moves the transform, the body goes with it.
/// </summary>
internal sealed class BodyPose
{
    // A change of parent shifts a world pose by its rounding, which grows with the distance from the origin.
    private const float RoundingMetres = 0.001f;
    private const float RoundingPerMetre = 4e-7f;
    private const float RoundingOfRotation = 1e-5f;

    private readonly Transform transform;
    private Pose previous;
    private Pose current;
    private Pose? lastWritten;
    private Pose lastRead;
    private bool disturbed = true;

    // While the body has not been moved by the physics it simply is where its transform is, so it rides along with
    // a parent that is being interpolated: a door let loose between steps starts on its hinges.
    private bool followsTransform = true;

    public BodyPose(Transform transform)
    {
        this.transform = transform;
        transform.Moved += () => disturbed = true;
    }

    public Pose Current
    {
        get
        {
            TakeOutsideMoves();
            return current;
        }
    }

    public void FollowTransform() => (followsTransform, disturbed) = (true, true);

    public void TakeOutsideMoves()
    {
        if (!disturbed)
            return;

        disturbed = false;
        Pose actual = Pose.Of(transform);
        if (followsTransform || HasShifted(actual.Position))
            (previous, current, followsTransform) = (actual, actual, true);
        else if (HasTurned(actual.Rotation))
            SetRotation(actual.Rotation);
        (lastRead, lastWritten) = (actual, null);
    }

    /// <summary>Ends a step at a new pose. Outside moves must have been taken before.</summary>
    public void Advance(Pose next) => (previous, current, followsTransform) = (current, next, false);

    /// <summary>Writes the transform. Parents come first, and no outside moves may be taken until all are written.</summary>
    public void Show(float fraction)
    {
        if (followsTransform)
            return;

        Pose pose =
            fraction >= 1f || previous == current
                ? current
                : new Pose(
                    Vectors.Lerp(previous.Position, current.Position, fraction),
                    Rotations.Lerp(previous.Rotation, current.Rotation, fraction)
                );
        if (!disturbed && pose == lastWritten)
            return;

        transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        (lastWritten, lastRead, disturbed) = (pose, Pose.Of(transform), false);
    }

    private void SetRotation(Quaternion rotation) =>
        (previous, current) = (previous with { Rotation = rotation }, current with { Rotation = rotation });

    private bool HasShifted(Vector3 position) =>
        Vector3.Distance(position, lastRead.Position) > RoundingMetres + RoundingPerMetre * position.Length();

    private bool HasTurned(Quaternion rotation) =>
        (Quaternion.Conjugate(rotation) * lastRead.Rotation).AsVector4().AsVector3().Length() > RoundingOfRotation;
}
