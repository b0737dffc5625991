/*
 * Keeps only the age of the burst and works out each paper afresh from that and its number, so no
 * paper has state of its own. Enabling or Play sets the age to zero; Update then advances it and
 * marks the mesh dirty, for PopulateMesh to lay the quads out again.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Throws paper from the middle of its rectangle when it is enabled, and lets it flutter down.</summary>
public sealed class ConfettiBurst : Graphic
{
    private const int Count = 110;
    private const float Seconds = 3f;
    private const float FadeSeconds = 0.7f;
    private const float FurthestThrow = 620f;
    private const float Drag = 4f;
    private const float FallSpeed = 170f;
    private const float GoldenAngle = 2.39996f;

    private static readonly Color[] Papers =
    [
        Ink.Yellow,
        Ink.Red,
        Ink.Green,
        Ink.Sky,
        Ink.Violet,
        Ink.White,
        Ink.Orange,
    ];

    private float age;

    public ConfettiBurst() => RaycastTarget = false;

    public void Play() => age = 0f;

    protected override void OnEnable() => Play();

    protected override void Update()
    {
        // The step that passes Seconds still marks the mesh dirty, so the last rebuild finds no
        // opacity and adds no quads.
        if (age >= Seconds)
            return;
        age += Clock.RealDeltaTime;
        SetMeshDirty();
    }

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        float opacity = Maths.Clamp01((Seconds - age) / FadeSeconds);
        for (int i = 0; i < Count && opacity > 0f; i++)
            AddPaper(mesh, i, Papers[i % Papers.Length].WithAlpha(opacity));
    }

    private static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    // Each paper's flight follows from its number, which spares the shared generator that the game draws from.
    private void AddPaper(GraphicMesh mesh, int number, Color color)
    {
        // The fraction spreads the throws between 0 and 1, as number 2 gives 0.51; its root below
        // keeps them from crowding the middle.
        float vigour = number * 0.7549f % 1f;
        float spin = number + age * (4f + number % 5);
        Vector2 thrown = Heading(number * GoldenAngle) * new Vector2(1f, 0.6f) + new Vector2(0f, 0.25f);
        // Drag spends the throw early, 86% of it in half a second, while the fall gathers speed
        // and then nears a steady pace.
        Vector2 centre =
            thrown * (FurthestThrow * MathF.Sqrt(vigour) * (1f - MathF.Exp(-Drag * age)))
            + new Vector2(MathF.Sin(spin / 2f) * 12f, -FallSpeed * age * age / (age + 0.5f) * (0.7f + vigour));
        Vector2 along = Heading(spin / 2f) * 10f;
        // The cosine narrows the paper to a line and turns it over, as if it tumbled.
        Vector2 across = new Vector2(-along.Y, along.X) * 0.6f * MathF.Cos(spin * 1.5f);
        mesh.AddQuad(
            new(centre - along - across, color),
            new(centre - along + across, color),
            new(centre + along + across, color),
            new(centre + along - across, color)
        );
    }
}
