/*
 * Gathers contacts before the solver runs and judges them afterwards by the impulse they needed.
 * Note stores candidates, Update ages the known touches and then renews or begins touches from the
 * candidates, and Announce adds rebounds and tells the handlers. Update must run after the solve
 * but before the solver ends its step, while the contact numbers can still be looked up. The lists
 * of begun and parted touches stay filled from Update until the next one.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Physics;

/// <summary>
/// Turns contacts into collisions, reported once when a touch begins. Two bodies have one touch however many colliders
/// they have. The static world counts as one surface for each way it faces, so a seam is no new touch but a wall is.
/// </summary>
internal sealed class TouchTracker(Solver solver)
{
    /// <summary>
    /// The cosine of about 37 degrees: static surfaces whose normals differ by less than that count
    /// as one.
    /// </summary>
    private const float SameSurfaceDot = 0.8f;
    private const float StillTouchingGap = 0.05f;
    /// <summary>
    /// A touch last renewed in step 10 parts in step 14, when its count reaches 4. Ageing comes
    /// before the candidates, so a push in step 14 begins a new touch.
    /// </summary>
    private const int StepsUntilParted = 3;
    private const float LeastBounceSpeed = 1.5f;

    private readonly List<Candidate> candidates = [];
    private readonly List<Candidate> begun = [];
    private readonly List<Touch> touches = [];
    private readonly List<ColliderPair> parted = [];

    /// <summary>Remembers a contact as it is before the solver runs.</summary>
    public void Note(ColliderPair pair, in ContactPoint contact, int numberInSolver)
    {
        RigidBody body = pair.A.Body!;
        // Kept in the body's own space, so that the point can be found again after the solver has
        // moved the body. The first collider of the pair must have a body.
        Vector3 localPoint = body.Pose.Current.ToLocal(contact.Point);
        // Seen from the first body: if it falls at 4 m/s onto a floor, this is 4 m/s upwards, and
        // its dot product with the upward normal gives a positive approach.
        Vector3 relativeVelocity = (pair.B.Body?.Velocity ?? default) - body.Velocity;
        candidates.Add(new Candidate(pair, localPoint, contact.Normal, contact.Gap, relativeVelocity, numberInSolver));
    }

    /// <summary>Decides, from what the solver had to do, which contacts were real.</summary>
    public void Update()
    {
        begun.Clear();
        parted.Clear();
        Age();
        foreach (Candidate candidate in candidates)
        {
            bool pushed = solver.ImpulseOf(candidate.Number) > 0f;
            int index = IndexOfTouch(candidate);
            // Beginning a touch takes a push, but nearness is enough to keep one, so a body that
            // hovers slightly does not report again and again.
            if (index >= 0 && (pushed || candidate.Gap < StillTouchingGap))
                Renew(ref CollectionsMarshal.AsSpan(touches)[index], candidate);
            else if (pushed)
                Begin(candidate);
        }
        candidates.Clear();
    }

    public void Announce()
    {
        foreach (ColliderPair pair in parted)
            pair.Announce(PhysicsEvent.CollisionExit);
        // The rebounds are added in a loop of their own, before any CollisionEnter handler can
        // change or destroy a body.
        foreach (Candidate first in begun)
            Bounce(first);
        foreach (Candidate first in begun)
        {
            // An earlier handler may have ended this pair, so it is checked again just before it
            // is announced.
            if (first.Pair.IsLive && first.Pair.A.Body is { } body)
                first.Pair.Announce(
                    PhysicsEvent.CollisionEnter,
                    body.Pose.Current.ToWorld(first.LocalPoint),
                    first.Normal,
                    first.RelativeVelocity
                );
        }
    }

    // The solver only stops bodies where they meet, so the rebound is added afterwards.
    private static void Bounce(in Candidate contact)
    {
        (ColliderProxy a, ColliderProxy b) = (contact.Pair.A, contact.Pair.B);
        float bounce = MathF.Max(a.Collider.Bounce, b.Collider.Bounce);
        float approach = Vector3.Dot(contact.RelativeVelocity, contact.Normal);
        if (bounce <= 0f || approach < LeastBounceSpeed || a.Body is not { } body)
            return;

        Vector3 point = body.Pose.Current.ToWorld(contact.LocalPoint);
        float parting = Vector3.Dot(body.VelocityAt(point) - (b.Body?.VelocityAt(point) ?? default), contact.Normal);
        float response = body.ResponseAt(point, contact.Normal) + (b.Body?.ResponseAt(point, contact.Normal) ?? 0f);
        // Adds just the speed still missing. An approach of 4 m/s at bounce 0.5 asks for 2 m/s of
        // parting; with none yet and a response of 0.5 the impulse is 4 newton seconds. Bodies
        // that already part faster get nothing.
        Vector3 impulse = contact.Normal * (MathF.Max(0f, approach * bounce - parting) / response);
        body.AddForceAtPosition(impulse, point, ForceMode.Impulse);
        b.Body?.AddForceAtPosition(-impulse, point, ForceMode.Impulse);
    }

    private void Age()
    {
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(touches))
        {
            // The report is an index into begun, which has just been cleared, so it must not
            // outlive its step.
            touch.Report = null;
            // A sleeping body's touches do not age, so that it does not part from what it rests
            // on.
            if (!touch.Body.IsSleeping || !touch.Body.IsRunning)
                touch.StepsApart++;
            if (touch.StepsApart > StepsUntilParted)
                parted.Add(touch.Pair);
        }
        touches.RemoveAll(static touch => touch.StepsApart > StepsUntilParted);
    }

    private int IndexOfTouch(in Candidate contact)
    {
        (RigidBody? a, RigidBody? b) = (contact.Pair.A.Body, contact.Pair.B.Body);
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            bool sameSides = (touch.Body == a && touch.Other == b) || (touch.Body == b && touch.Other == a);
            // Between two bodies the normal does not matter. Against the static world a floor
            // facing (0, 1, 0) and a wall facing (1, 0, 0) give a dot product of 0, hence two
            // touches.
            if (sameSides && (b is not null || Vector3.Dot(touch.Normal, contact.Normal) > SameSurfaceDot))
                return i;
        }
        return -1;
    }

    private void Begin(in Candidate contact)
    {
        // The count before the contact is added is the index it will have, so these two lines may
        // not be swapped.
        touches.Add(new Touch(contact.Pair, contact.Pair.A.Body!, contact.Pair.B.Body, contact.Normal, 0, begun.Count));
        begun.Add(contact);
    }

    private void Renew(ref Touch touch, in Candidate contact)
    {
        (touch.Normal, touch.StepsApart) = (contact.Normal, 0);
        // If the contacts of a new touch push with 2, 5 and 3 newton seconds, the one with 5 is
        // reported.
        if (touch.Report is { } report && solver.ImpulseOf(contact.Number) > solver.ImpulseOf(begun[report].Number))
            begun[report] = contact;
    }

    private readonly record struct Candidate(
        ColliderPair Pair,
        Vector3 LocalPoint,
        Vector3 Normal,
        float Gap,
        Vector3 RelativeVelocity,
        int Number
    );

    /// <summary>In its first step a touch has a report, which goes to the contact that pushed hardest.</summary>
    private record struct Touch(
        ColliderPair Pair,
        RigidBody Body,
        RigidBody? Other,
        Vector3 Normal,
        int StepsApart,
        int? Report
    );
}
