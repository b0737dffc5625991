using System.Numerics;
using Brantox.Engine;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>The road at one place, as a driver sees it: where its middle is and how far out its two lanes lie.</summary>
public readonly record struct RoadView(
    TrackSection Section,
    Vector3 Middle,
    Vector3 Direction,
    Vector3 Right,
    float Lane
)
{
    /// <summary>Metres from the middle to a lane of the ordinary highway.</summary>
    public const float HighwayLane = 6f;

    /// <summary>Half the width of whatever has opened between the road's two halves.</summary>
    public float Median => Math.Max(0f, Lane - HighwayLane);

    /// <summary>Metres along the road that now stands to the place nearest a point.</summary>
    public static float Along(Vector3 point)
    {
        Spline road = TrackBuilder.instance.mainSpline;
        return (float)road.Project(point) * road.Length;
    }

    public static RoadView At(float along)
    {
        List<TrackSection> sections = TrackBuilder.instance.activeSections;
        int index = 0;
        for (; index < sections.Count - 1 && along > sections[index].mainSplineSection!.Length; index++)
            along -= sections[index].mainSplineSection!.Length;

        TrackSection section = sections[index];
        double share = along / section.mainSplineSection!.Length;
        Vector3 left = section.leftTrafficSpline!.Evaluate(share).Position;
        Vector3 right = section.rightTrafficSpline!.Evaluate(share).Position;
        Vector3 across = (right - left).Normalized();
        float lane = Vector3.Distance(left, right) / 2f;
        return new RoadView(section, (left + right) / 2f, Vector3.Cross(across, Vectors.Up), across, lane);
    }

    /// <summary>Metres right of the middle with the median left out, so that a line keeps its number as the road parts.</summary>
    public float LineOf(Vector3 point)
    {
        float x = Vector3.Dot(point - Middle, Right);
        return Maths.Sign(x) * Math.Max(0f, Math.Abs(x) - Median);
    }

    public Vector3 PointOn(float line) => Middle + Right * (line + Math.Sign(line) * Median);
}
