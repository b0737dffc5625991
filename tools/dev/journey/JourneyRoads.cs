using Brantox.Engine;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>
/// Lays out each road of a journey's runs from the journey's seed, so that another seed drives another road. The
/// game's own source of new roads cannot be trusted to: the offers reseed it from the clock as they are set up.
/// </summary>
public static class JourneyRoads
{
    // Far enough apart that the launches of one seed never take the roads of another.
    private const int LaunchesPerSeed = 1000;

    /// <summary>Call as the game starts; the roads follow once the shell is up.</summary>
    public static void Seed(int journeySeed, int launch)
    {
        var roads = new SeededRandom(journeySeed * LaunchesPerSeed + launch);
        void LayRoad()
        {
            // A recording being watched or raced lays its own road.
            if (TrackBuilder.instance.seed < 0)
                TrackBuilder.instance.seed = roads.Next();
        }

        // After the replay manager's own hook, which the shell puts in place of any other, and which asks for a new
        // road or a recording's. The shell is up before the title loads, and so before any road is laid.
        void OnLoaded(int scene)
        {
            if (!Global.instance.Exists())
                return;
            Scenes.Loaded -= OnLoaded;
            TrackBuilder.GetRNGSeed += LayRoad;
        }

        Scenes.Loaded += OnLoaded;
    }
}
