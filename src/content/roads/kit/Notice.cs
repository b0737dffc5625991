/*
 * Lists the warnings a feature can pass to SectionSite.Announce, with a distance alongside.
 */
namespace Brantox.Content.Roads;

/// <summary>What a road sign announces.</summary>
public enum Notice
{
    BendLeft,
    BendRight,
    Chicane,
    Hump,
    Narrows,
    LooseSurface,
    Ramp,
    Fork,
    TwoWayTraffic,
    Lights,
    Railway,
    Tunnel,
    Water,
}
