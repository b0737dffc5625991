/*
 * Builds a test landscape from code: road, hills, trees, a barrier and a car, with day or night
 * lighting. Photograph passes Studio the scene in both lightings and the car by itself. Build
 * creates new objects on each call and returns them without adding them to a scene. Lighting also
 * serves the stages for drivers and single models, which turn the sun to suit their camera. Land
 * and Roadside share OnLand for heights, so trees follow the hills.
 */
using System.Numerics;
using Brantox.Content;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Dev;

/// <summary>A stretch of road with one of everything that the renderer draws, for judging changes to it.</summary>
public static class ProvingGround
{
    /// <summary>
    /// With 10 m between rows and two rows behind the origin, the land runs from z = -20 to 770.
    /// </summary>
    private const int Rows = 80;
    private const float RowMetres = 10f;

    public static void Photograph(Studio studio)
    {
        studio.Scene("day", () => Build(night: false));
        studio.Scene("night", () => Build(night: true));
        studio.Model("car", Car);
    }

    public static SceneObject[] Build(bool night)
    {
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 65f });
        // Placed 6.5 m behind the origin and tilted 8 degrees down, so the car's tail and the road
        // ahead are both in view.
        camera.Transform.SetPositionAndRotation(new Vector3(1f, 2.9f, -6.5f), Rotations.Euler(8f, 0f, 0f));
        SceneObject car = Car();
        car.Transform.Position = new Vector3(2f, 0f, 0f);
        return [Lighting(night), camera, Land(), Roadside(), car];
    }

    /// <summary>
    /// The atmosphere and the light travel in one object, so adding it sets both. The caller may
    /// turn it afterwards, as the angles set here are only a starting point.
    /// </summary>
    public static SceneObject Lighting(bool night)
    {
        var dark = new Atmosphere
        {
            IsNight = true,
            AmbientSky = new Color(0.27f, 0.33f, 0.55f),
            FogColor = Color.Hex(0x2B3F78),
            Sky = new Sky { Tint = Color.Hex(0x0A1233), GroundColor = Color.Hex(0x0E1840) },
        };
        var sun = new SceneObject("Sun").With(
            new SceneAtmosphere { Atmosphere = night ? dark : new Atmosphere() },
            night ? new Light { Color = new Color(0.62f, 0.72f, 1f), Intensity = 0.35f } : new Light()
        );
        sun.Transform.EulerAngles = night ? new Vector3(19f, 155f, 0f) : new Vector3(48f, 60f, 0f);
        return sun;
    }

    private static SceneObject Land()
    {
        // The spacing widens away from the road, where less detail is needed. Strip 9 lies between
        // -5 and 5 and is the asphalt, and strips 8 and 10 are the 2 m verges, so adding a value
        // here shifts the numbers in the switch below.
        float[] across = [-400, -250, -160, -110, -75, -50, -32, -18, -7, -5, 5, 7, 18, 32, 50, 75, 110, 160, 250, 400];
        Vector3[] Row(int row) => Array.ConvertAll(across, x => OnLand(x, (row - 2) * RowMetres));
        // Strips given no coat of their own stay grass. The markings are 4 m dashes repeated every
        // 10 m, raised 3 cm so that they do not fight with the asphalt for the same depth.
        return new MeshBuilder("Land")
            .Paint(Palette.Grass)
            .Surface(
                [.. Enumerable.Range(0, Rows).Select(Row)],
                (_, strip) =>
                    strip switch
                    {
                        9 => Palette.Asphalt,
                        8 or 10 => Palette.Sand,
                        _ => (Coat?)null,
                    }
            )
            .Paint(Palette.Marking, Finish.Reflective)
            .Repeat(
                Rows / 2,
                Vector3.UnitZ * RowMetres,
                m => m.Ribbon([new(0, 0.03f, -4), new(0, 0.03f, 0)], [new(-0.1f, 0), new(0.1f, 0)])
            )
            .ToObject();
    }

    private static SceneObject Roadside()
    {
        // The fixed seed gives the same trees on each run, so pictures can be compared. Adding or
        // reordering a draw from it changes the trees that follow.
        var random = new Random(3);
        var mesh = new MeshBuilder("Roadside");
        for (float z = 6f; z < 600f; z += 1.5f)
        {
            // Squaring crowds the trees towards the road: a draw of 0.5 gives 10 + 70 * 0.25 =
            // 27.5 m, not 45. The last factor is -1 or 1 and picks the side.
            float x = (10f + 70f * MathF.Pow(random.NextSingle(), 2f)) * (random.Next(2) * 2 - 1);
            var size = new Vector3(0.8f + random.NextSingle() * 0.7f);
            // Turning by 40 degrees per metre makes each tree stand 60 degrees round from the one
            // before it, which hides that there are only two shapes.
            mesh.At(OnLand(x, z), Vector3.UnitY * z * 40f, size, m => m.Part(random.Next(2) == 0 ? Pine : Oak));
        }
        // Each piece is a post with a 5 m beam, the same length as the step, so 60 of them join
        // into one barrier 300 m long.
        return mesh.Paint(Palette.Steel, Finish.Satin)
            .Repeat(
                60,
                Vector3.UnitZ * 5f,
                m =>
                    m.Box(new(6.2f, 0.35f, -5f), new(0.14f, 0.7f, 0.14f))
                        .Beam(new(6.1f, 0.6f, -5f), new(6.1f, 0.6f, 0f), 0.08f, 0.3f)
            )
            .ToObject();
    }

    /// <summary>
    /// Height grows from nothing at 18 m from the centre line to a full wave of -1 to 9 m at 110 m.
    /// At x = 64 the factor is (64 - 18) / 92 = 0.5, so the ground there lies between -0.5 and 4.5
    /// m.
    /// </summary>
    private static Vector3 OnLand(float x, float z) =>
        new(x, Maths.InverseLerp(18f, 110f, MathF.Abs(x)) * (4f + 5f * MathF.Sin(z / 37f + x / 45f)), z);

    /// <summary>
    /// The cones overlap between 3.2 and 4.6 m, so no trunk shows between them.
    /// </summary>
    private static void Pine(MeshBuilder tree) =>
        tree.Paint(Palette.WoodDark)
            .Cylinder(Vector3.Zero, Vector3.UnitY * 1.4f, 0.25f, 5)
            .Paint(Palette.FoliageDark)
            .Cone(new(0, 1.2f, 0), new(0, 4.6f, 0), 1.9f, sides: 7)
            .Cone(new(0, 3.2f, 0), new(0, 6.4f, 0), 1.3f, sides: 7)
            .DarkenBelow(4f);

    private static void Oak(MeshBuilder tree) =>
        tree.Paint(Palette.WoodDark)
            .Cylinder(Vector3.Zero, Vector3.UnitY * 2.4f, 0.3f, 5)
            .Paint(Palette.Foliage)
            .Blob(new(0, 3.8f, 0), new(2.2f, 1.9f, 2.2f), 0.08f, fine: true)
            .Blob(new(1.4f, 2.8f, 0), new(1.3f))
            .DarkenBelow(4f);

    /// <summary>
    /// Only one side is modelled for lamps and wheels: Mirror makes the other, and Repeat sets a
    /// second wheel 2.4 m ahead of the first, at z = 1.2. The glows are separate objects, so their
    /// x of 0.58 must be kept in step with the lamp boxes.
    /// </summary>
    private static SceneObject Car() =>
        new MeshBuilder("Car")
            .Tone(0f)
            .Paint(Palette.Red, Finish.Paint)
            .Box(new(0, 0.65f, 0), new(1.8f, 0.65f, 3.9f), 0.14f)
            .Box(new(0, 1.5f, -0.4f), new(1.4f, 0.1f, 1.5f), 0.04f)
            .Paint(Palette.Glass, Finish.Glass)
            .Taper(new(0, 0.97f, -0.3f), new(1.55f, 2.4f), new(1.3f, 1.4f), 0.5f, new(0, -0.1f))
            .Paint(Palette.Chrome, Finish.Metal)
            .Smooth()
            .Capsule(new(-0.8f, 0.42f, -1.98f), new(0.8f, 0.42f, -1.98f), 0.09f)
            .Flat()
            .Mirror(side =>
                side.Paint(Palette.TailLamp, Finish.Lamp)
                    .Box(new(0.58f, 0.74f, -1.95f), new(0.36f, 0.16f, 0.06f))
                    .Repeat(
                        2,
                        Vector3.UnitZ * 2.4f,
                        wheel =>
                            wheel
                                .Paint(Palette.Tyre)
                                .Cylinder(new(0.68f, 0.4f, -1.2f), new(1f, 0.4f, -1.2f), 0.4f, 14, 0.06f)
                                .Paint(Palette.Chrome, Finish.Metal)
                                .Cone(new(1f, 0.4f, -1.2f), new(1.04f, 0.4f, -1.2f), 0.23f, 0.1f)
                    )
            )
            .ToObject()
            .With(TailGlow(-0.58f), TailGlow(0.58f));

    private static SceneObject TailGlow(float x)
    {
        var glow = new SceneObject("Glow").With(
            new Flare
            {
                Color = Palette.TailLamp,
                Size = 0.8f,
                Brightness = 0.6f,
            }
        );
        // The lamp's rear face is at z = -1.98, so the glow sits 2 cm behind it and is not buried
        // in the body.
        glow.Transform.LocalPosition = new Vector3(x, 0.74f, -2f);
        return glow;
    }
}
