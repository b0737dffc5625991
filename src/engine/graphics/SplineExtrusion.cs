using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Describes a mesh made by drawing a profile along the spline on the same object, such as a rail.</summary>
public sealed class SplineExtrusion : Component
{
    /// <summary>Points right of and above the spline, from left to right over the top.</summary>
    public Vector2[] Profile { get; set; } = [];

    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Makes the mesh, in the space of the spline's points.</summary>
    public Mesh Build()
    {
        Polyline path = Require<Spline>().Path;
        List<Vector3> positions = [];
        List<int> triangles = [];
        foreach (SplinePoint point in path.Points)
        {
            SplineSample frame = path.Evaluate(path.Project(point.Position));
            for (int i = 0; i < Profile.Length; i++)
            {
                int here = positions.Count;
                int behind = here - Profile.Length;
                positions.Add(frame.Position + frame.Right * Profile[i].X + frame.Normal * Profile[i].Y);
                if (i > 0 && behind > 0)
                    triangles.AddRange(behind - 1, here - 1, here, behind - 1, here, behind);
            }
        }

        var mesh = new Mesh(Name)
        {
            Positions = [.. positions],
            Triangles = [.. triangles],
            Colors = [.. positions.Select(_ => (Color32)Color)],
        };
        mesh.RecalculateNormals();
        return mesh;
    }
}
