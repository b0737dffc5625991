/*
 * Ends the choice of road in a mountain with two tunnels, where the one taken decides which
 * section follows. Shape and Build both pass through the same Tunnel, so the hill and the tunnels
 * in it agree. Build marks the section as a junction that pauses the builder, then AddBranch gives
 * each side a path, a trigger, a marker and a pick-up.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>
/// Parts the road into two tunnels, each of which leads on to its own section. The road beyond is not built until the
/// player has chosen, and the mountain hides that.
/// </summary>
public sealed class Fork(string left, string right) : Feature
{
    private const float Mouth = 78f;
    private const float Exit = 162f;
    /// <summary>
    /// Each trigger is centred half this width out, so the two meet at the centre line and together
    /// cover 120 m to either side.
    /// </summary>
    private const float BranchWidth = 120f;

    private readonly Tunnel mountain = new(Mouth, Exit) { HillHeight = 24f };

    public override float Shape(Course course, float s, float x, float height) => mountain.Shape(course, s, x, height);

    public override void Build(SectionSite site)
    {
        site.Section.isJunction = site.Section.pauseBuilderOnSpawn = true;
        site.Announce(Notice.Fork, Mouth);
        mountain.Build(site);
        AddBranch(site, -1, left);
        AddBranch(site, 1, right);
        site.Model(site.Structures, Mouth - 1.2f, 0f, Board);
    }

    private static void AddBranch(SectionSite site, int side, string leadsTo)
    {
        // In a race, the opponent's choice is shown over the tunnel that they took.
        SceneObject taken = new MeshBuilder("Taken")
            .Paint(Palette.Green, Finish.Glowing)
            .Prism([new(0f, 0f), new(-2.5f, 3f), new(2.5f, 3f)], 0f, 0.4f)
            .ToObject();
        // Stays hidden until the branch trigger enables it through itemsToEnableOnTrigger.
        taken.SetActive(false);
        site.Place(taken, Mouth - 5f, side * site.Course.Lane(Mouth), 11f);

        // Both branches look up the same EndNode under the root, so it has to be there before this
        // feature is built.
        var branch = new TrackJunctionTrigger
        {
            mainSpline = site.Path(side < 0 ? "Branch_Left" : "Branch_Right", s => side * site.Course.Lane(s)),
            endNode = site.Root.Require<Transform>("EndNode"),
            connectingSectionName = leadsTo,
            reconstructTrackOnTrigger = true,
            itemsToEnableOnTrigger = [taken],
        };

        // Inside the rock, where no car can touch both.
        site.Trigger(branch, GameLayers.Trigger, new(BranchWidth, 100f, 24f), Mouth + 18f, side * BranchWidth / 2f);
        // At 120 m the pick-up lies past the trigger, which covers 84 to 108, and before the
        // tunnel's exit at 162.
        site.Offer(
            side < 0 ? Pickup.PickupType.Random : Pickup.PickupType.MediumRepair,
            120f,
            side * site.Course.Lane(120f)
        );
    }

    /// <summary>
    /// The two arrows span x from 0.4 to 4.7, inside the board's half width of 5, and Mirror makes
    /// the pair that points left. Their depth of 0 to 0.1 puts them just in front of the board's
    /// face.
    /// </summary>
    private static void Board(MeshBuilder mesh) =>
        mesh.Paint(Palette.Navy)
            .Box(new Vector3(0f, 3.4f, 0.6f), new Vector3(10f, 4.4f, 1f))
            .Paint(Palette.Yellow, Finish.Glowing)
            .Mirror(half =>
                half.Repeat(
                    2,
                    new(2.1f, 0f, 0f),
                    arrow =>
                        arrow.Prism(
                            [
                                new(0.4f, 5f),
                                new(1.4f, 5f),
                                new(2.6f, 3.4f),
                                new(1.4f, 1.8f),
                                new(0.4f, 1.8f),
                                new(1.6f, 3.4f),
                            ],
                            0f,
                            0.1f
                        )
                )
            );
}
