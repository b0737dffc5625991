/*
 * Carries the facts of a run and, for a versus opponent, the terms of the race, which FinishMarker
 * and BrantoxReplayManager read.
 */
using Brantox.Vehicles;

namespace Brantox.Replay;

/// <summary>One recorded run.</summary>
public sealed partial class BrantoxReplay
{
    public int costumeID;
    /// <summary>
    /// Tells a stored opponent from the ghost of the player's own run: FinishMarker races only a
    /// replay that has this set and at least one milestone.
    /// </summary>
    public bool challengingReplay;
    public float absoluteTimeStamp;
    public float introEndedTimeStamp;

    /// <summary>One traffic spawn.</summary>
    public struct VehicleTrafficSpawnInfo
    {
        public byte listIndex;
        public byte activeSectionIndex;
        public byte lane;
        public byte laneIndex;
        public float currentlaneOffset;
        public bool usedSpawner;
        public uint spawnCounter;
        public double splinePosition;
    }

    public Vehicle? ghostVehicle;
    public float distance;
    public ChallengeMode challengeMode;
    public List<int> distanceMilestones = [];

    public enum ChallengeMode
    {
        None,
        Ghost,
        Points,
        Distance,
    }

    public void AddScorePointInfo(byte points) { }

    public void InsertCrashMilestone() { }

    public void ChallengeNext() { }

    public void ViewNext(BrantoxReplay? ghost) { }
}
