using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Garage;

/// <summary>The light that a bake folds into vertex colours: a three-band ambient and up to two directional lights.</summary>
public sealed class LightBakeParams
{
    public Color ambientTop;
    public Color ambientMid;
    public Color ambientBot;

    /// <summary>Colour times intensity.</summary>
    public Color lightColor;
    public Color lightColor1;

    /// <summary>Towards the light.</summary>
    public Vector3 lightDir;
    public Vector3 lightDir1;

    public void UseCurrentAmbient()
    {
        Atmosphere air = Atmosphere.Current;
        (ambientTop, ambientMid, ambientBot) = (
            air.AmbientSky.Linear,
            air.AmbientEquator.Linear,
            air.AmbientGround.Linear
        );
    }

    public void Set(Light light) => Set(-light.Transform.Forward, light.Color * light.Intensity);

    public void Set(Vector3 direction, Color color) => (lightDir, lightColor) = (direction, color);

    public void Set(IReadOnlyList<Light> lights)
    {
        if (lights.Count > 0)
            Set(lights[0]);
        if (lights.Count > 1)
            (lightDir1, lightColor1) = (-lights[1].Transform.Forward, lights[1].Color * lights[1].Intensity);
    }

    public Color CalcLighting(Vector3 normal)
    {
        Color ambient =
            normal.Y > 0f
                ? ambientMid * (1f - normal.Y) + ambientTop * normal.Y
                : ambientMid * (1f + normal.Y) + ambientBot * -normal.Y;
        return ambient.Gamma
            + lightColor * MathF.Max(0f, Vector3.Dot(normal, lightDir))
            + lightColor1 * MathF.Max(0f, Vector3.Dot(normal, lightDir1));
    }
}
