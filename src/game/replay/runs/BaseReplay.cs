using System.Numerics;
using Brantox.Engine;

namespace Brantox.Replay;

/// <summary>A frame clock with the channels and event lists that it drives. All of its time is game time.</summary>
public abstract partial class BaseReplay
{
    public const int framesPerSecond = 10;
    public const float frameInterval = 1f / framesPerSecond;

    // Ten minutes, as for the channels that record all through a run.
    protected const int RunFrames = 6000;

    // Room for ten minutes from the start rather than two: growing the list would allocate in a run's frame.
    public readonly List<float> frameTimestamps = new(RunFrames);
    public readonly List<BaseRecordingStream> recorderObjects = [];

    public FxRecordingSystem fx = null!;
    public PickupRecordingSystem pickups = null!;
    public State state;
    public bool bActive;
    public float timestampAtStart = float.NaN;
    public int frameIter;

    public Action? onBeforePlayFrame;
    public Action? onAfterPlayFrame;
    public Action? onAfterPlaybackComplete;
    public Action? onBeforeRecordFrame;
    public Action? onAfterRecordFrame;

    private const float ClockRoundingSeconds = 0.001f;

    private float timeTillNextFrame;
    private bool bHasPlayedLastFrame;

    public enum State
    {
        NONE,
        PLAYBACK,
        RECORDING,
    }

    public int frameCount => frameTimestamps.Count;

    /// <summary>Seconds since the start.</summary>
    public float Elapsed => Clock.Time - timestampAtStart;

    public void Start(float howManySecondsAheadToStart) =>
        (timestampAtStart, bActive) = (Clock.Time - howManySecondsAheadToStart, true);

    public void Stop() => (bActive, state) = (false, State.NONE);

    /// <summary>Rewinds. What was recorded stays.</summary>
    public virtual void Reset()
    {
        (timestampAtStart, timeTillNextFrame, bActive, frameIter) = (float.NaN, 0f, false, 0);
        fx?.Reset();
        pickups?.Reset();
    }

    public void Update()
    {
        if (!bActive)
            return;

        if (state == State.PLAYBACK)
            PlayFrame();
        else if (state == State.RECORDING && (timeTillNextFrame -= Clock.DeltaTime) < 0f)
            RecordFrame();
    }

    public void RecordFrame()
    {
        if (!bActive)
            return;

        frameTimestamps.Add(Elapsed);
        onBeforeRecordFrame?.Invoke();
        foreach (BaseRecordingStream channel in recorderObjects)
        {
            if (channel.bRecordingActive)
                channel.RecordFrame();
        }

        onAfterRecordFrame?.Invoke();
        timeTillNextFrame = frameInterval;
    }

    /// <summary>One frame at a time, so that no channel misses the start of a span.</summary>
    public void CalculateFrameIter()
    {
        if (NextFrameIsDue)
            frameIter++;
    }

    // Extra frames come closer together than a slow machine's ticks: played one a tick, the run would fall ever further
    // behind its own clock, and its crash would come late. So every frame that is due is played, each in turn.
    public void PlayFrame()
    {
        onBeforePlayFrame?.Invoke();
        bool allFinished;
        do
        {
            CalculateFrameIter();
            allFinished = PlayChannels();
        } while (bActive && NextFrameIsDue);

        fx?.Update(Elapsed);
        bHasPlayedLastFrame &= allFinished;
        onAfterPlayFrame?.Invoke();
        if (!bActive || !allFinished || bHasPlayedLastFrame || onAfterPlaybackComplete is null)
            return;

        onAfterPlaybackComplete();
        bHasPlayedLastFrame = true;
    }

    // The clock is read in single precision, from a start that differs between the run driven and the run watched: a
    // frame stamped at the very moment of a tick may come out a hair later than that tick, and would wait for the next.
    private bool NextFrameIsDue =>
        frameIter + 1 < frameCount && frameTimestamps[frameIter + 1] <= Elapsed + ClockRoundingSeconds;

    private bool PlayChannels()
    {
        bool allFinished = true;
        foreach (BaseRecordingStream channel in recorderObjects)
        {
            channel.PlayFrame();
            allFinished &= channel.bLastFrameSet;
        }

        return allFinished;
    }

    public void AddRecorder(BaseRecordingStream stream)
    {
        stream.SetRecordingController(this);
        recorderObjects.Add(stream);
    }

    public int GetCurrentFrameIter() => frameIter;

    public float TimeSinceLastFrame() => frameCount == 0 ? 0f : Elapsed - frameTimestamps[^1];

    public void AddFxRecordingSystem(Action<int, Vector3, Quaternion> onPlay) => fx = new FxRecordingSystem(onPlay);

    public void AddFxRecordingSystem(Action<int, Vector3, Quaternion, Vector3> onPlay) =>
        fx = new FxRecordingSystem(onPlay);

    public void AddFxItem(int type, Vector3 position, Quaternion rotation, Vector3 velocity = default) =>
        fx.AddFxItem(type, Elapsed, position, rotation, velocity);

    public void AddPickupRecordingSystem(Action<int, float> applyClaimedPickup) =>
        pickups = new PickupRecordingSystem(applyClaimedPickup);

    public void AddPickup(int index) => pickups.AddPickup(index);

    public void AddClaimedPickup(int index, float duration) => pickups.AddClaimedPickup(Elapsed, index, duration);

    public void UpdateClaimedPickups() => UpdateClaimedPickups(Elapsed);

    public void UpdateClaimedPickups(float timestamp) => pickups.UpdateClaimedPickups(timestamp);

    public virtual int GetNextPickup() => pickups.GetNextPickup();
}
