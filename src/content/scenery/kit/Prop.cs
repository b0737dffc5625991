using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>A piece of scenery. It stands on its origin, and its front looks along -z, at the approaching driver.</summary>
/// <param name="Radius">Metres of ground that it keeps to itself.</param>
internal sealed record Prop(Mesh Mesh, float Radius)
{
    /// <summary>A cheaper model for the hillsides.</summary>
    public Mesh? Distant { get; init; }

    /// <summary>How it breaks where it stands within the player's reach.</summary>
    public Breakage? Breakage { get; init; }

    /// <summary>Width, height and depth of what a car runs into. Zero lets cars through.</summary>
    public Vector3 Bulk { get; init; }

    /// <summary>Metres that it runs along the road, tilted to the ground, as a fence does.</summary>
    public float Span { get; init; }

    /// <summary>A plain shape, in its own space, of what hides the driver from the crash camera behind it.</summary>
    public Action<MeshBuilder>? Screen { get; init; }

    /// <summary>Too small to be missed from afar, or to need a shadow.</summary>
    public bool Small { get; init; }

    /// <summary>The most that the ground under it may rise in a metre.</summary>
    public float SteepestGround { get; init; } = 0.9f;

    /// <summary>Makes what cannot be merged with the rest, such as turning sails or a lamp's glow.</summary>
    public Func<SceneObject>? Attachment { get; init; }
}
