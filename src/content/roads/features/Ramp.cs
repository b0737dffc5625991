/*
 * Puts a wedge in the median and carries the player from it along a fixed flight path. Arc gives
 * the height for each metre flown, counted from Start, and the spline, coins, hoops and score
 * trigger are placed by that same count. AddFlight makes the spline and the trigger that uses it.
 * A CorkScrew score adds the roll, the hoops and another colour. Changing Arc moves the path,
 * coins and hoops together, but the score trigger's height is set separately.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;
using static Brantox.Flow.ScoreMessageManager;

namespace Brantox.Content.Roads;

/// <summary>A ramp in the paved median, out of the traffic's way, and the flight that it sends the player on.</summary>
public sealed class Ramp(float foot, ScoreMessageType score = ScoreMessageType.Jump) : Feature
{
    private const float HalfWidth = 3.8f;
    private const float Run = 12f;
    private const float LipHeight = 2.3f;
    private const int Bands = 6;

    // The flight takes over just before the wheels reach the slope.
    private const float RunUp = 4f;
    private const float FlightLength = 100f;
    /// <summary>
    /// Also a key of Arc, so it has to stay between the neighbouring keys at 32 and 64.
    /// </summary>
    private const float Apex = 48f;
    private const float SlowestTakeOff = 18f;

    // Height over the metres flown. It ends level and a little high, so that the car settles on its springs.
    private static readonly Curve Arc = Curve.Smooth(
        (0f, 0f),
        (RunUp, 0.25f),
        (RunUp + Run, LipHeight + 0.3f),
        (32f, 5.8f),
        (Apex, 7f),
        (64f, 5.6f),
        (80f, 2.5f),
        (93f, 0.5f),
        (FlightLength, 0.2f)
    );

    private float Start => foot - RunUp;

    private bool Corkscrew => score == ScoreMessageType.CorkScrew;

    public override void Build(SectionSite site)
    {
        site.Announce(Notice.Ramp, foot);
        site.Model(site.Structures, foot, 0f, Wedge);
        site.Model(
            site.Solid,
            foot,
            0f,
            mesh => mesh.PrismX([new(0f, 0f), new(Run, LipHeight), new(Run, 0f)], -HalfWidth, HalfWidth)
        );
        // Gives three chevrons, 36, 26 and 16 m before the foot; the strict comparison shuts out
        // one at 6 m.
        for (float s = foot - 36f; s < foot - 6f; s += 10f)
            site.Model(site.Markings, s, 0f, Chevron);

        AddFlight(site);
        // The box spans 5 to 10 m up, around the path's 7 m at this point, which keeps it out of
        // reach of a car on the ground.
        site.Trigger(
            new ScoreTrigger { scoreType = score },
            GameLayers.Trigger,
            new(10f, 5f, 2f),
            Start + Apex,
            0f,
            7.5f
        );
        foreach (float flown in (float[])[30f, Apex, 66f])
        {
            // Coins hang 0.4 m under the path, so the middle one is at 7 - 0.4 = 6.6 m.
            site.Offer(Pickup.PickupType.Coin, Start + flown, 0f, Arc.Evaluate(flown) - 0.4f);
            if (Corkscrew)
                site.Model(site.Structures, Start + flown, 0f, mesh => Hoop(mesh, Arc.Evaluate(flown)));
        }
    }

    private void AddFlight(SectionSite site)
    {
        const float Stride = 2f;
        // 100 / 2 + 1 = 51 points, where the extra one puts the last point at 100 m itself.
        IEnumerable<float> stops = Enumerable.Range(0, (int)(FlightLength / Stride) + 1).Select(i => i * Stride);
        var path = new Spline { Path = new Polyline(stops.Select(PointAt)) };
        // The points already hold their place along the course, so the object hangs from the root;
        // placing it at the foot would shift them a second time.
        site.Root.With(new SceneObject("Flight").With(path));

        // Time slows from 1 to 0.6 between 0.4 and 0.55 on the curve, holds until 0.75 and is back
        // to 1 at 0.92, before the flight ends.
        var jump = new TriggerJumpSpline
        {
            jumpSpline = path,
            progressCurve = Curve.Linear(0f, 0.35f, 1f, 1f),
            timescaleCurve = Curve.Lines((0.4f, 1f), (0.55f, 0.6f), (0.75f, 0.6f), (0.92f, 1f)),
            minMagnitude = SlowestTakeOff,
            xAlign = true,
        };
        site.Trigger(jump, GameLayers.Trigger, new(2f * HalfWidth, 4f, 4f), foot, 0f, 1f);

        SplinePoint PointAt(float flown)
        {
            // The roll begins at 20 m, past the lip at 16, and completes its full turn by 78, so
            // the car is upright again well before the path ends at 100.
            float roll = Corkscrew ? 360f * Ease.Between(20f, 78f, flown) : 0f;
            // The right-hand factor applies first, so the car rolls about the road's own forward
            // axis. Swapped, the roll would be about a fixed axis and go wrong wherever the road
            // has turned.
            Quaternion frame = site.Course.Facing(Start + flown) * Rotations.Euler(0f, 0f, roll);
            return new SplinePoint(site.Course.Point(Start + flown, 0f, Arc.Evaluate(flown)), frame * Vectors.Up);
        }
    }

    private void Wedge(MeshBuilder mesh)
    {
        // This body starts 0.3 m in and peaks 0.05 m below the lip, so that its slope does not
        // coincide with the striped deck.
        mesh.Paint(Palette.Slate)
            .PrismX([new(0.3f, 0f), new(Run, LipHeight - 0.05f), new(Run, 0f)], -HalfWidth, HalfWidth);
        Vector3[][] deck =
        [
            .. Enumerable.Range(0, Bands + 1).Select(i => (Vector3[])[Deck(-HalfWidth, i), Deck(HalfWidth, i)]),
        ];
        Color bright = Corkscrew ? Palette.Violet : Palette.Orange;
        mesh.Surface(deck, (i, _) => new Coat(i % 2 == 0 ? bright : Palette.Yellow, Finish.Reflective));
        mesh.Mirror(edge =>
            edge.Paint(Palette.White, Finish.Reflective)
                .Beam(Deck(HalfWidth, 0), Deck(HalfWidth, Bands), 0.35f, 0.35f)
                .Beam(
                    Deck(HalfWidth + 0.3f, Bands) with
                    {
                        Y = 0f,
                    },
                    Deck(HalfWidth + 0.3f, Bands) with
                    {
                        Y = 6f,
                    },
                    0.16f,
                    0.16f
                )
                .Paint(bright, Finish.Reflective)
                .Sheet(
                    new(HalfWidth + 0.3f, 6f, Run),
                    new(HalfWidth + 2.4f, 5.3f, Run),
                    new(HalfWidth + 0.3f, 4.6f, Run)
                )
        );

        // Band 3 of 6 lies 1.15 m up and 6 m along. Bands + 1 rows of these points enclose the six
        // stripes.
        static Vector3 Deck(float x, int band) => new(x, LipHeight * band / Bands, Run * band / Bands);
    }

    private static void Chevron(MeshBuilder mesh) =>
        mesh.Paint(Palette.Yellow, Finish.Reflective)
            .Mirror(half =>
                half.Face(new(0f, 0.02f, 2.5f), new(0f, 0.02f, 5f), new(1.6f, 0.02f, 2.5f), new(1.6f, 0.02f, 0f))
            );

    private static void Hoop(MeshBuilder mesh, float height)
    {
        // The ring is centred on the flight path, so the car passes through its middle; at the 7 m
        // apex its lowest point is 2.8 m up.
        Vector3[] ring = [.. Outline.Arc(new(0f, height), 4.2f, 0f, 360f, 14).AtZ(0f)];
        mesh.Paint(Palette.Pink, Finish.Glowing).Tube(ring, 0.25f, sides: 4);
    }
}
