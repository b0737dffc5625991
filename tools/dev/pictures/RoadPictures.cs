/*
 * Lays a road section with two more beyond it and joins four camera views into one picture. The
 * public methods vary either the section or the time of day, and both go through Photograph, which
 * builds a stage, runs a frame, sets the time, takes the views and destroys the stage. Lay places
 * each piece at the end node of the one before, so the order of laying matters.
 */
using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>Photographs the road sections, each with more road beyond it, as the chase camera sees them.</summary>
public static class RoadPictures
{
    private const int Width = 800;
    private const int Height = 450;

    /// <summary>Three views along each section, and one from above.</summary>
    public static void PhotographSections(Studio studio)
    {
        var time = studio.Night ? TimeOfDayController.TimeState.Night : TimeOfDayController.TimeState.Midday;
        foreach (SectionPlan plan in Sections.All)
            studio.Save(plan.Name, () => Photograph(studio, plan, time));
    }

    public static void PhotographTimes(Studio studio)
    {
        // First throws if no section has this name, so renaming the section means changing it here
        // too.
        SectionPlan plan = Sections.All.First(each => each.Name == "Lake_Shore");
        foreach (TimeOfDayController.TimeState time in Enum.GetValues<TimeOfDayController.TimeState>())
            studio.Save(time.ToString(), () => Photograph(studio, plan, time));
    }

    private static Texture Photograph(Studio studio, SectionPlan plan, TimeOfDayController.TimeState time)
    {
        var camera = new Camera { FieldOfView = 65f, FarClip = WorldRig.SightDistance + 20f };
        SceneObject stage = new SceneObject("Stage")
            .With(new SceneAtmosphere())
            .With(WorldRig.TimeOfDay(), new SceneObject("Camera").With(camera));
        Scenes.Add(stage);
        TrackSection section = Lay(plan, stage.Transform, stage.Transform);
        // The road beyond must join the section's exit and keep that same profile at its own end,
        // as it is laid twice in a row. Last throws if no plan fits.
        SectionPlan sequel = Sections.All.Last(each =>
            each.Entry == plan.Exit && each.Exit == plan.Exit && each.Turn < 0f
        );
        // The inner call runs first and its end node carries the outer one.
        Lay(sequel, Lay(sequel, section.endNode, stage.Transform).endNode, stage.Transform);
        // The frame comes before the time is set, so that the stage has run once when the
        // controller's instance is used.
        studio.Host.RunFrame();
        TimeOfDayController.instance.SetTimeState((int)time);

        var sheet = new Texture(2 * Width, 2 * Height);
        // Views 0 to 2 stand at 0, 0.25 and 0.5 along the section, and view 3 looks from 45 m
        // above. Each fills a quarter of the sheet: view 1 is written at (800, 450) and view 2 at
        // (0, 0).
        for (int view = 0; view < 4; view++)
        {
            bool aerial = view == 3;
            SplineSample road = section.leftTrafficSpline!.Evaluate(aerial ? 0.15 : view * 0.25);
            Vector3 offset = aerial ? Vectors.Up * 45f - road.Right * 20f : Vectors.Up * 3.6f + road.Right * 3f;
            camera.Transform.Position = road.Position + offset;
            camera.Transform.LookAt(road.Position + road.Direction * (aerial ? 70f : 25f) + road.Right * 3f);
            sheet.Write(view % 2 * Width, (1 - view / 2) * Height, camera.TakePicture(Width, Height));
        }

        // The name carries the triangle count of the photographed section alone, without the road
        // laid beyond it. It is read before the stage is destroyed.
        sheet.Name = $"{TrianglesOf(section)} triangles";
        stage.DestroyNow();
        return sheet;
    }

    private static TrackSection Lay(SectionPlan plan, Transform node, Transform stage)
    {
        TrackSection template = Assets.Require<TrackSection>("Sections/" + plan.Name);
        TrackSection section = Template.Instantiate(template, node.Position, node.Rotation, stage);
        section.SetLODState(false);
        return section;
    }

    private static int TrianglesOf(TrackSection section) =>
        section
            .GetComponentsInChildren<MeshRenderer>()
            .Where(each => each.Enabled)
            .Sum(each => each.Mesh!.TriangleCount);
}
