/*
 * Turns the gathered corners and facets into an indexed mesh. Build gets one normal per corner
 * from WorkOutNormals, merges corners that came out identical, and cuts each facet into a fan of
 * triangles. The normals array runs parallel to corners, so one index serves both.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

public sealed partial class MeshBuilder
{
    public Mesh Build()
    {
        Vector3[] normals = WorkOutNormals();
        var kept = new List<int>(corners.Count);
        var triangles = new List<int>(TriangleCount * 3);
        var shared = new Dictionary<(Corner, Vector3), int>();

        // Returns the corner's place in kept, reusing an earlier one only if the whole corner and
        // its normal are equal, so a change of colour or texture coordinate still splits the
        // vertex. Facets with a crease of 0 never share.
        int Keep(int corner, Facet facet)
        {
            if (facet.CreaseDegrees > 0f && !shared.TryAdd((corners[corner], normals[corner]), kept.Count))
                return shared[(corners[corner], normals[corner])];
            kept.Add(corner);
            return kept.Count - 1;
        }

        foreach (Facet facet in facets)
        {
            int first = Keep(facet.First, facet);
            int previous = Keep(facet.First + 1, facet);
            // Corners 0 to 3 give (0, 1, 2) and (0, 2, 3): previous is read before the same
            // expression moves it on.
            for (int i = 2; i < facet.Count; i++)
                triangles.AddRange([first, previous, previous = Keep(facet.First + i, facet)]);
        }

        return new Mesh(name)
        {
            Positions = [.. kept.Select(i => corners[i].Position)],
            Normals = [.. kept.Select(i => normals[i])],
            Colors = [.. kept.Select(i => corners[i].Color)],
            Finishes = [.. kept.Select(i => corners[i].Finish)],
            Uvs = hasUvs ? [.. kept.Select(i => corners[i].Uv)] : [],
            BoneWeights = hasBones ? [.. kept.Select(i => corners[i].Weight)] : [],
            Triangles = [.. triangles],
        };
    }

    /// <summary>A detached object, named as the mesh is, that draws it.</summary>
    public SceneObject ToObject(Material? material = null) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = Build(), Material = material ?? Material.Default });

    private Vector3[] WorkOutNormals()
    {
        var normals = new Vector3[corners.Count];
        var meeting = new Dictionary<(int Shape, Vector3 Point), List<Vector3>>();
        foreach (Facet facet in facets)
        {
            Vector3 normal = Mesh.UnitOrUp(DoubleArea(CornersOf(facet)));
            normals.AsSpan(facet.First, facet.Count).Fill(normal);
            if (facet.CreaseDegrees == 0f)
                continue;

            // The shape in the key keeps touching shapes from smoothing into each other. Unit
            // normals make facets count equally, whatever their area.
            foreach (Corner corner in CornersOf(facet))
                (
                    CollectionsMarshal.GetValueRefOrAddDefault(
                        meeting,
                        (facet.Shape, Snapped(corner.Position)),
                        out _
                    ) ??= []
                ).Add(normal);
        }

        // Needs a second pass, since a point's list is complete only after the first.
        foreach (Facet facet in facets.Where(facet => facet.CreaseDegrees > 0f))
        {
            for (int i = facet.First; i < facet.First + facet.Count; i++)
                normals[i] = Soften(
                    normals[i],
                    meeting[(facet.Shape, Snapped(corners[i].Position))],
                    facet.CreaseDegrees
                );
        }
        return normals;
    }

    private static Vector3 Soften(Vector3 own, List<Vector3> neighbours, float creaseDegrees)
    {
        // With a crease of 60 degrees the limit is 0.5: a neighbour turned 45 degrees (0.71)
        // blends in, one turned 90 (0) stays out.
        float leastAgreement = MathF.Cos(creaseDegrees * Maths.DegToRad);
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 normal in neighbours)
        {
            if (Vector3.Dot(normal, own) >= leastAgreement)
                sum += normal;
        }
        return Mesh.UnitOrUp(sum);
    }
}
