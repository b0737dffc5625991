/*
 * Makes the cockpit: Roofed builds the cabin, has Seats sink and furnish the well, then lines the
 * deck beneath and adds the glints. An open car calls Seats and Windscreen itself. Roofed must set
 * the cabin before it calls Seats, which chooses the well's coat by it.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

public sealed partial class Coachwork
{
    /// <summary>
    /// Height at which the roof begins; Stripe reads it to keep roof paint above the windows.
    /// </summary>
    private float eaves;

    /// <summary>Puts a roof over the seats.</summary>
    public Coachwork Roofed(Cabin shape, Coat? upholstery = null)
    {
        (cabin, eaves, closedCabin) = (shape.Build(), shape.Eaves.Y, shape.Sunroof is null);
        Cabin.Level foot = shape.Foot;
        Vector2[] inside = Oblong(0f, (foot.Rear + foot.Front) / 2f, foot.HalfWidth * 2f, foot.Front - foot.Rear, 0.1f)
            .Inset(0.02f);
        // Stays 0.08 inside the cabin's foot and never over 0.68: a foot of 0.85 gives 0.68, one
        // of 0.7 gives 0.62.
        Seats(MathF.Min(0.68f, foot.HalfWidth - 0.08f), upholstery ?? Leather);
        body.Sink(Region.Above(inside), Lining, place => place - Vector3.UnitY * 0.02f);
        return Fit(shape.Glaze);
    }

    /// <summary>Sinks the cockpit and furnishes it: with one seat when the driver sits in the middle, else with two.</summary>
    public Coachwork Seats(float halfWidth, Coat upholstery)
    {
        void Seat(MeshBuilder m) =>
            m.Paint(upholstery)
                .Box(new(-seat.X, seat.Y + 0.2f, seat.Z - 0.27f), new(0.52f, 0.66f, 0.15f), new(-8f, 0f, 0f), 0.06f);

        Well(
            Oblong(0f, seat.Z + 0.08f, halfWidth * 2f, 0.96f, 0.12f),
            seat.Y - 0.1f,
            cabin is null ? Plastic : Lining.Shaded(0.8f)
        );
        return seat.X == 0f ? Fit(Seat) : Pair(Seat);
    }

    /// <summary>The framed screen of an open car, leaning back from its foot.</summary>
    public Coachwork Windscreen(Vector3 foot, float height, float lean, Coat frame)
    {
        // Across runs from -1 to 1 and up from 0 at the foot to 1 at the top; the rim starts at
        // -0.1, below the foot.
        Vector3 At(float across, float up) => new(foot.X * across, foot.Y + height * up, foot.Z - lean * up);
        Vector3[] rim = [At(-1f, -0.1f), At(-0.95f, 0.8f), At(-0.8f, 1f), At(0.8f, 1f), At(0.95f, 0.8f), At(1f, -0.1f)];
        return Fit(m =>
            m.Paint(frame)
                .Smooth(80f)
                .Tube(rim, 0.03f, 5)
                .Paint(Pane)
                .Face(rim)
                .Paint(Glint)
                .Face(At(0.75f, 0.15f), At(0.55f, 0.85f), At(0.42f, 0.85f), At(0.62f, 0.15f))
        );
    }
}
