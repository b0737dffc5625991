/*
 * Builds two gantries on the same spot, one reading FINISH and one BEST, and gives both to the
 * component on their shared trigger, which Build returns. Gantry models one half's tower and
 * mirrors it, then adds the banner, the lettering and a chequered strip on the road. Words are
 * drawn from the stroke table, so a new word needs an entry for each of its letters. The flag on
 * the towers is public because the versus arena plants it too.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Replay;

namespace Brantox.Content.Scenes;

/// <summary>The gantry over the road at a race's finish or at the best distance. Cars come at it along +z.</summary>
public static class FinishLine
{
    public const float Height = BannerBottom + BannerHeight;
    /// <summary>
    /// The towers are 1.3 wide, so their inner faces are at 12.95 and the banner's outermost
    /// squares, which end at 13, run slightly into them.
    /// </summary>
    public const float PostX = 13.6f;

    private const float BannerBottom = 6.6f;
    private const float BannerHeight = 3f;
    private const float Square = 1f;

    // It begins at the line. It is wide and tall so that no jump or detour misses it, and deep because a replayed car
    // is placed rather than moved, and in a long frame could step over a thin one.
    private static readonly Vector3 TriggerSize = new(100f, 120f, 30f);

    // Strokes in a box one wide and two tall.
    private static readonly Dictionary<char, Vector2[][]> Letters = new()
    {
        ['B'] =
        [
            [new(0, 1), new(0.8f, 1), new(0.8f, 2), new(0, 2), new(0, 0), new(1, 0), new(1, 1), new(0.8f, 1)],
        ],
        ['E'] =
        [
            [new(1, 2), new(0, 2), new(0, 0), new(1, 0)],
            [new(0, 1), new(0.8f, 1)],
        ],
        ['F'] =
        [
            [new(1, 2), new(0, 2), new(0, 0)],
            [new(0, 1), new(0.8f, 1)],
        ],
        ['H'] =
        [
            [new(0, 0), new(0, 2)],
            [new(1, 0), new(1, 2)],
            [new(0, 1), new(1, 1)],
        ],
        ['I'] =
        [
            [new(0.5f, 0), new(0.5f, 2)],
            [new(0.1f, 0), new(0.9f, 0)],
            [new(0.1f, 2), new(0.9f, 2)],
        ],
        ['N'] =
        [
            [new(0, 0), new(0, 2), new(1, 0), new(1, 2)],
        ],
        ['S'] =
        [
            [new(1, 2), new(0, 2), new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
        ],
        ['T'] =
        [
            [new(0.5f, 0), new(0.5f, 2)],
            [new(0, 2), new(1, 2)],
        ],
    };

    /// <summary>
    /// The trigger is moved forward by half its depth, so it covers z 0 to 30 and a car sets it off
    /// on reaching the line, not 15 before it.
    /// </summary>
    public static TriggerChallengeFinish Build()
    {
        SceneObject finish = Gantry("FINISH", Palette.Red, Palette.White, Palette.Trim);
        SceneObject best = Gantry("BEST", Palette.Blue, Palette.Yellow, Palette.Navy);
        return new SceneObject("FinishLine") { Layer = GameLayers.Trigger }
            .With(finish, best)
            .With(
                new BoxCollider
                {
                    IsTrigger = true,
                    Size = TriggerSize,
                    Centre = Vectors.Forward * (TriggerSize.Z / 2f),
                }
            )
            .AddComponent(new TriggerChallengeFinish { finishSign = finish, bestDistanceSign = best });
    }

    /// <summary>A pole on the origin, with its cloth rippling along +x.</summary>
    public static void ChequeredFlag(MeshBuilder mesh, float height)
    {
        // The cloth is five squares by four. Neighbouring cells take their shared corners from the
        // same formula, so the ripple opens no gaps. At x 0 the sine is zero, which keeps that
        // edge on the pole, while the far edge hangs 0.6 of a square lower.
        float square = height / 11f;
        Vector3 Corner(int x, int y) =>
            new(x * square, height - (y + 0.12f * x) * square, MathF.Sin(x * 1.3f) * square * 0.5f);
        mesh.Paint(Palette.Chrome).Cylinder(Vector3.Zero, Vectors.Up * height, square / 7f);
        mesh.Paint(Palette.Gold).Sphere(Vectors.Up * height, square / 3f);
        for (int cell = 0; cell < 20; cell++)
        {
            (int x, int y) = (cell % 5, cell / 5);
            mesh.Paint((x + y) % 2 == 0 ? Palette.White : Palette.Trim)
                .Sheet(Corner(x, y), Corner(x + 1, y), Corner(x + 1, y + 1), Corner(x, y + 1));
        }
    }

    private static SceneObject Gantry(string word, Color color, Color light, Color dark)
    {
        MeshBuilder mesh = new MeshBuilder(word).Mirror(half => Tower(half, color, light));
        mesh.Paint(color)
            .Box(
                new Vector3(0f, BannerBottom + BannerHeight / 2f, 0f),
                new Vector3(14f, BannerHeight + 0.6f, 0.9f),
                0.2f
            );
        Write(mesh.Paint(Palette.White, Finish.Glowing), word);
        for (int column = -13; column < 13; column++)
        {
            // Columns -13 to 12 give centres from -12.5 to 12.5. Those beyond 7 flank the plain
            // middle box, six squares on each side, in three rows that fill the banner's height of
            // 3.
            float x = (column + 0.5f) * Square;
            for (int row = 0; row < 3; row++)
            {
                mesh.Paint((column + row) % 2 == 0 ? light : dark);
                if (MathF.Abs(x) > 7f)
                    mesh.Box(
                        new Vector3(x, BannerBottom + (row + 0.5f) * Square, 0f),
                        new Vector3(Square, Square, 0.4f)
                    );
                // On the road the strip is 24 squares wide and three deep, starting at the line.
                // Its top is only 0.06 above the origin's level.
                if (MathF.Abs(x) < 12f)
                    mesh.Box(new Vector3(x, -0.02f, (row + 0.5f) * Square), new Vector3(Square, 0.16f, Square));
            }
        }

        return mesh.ToObject();
    }

    // It reaches below the road, where the land falls away beside it.
    private static void Tower(MeshBuilder mesh, Color color, Color light)
    {
        const float block = 1.6f;
        // Eleven blocks reach from -8 up to 9.6, exactly the height at which the flag is planted.
        for (int i = -5; i < Height / block; i++)
            mesh.Paint(i % 2 == 0 ? color : light)
                .Box(new Vector3(PostX, (i + 0.5f) * block, 0f), new Vector3(1.3f, block, 1.3f), 0.1f);
        mesh.At(new Vector3(PostX, Height, 0f), new Vector3(0f, 0f, -12f), flag => ChequeredFlag(flag, 6f));
    }

    private static void Write(MeshBuilder mesh, string word)
    {
        const float pitch = 2f;
        const float stroke = 0.44f;
        foreach ((int i, char letter) in word.Index())
        {
            // Centres the word, counting the slant. FINISH starts at -5.7, and its H ends at 5.4
            // plus 0.3 of slant at the top, which is 5.7. The strokes lie on the banner's front
            // face at z -0.45, half sunk in it, towards the oncoming cars.
            float left = (i - word.Length / 2f) * pitch + 0.3f;
            Vector3 Place(Vector2 point) =>
                new(left + point.X * 1.1f + point.Y * 0.15f, BannerBottom + 0.5f + point.Y, -0.45f);
            // Pairs each point with the next, so a line of four points becomes three capsules.
            // Their round ends close the corners. A letter missing from the table throws here.
            foreach ((Vector2 from, Vector2 to) in Letters[letter].SelectMany(line => line.Zip(line.Skip(1))))
                mesh.Capsule(Place(from), Place(to), stroke / 2f, sides: 6);
        }
    }
}
