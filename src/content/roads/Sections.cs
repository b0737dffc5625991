/*
 * Holds the catalogue of road sections as data: each plan gives a name, biome, length and the
 * features placed along it, with optional shape and traffic settings. RoadContent.Register walks
 * All and registers a builder for every plan under its name, so nothing is built here. Names act
 * as keys: they must be unique, and the Fork features refer to other sections by them. Bends, Jump
 * and Passing produce the plans that follow a shared pattern, and the list splices their results
 * in.
 */
using static Brantox.Content.Roads.Biome;
using static Brantox.Flow.ScoreMessageManager.ScoreMessageType;
using static Brantox.Vehicles.Pickup;

namespace Brantox.Content.Roads;

/// <summary>Every road section. The rules in MainRules.txt say which may follow which.</summary>
public static class Sections
{
    /// <summary>
    /// Used for the meadow and farm bends; the canyon adds 4 to make 32, while the narrow bends
    /// pass their own 22.
    /// </summary>
    private const float BendDegrees = 28f;
    private const float SweepDegrees = 42f;

    /// <summary>
    /// Filled once, when the class is first used. Sections that change the road's seam come in
    /// pairs: Narrow_Enter leaves on Seam.Narrow and Narrow_Exit starts from it, and Dirt_Enter and
    /// Dirt_Exit do the same with Seam.Track. The plans meant to go between them are passed through
    /// On with that seam. Renaming a section also means updating any Fork that names it, such as
    /// "Dirt_Enter" in Fork_Mountain.
    /// </summary>
    public static IReadOnlyList<SectionPlan> All { get; } =
    [
        new("Start", Meadow, 252f, new Tunnel(0f, 42f) { Blind = true }) { LeadIn = 48f, SpawnsTraffic = false },
        new("Crossover", Meadow, 228f, new CarWash(114f), new Coins(84f, 0f, 0f, 5))
        {
            Spread = 9f,
            PavedMedian = true,
            SpawnsTraffic = false,
            ReversesTraffic = true,
        },
        new("Fork_Mountain", Forest, 240f, new Fork("Dirt_Enter", "Lake_Shore"))
        {
            Spread = 10f,
            Rise = 4f,
            Copies = 1,
        },
        new("Fork_Ridge", Meadow, 240f, new Fork("Narrow_Enter", "Town_Street"))
        {
            Spread = 10f,
            Rise = 4f,
            Copies = 1,
        },
        //
        new("Meadow_Welcome", Meadow, 168f, new Coins(30f, 6f, 0f), new Coins(100f, 0f, -6f))
        {
            SpawnsTraffic = false,
            ReversesTraffic = true,
            Copies = 1,
        },
        new("Meadow_Straight", Meadow, 180f, new Checkpoint(90f), new PowerUp(130f, 6f)),
        new("Meadow_Hill", Meadow, 192f, new Coins(70f, -6f, -6f), new PowerUp(150f, 0f)) { Rise = 6f },
        new("Meadow_Chicane", Meadow, 216f, new Coins(80f, 6f, -6f, 5)) { Weave = 12f },
        Jump("Meadow_Ramp", Meadow, new Ramp(66f), new PowerUp(114f, -11f)),
        .. Bends("Meadow_Bend", Meadow, 180f, BendDegrees, copies: 3),
        //
        new("Farm_Straight", Farm, 168f, new Coins(40f, 0f, 6f), new PowerUp(130f, -6f)),
        new("Farm_Rollers", Farm, 216f, new Coins(40f, 0f, 0f, 3), new Coins(148f, 0f, 0f, 3))
        {
            Rise = 2.4f,
            Humps = 2,
        },
        new("Farm_Crossing", Farm, 180f, new Railway(114f), new PowerUp(114f, -2f)),
        .. Bends("Farm_Bend", Farm, 180f, BendDegrees, copies: 3),
        //
        new("Forest_Straight", Forest, 180f, new Checkpoint(60f), new PowerUp(120f, 0f)) { Rise = 3f },
        new("Forest_Tunnel", Forest, 216f, new Tunnel(66f, 156f), new Coins(84f, -6f, 0f, 5)),
        .. Bends("Forest_Sweep", Forest, 216f, SweepDegrees, copies: 3),
        //
        new("Narrow_Enter", Forest, 180f, new Coins(110f, 0f, 0f)) { Exit = Seam.Narrow },
        new("Narrow_Exit", Forest, 180f, new ScoreLine(Pass, 40f), new PowerUp(120f, 0f)) { Entry = Seam.Narrow },
        .. Bends("Narrow_Bend", Forest, 180f, 22f).Select(bend => Passing(bend.On(Seam.Narrow))),
        //
        new("Town_Street", Town, 168f, new PoliceLayBy(40f), new Coins(70f, 6f, 6f), new PowerUp(120f, -6f))
        {
            Copies = 4,
        },
        new("Town_Crossroads", Town, 204f, new Crossroads(108f), new PowerUp(160f, 0f, PickupType.SmallRepair)),
        //
        new("Lake_Shore", Lakeside, 204f, new Lake(1), new Coins(74f, 6f, 10.5f, 5), new PowerUp(160f, -6f)),
        new("Lake_Bridge", Lakeside, 192f, new Bridge(54f, 144f), new Coins(78f, 0f, 0f)),
        Jump("Lake_Jump", Lakeside, new Ramp(66f, RiskTaker), new Bridge(78f, 138f)),
        Jump("Lake_Corkscrew", Lakeside, new Ramp(66f, CorkScrew), new Lake(-1)),
        //
        new("Dirt_Enter", Canyon, 180f, new Coins(100f, -6f, 0f)) { Exit = Seam.Track },
        new("Dirt_Exit", Canyon, 180f, new PowerUp(90f, 6f)) { Entry = Seam.Track },
        new SectionPlan("Canyon_Straight", Canyon, 168f, new Checkpoint(84f)) { Rise = 3f }.On(Seam.Track),
        new SectionPlan(
            "Canyon_Cave",
            Canyon,
            216f,
            new Tunnel(60f, 162f) { Cave = true, HillHeight = 17f },
            new ScoreLine(Spelunker, 150f),
            new PowerUp(110f, 0f)
        )
        {
            // The initializer runs before On, so On receives the finished plan. These canyon
            // entries spell out SectionPlan because a bare new(...) has no type of its own on
            // which to call On.
            Weave = -7f,
        }.On(Seam.Track),
        Jump("Canyon_Ramp", Canyon, new Ramp(66f)).On(Seam.Track),
        .. Bends("Canyon_Bend", Canyon, 192f, BendDegrees + 4f).Select(bend => bend.On(Seam.Track)),
    ];

    /// <summary>A left and a right bend, each railed on its outside and with coins on its inside.</summary>
    private static IEnumerable<SectionPlan> Bends(
        string name,
        Biome biome,
        float length,
        float degrees,
        int copies = 2
    ) =>
        from side in (int[])[-1, 1]
        select new SectionPlan(
            name + (side < 0 ? "Left" : "Right"),
            biome,
            length,
            new Rails(-side, 12f, length - 12f),
            new Coins(length / 2f - 21f, 0f, side * 6f)
        )
        {
            // Side is -1 for left and 1 for right, and it sets the sign of everything here. For
            // Meadow_BendLeft, 180 long at 28 degrees, Turn is -28, the rails take side 1 from 12
            // to 168, and the coins start at 69 with offset -6.
            Turn = side * degrees,
            Copies = copies,
        };

    /// <summary>
    /// Length is fixed at 228, so the positions callers give their ramps, bridges and pick-ups must
    /// fit within it. A different length for one jump would need a new parameter.
    /// </summary>
    private static SectionPlan Jump(string name, Biome biome, params Feature[] features) =>
        new(name, biome, 228f, features) { Spread = 5f, PavedMedian = true };

    /// <summary>
    /// Returns a copy with one more feature and leaves the given plan as it was. The Pass line goes
    /// 30 before the end, at 150 on the 180-long narrow bends, so a plan must be longer than 30.
    /// </summary>
    private static SectionPlan Passing(SectionPlan plan) =>
        plan with
        {
            Features = [.. plan.Features, new ScoreLine(Pass, plan.Length - 30f)],
        };
}
