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
        (TrackSection section, float into) = Locate(along);
        return Within(section, into);
    }

    /// <summary>The section that stands so many metres along the road, and how far into it.</summary>
    public static (TrackSection Section, float Into) Locate(float along) =>
        Onwards(TrackBuilder.instance.activeSections[0], along);

    /// <summary>
    /// The same place named by the section it lies in, as far on as the road is built; a place past its last section
    /// stays in that one.
    /// </summary>
    public static (TrackSection Section, float Into) Onwards(TrackSection section, float into)
    {
        List<TrackSection> sections = TrackBuilder.instance.activeSections;
        for (
            int index = sections.IndexOf(section);
            index < sections.Count - 1 && into > section.mainSplineSection!.Length;
            section = sections[++index]
        )
            into -= section.mainSplineSection!.Length;
        return (section, into);
    }

    public static RoadView Within(TrackSection section, float into)
    {
        double share = into / section.mainSplineSection!.Length;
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
