namespace Brantox.Replay;

/// <summary>One recorded run.</summary>
public sealed partial class BrantoxReplay
{
    public int costumeID;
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
}
