using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;

namespace Brantox.Core;

// Measuring and recolouring what is drawn.
public static partial class VorbexExtensions
{
    private const float DebugLineWidth = 0.02f;

    /// <summary>The box in the world round an object and its active descendants, without their particles.</summary>
    public static Bounds GetRendererBounds(this SceneObject root)
    {
        Bounds? total = null;
        foreach (Renderer renderer in root.GetComponentsInChildren<Renderer>())
        {
            if (renderer.GetComponent<ParticleSystem>() == null)
                total = total?.Including(renderer.Bounds) ?? renderer.Bounds;
        }
        return total ?? default;
    }

    /// <summary>Shows the box's edges for this frame, in a development build.</summary>
    public static void Draw(this Bounds bounds, Color? colour = null)
    {
        if (!App.IsDevelopmentBuild)
            return;

        // A corner's three bits say which of its coordinates are at the maximum; an edge sets one more of them.
        Vector3 Corner(int bits) => bounds.Min + bounds.Size * new Vector3(bits & 1, bits >> 1 & 1, bits >> 2);

        SceneObject box = SceneObject.Create("DebugBox");
        for (int corner = 0; corner < 8; corner++)
        {
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) == 0)
                    box.AddComponent(
                        new LineRenderer
                        {
                            From = Corner(corner),
                            To = Corner(corner | axis),
                            Width = DebugLineWidth,
                            Color = colour ?? Color.White,
                        }
                    );
            }
        }
        box.Destroy();
    }

    /// <summary>Recolours this renderer alone, leaving the mesh that it shares with others as it is.</summary>
    public static void UpdateVertexColor(
        this MeshRenderer meshFilter,
        float hueOffset,
        float hue,
        float saturation,
        float value,
        float reflection
    ) => meshFilter.UpdateVertexColor(hueOffset, hueMultiplier: 1f, hue, saturation, value, reflection);

    /// <inheritdoc cref="UpdateVertexColor(MeshRenderer, float, float, float, float, float)"/>
    public static void UpdateVertexColor(
        this MeshRenderer meshFilter,
        float hueOffset,
        float hueMultiplier,
        float hue,
        float saturation,
        float value,
        float reflection
    )
    {
        Color32 Shift(Color32 colour) => colour.HSVShift(hueOffset, hueMultiplier, hue, saturation, value, reflection);

        if (meshFilter.Mesh is { } mesh)
            meshFilter.SetColors(Array.ConvertAll(mesh.Colors, Shift));
    }

    /// <summary>Makes every particle drift at that velocity in the world, on top of its own.</summary>
    public static void SetVelocity(this ParticleSystem particleSystem, Vector3 velocity) =>
        particleSystem.DriftMin = particleSystem.DriftMax = velocity;
}
