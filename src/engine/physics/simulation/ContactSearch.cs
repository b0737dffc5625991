/*
 * Works in two passes: Include sets how far the colliders of each awake body may reach in this
 * step, then Search looks up what those reaches overlap. Meet gathers a part's points against one
 * neighbour at a time, and HandOver filters them and passes the rest to the solver and the touch
 * tracker. Kinematic bodies get a reach but do not search, so they are met from a dynamic body's
 * side.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>Finds the step's contacts for every dynamic body that is awake, and wakes those it runs into.</summary>
internal sealed class ContactSearch(ColliderIndex colliders, LayerMatrix layers, Solver solver, TouchTracker touches)
{
    private readonly List<RigidBody> awake = [];
    private readonly List<ColliderProxy> nearby = [];
    private readonly List<ContactPoint> found = [];
    private readonly List<ColliderProxy> foundOn = [];
    private readonly List<int> faces = [];
    private float seconds;

    public void Run(List<RigidBody> bodies, float stepSeconds)
    {
        seconds = stepSeconds;
        // Comes before any reach is set, or a later catch-up would undo the reach of a collider
        // that had moved.
        colliders.CatchUp();
        foreach (RigidBody body in bodies)
        {
            if (!body.IsSleeping)
                Include(body);
        }

        // The list grows as sleepers are woken.
        for (int i = 0; i < awake.Count; i++)
            Search(awake[i]);
        awake.Clear();
        nearby.Clear();
    }

    private void Include(RigidBody body)
    {
        if (!body.IsKinematic)
            awake.Add(body);

        foreach (ColliderProxy part in body.Colliders)
        {
            if (part.Collider.IsTrigger)
                continue;

            // The sweep follows the velocity at the centre alone, so what the spin adds has to go
            // into the margin.
            float margin = ContactFinder.Margin + ContactFinder.TurnReach(part.Shape, body.AngularVelocity * seconds);
            colliders.SetReach(part, body.VelocityAt(part.Region.Centre) * seconds, margin);
        }
    }

    private void Search(RigidBody body)
    {
        // Marked before the loop, so that IsYetToMeet turns down the body's own colliders, and a
        // body searched later does not meet this one twice.
        solver.Enlist(body).IsSearched = true;
        foreach (ColliderProxy part in body.Colliders)
        {
            if (part.Collider is not ConvexCollider { IsTrigger: false })
                continue;

            colliders.Find(part.Reach, layers.MaskOf(part.Layer), nearby);
            foreach (ColliderProxy other in nearby)
            {
                if (!other.Collider.IsTrigger && IsYetToMeet(body, other.Body))
                    Meet(part, other);
            }
            HandOver(part);
        }
    }

    private static bool IsYetToMeet(RigidBody body, RigidBody? other) =>
        other is null || (other.InSolver?.IsSearched != true && !body.Partners.Contains(other));

    private void Meet(ColliderProxy part, ColliderProxy other)
    {
        FindPoints(part, other);
        // More points than owners means that this pair gave some. Accelerate precedes Include,
        // which reads the sleeper's velocity for its reach and queues it for a search of its own.
        if (found.Count > foundOn.Count && other.Body is { IsSleeping: true } sleeper)
        {
            sleeper.Accelerate(seconds);
            Include(sleeper);
        }

        // With 3 owners and 5 points, entries 3 and 4 both become this collider's.
        while (foundOn.Count < found.Count)
            foundOn.Add(other);
    }

    private void HandOver(ColliderProxy part)
    {
        Vector3 origin = part.Shape.Pose.Position;
        Vector3 travel = part.Body!.VelocityAt(origin) * seconds;
        for (int i = 0; i < found.Count; i++)
        {
            ColliderProxy other = foundOn[i];
            ContactPoint contact = found[i] with { Point = found[i].Point + origin };
            // Waits until all neighbours are met: a point is weighed against the part's other
            // points, and a box's faces against the boxes in nearby.
            if (ContactFinder.IsOutOfReach(found[i], found, travel) || !BoxSeams.Smooth(ref contact, other, nearby))
                continue;

            ColliderPair pair = new(part, other);
            // The geometric mean: 0.4 against 0.9 gives 0.6, and a zero on either side gives none.
            float friction = MathF.Sqrt(part.Collider.Friction * other.Collider.Friction);
            touches.Note(pair, contact, solver.Add(pair.Key, part.Body, other.Body, contact, friction));
        }

        found.Clear();
        foundOn.Clear();
    }

    private void FindPoints(ColliderProxy part, ColliderProxy other)
    {
        Vector3 origin = part.Shape.Pose.Position;
        Vector3 travel = (part.Body!.VelocityAt(origin) - (other.Body?.VelocityAt(origin) ?? default)) * seconds;
        Vector3 turn = (part.Body.AngularVelocity - (other.Body?.AngularVelocity ?? default)) * seconds;
        // The part's own reach misses what the other body's motion adds, so the path also covers
        // the relative travel.
        Region path = part.Reach.Joined(part.Region.Swept(travel));
        ContactFinder finder = new(part.Shape.Moved(-origin), travel, turn, found);

        if (other.Collider is not MeshCollider mesh)
        {
            finder.Against(other.Shape.Near(path, origin));
            return;
        }

        Pose placing = other.Pose with { Position = other.Pose.Position - origin };
        // The tree is in the mesh's own space, so the path goes into it, and each face comes out
        // placed relative to the part's origin.
        mesh.Faces.Find(other.Pose.ToLocal(path), faces);
        foreach (int face in faces)
            finder.Against(mesh.Faces[face].Placed(placing), face);
    }
}
