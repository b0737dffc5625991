namespace Brantox.Replay;

/// <summary>
/// A channel of a replay: it knows in which of the replay's frames it recorded, and during playback which two of its
/// own lie around the replay's time.
/// </summary>
public abstract class BaseRecordingStream
{
    private const int None = -1;

    /// <summary>The closed spans, as pairs of replay frame indexes: a start and an exclusive end.</summary>
    public readonly List<int> startStopFrames = [];

    public BaseReplay controller = null!;
    public bool bReturnPhysics = true;
    public bool bIgnoreResults;
    public bool bPlaybackAllowed = true;
    public bool bFirstFrameSet;
    public bool bLastFrameSet;
    public FrameInterpolationState lastFrameInterpolationState;

    public Action? OnStartedPlayback;

    /// <summary>Raised at the end of the last span only.</summary>
    public Action? OnFinishedPlayback;

    public Action? OnStarted;

    /// <summary>Raised at the end of every span.</summary>
    public Action? OnFinished;

    // The span being recorded, or the one that playback is in.
    private int firstTimeStampIdx = None;
    private int lastTimeStampIdx = None;

    public enum FrameInterpolationState
    {
        BEFORE_PLAYBACK,
        DURING_PLAYBACK,
        AFTER_PLAYBACK,
    }

    public bool bRecordingActive { get; private set; }

    public void SetRecordingController(BaseReplay controller) => this.controller = controller;

    public void StartRecording() => bRecordingActive = true;

    public void EndRecording()
    {
        PushAnyPendingFrameIndexes();
        bRecordingActive = false;
    }

    public void PushAnyPendingFrameIndexes()
    {
        if (firstTimeStampIdx == None || lastTimeStampIdx == None)
            return;

        startStopFrames.AddRange(firstTimeStampIdx, lastTimeStampIdx);
        firstTimeStampIdx = lastTimeStampIdx = None;
    }

    public virtual void RecordFrame()
    {
        if (firstTimeStampIdx == None)
            firstTimeStampIdx = controller.frameCount - 1;
        lastTimeStampIdx = controller.frameCount;
    }

    public void PlayFrame()
    {
        if (!bPlaybackAllowed || startStopFrames.Count == 0)
        {
            bFirstFrameSet = bLastFrameSet = true;
            return;
        }

        int frame = controller.frameIter;
        int framesPassed = FindSpan(frame);
        bFirstFrameSet = frame >= startStopFrames[0];
        bLastFrameSet = frame >= startStopFrames[^1] - 1;
        if (firstTimeStampIdx == None)
            return;

        if (frame < firstTimeStampIdx)
            lastFrameInterpolationState = FrameInterpolationState.BEFORE_PLAYBACK;
        else if (frame < lastTimeStampIdx - 1)
            PlayWithinSpan(frame, frame - firstTimeStampIdx + framesPassed);
        else
            LeaveSpan();
    }

    public float[] GetLocalTimestamps() =>
        [.. startStopFrames.Chunk(2).SelectMany(span => controller.frameTimestamps[span[0]..span[1]])];

    public void WriteTimeStamps(BinaryWriter writer, out int frameCount, out float[] timestamps)
    {
        ReplayFunctions.WriteUInt16List(startStopFrames, writer);
        timestamps = GetLocalTimestamps();
        frameCount = timestamps.Length;
    }

    public void ReadTimeStamps(BinaryReader reader, out int frameCount, out float[] timestamps)
    {
        ReplayFunctions.ReadUInt16List(startStopFrames, reader);
        timestamps = GetLocalTimestamps();
        frameCount = timestamps.Length;
    }

    public virtual void StartedPlayback() => OnStartedPlayback?.Invoke();

    public virtual void FinishedPlayback() => OnFinishedPlayback?.Invoke();

    public virtual void ReturnPhysics() { }

    public abstract void Read(BinaryReader reader);

    public abstract void Write(BinaryWriter writer);

    /// <summary>Applies the channel's own frame at this index, blended towards the next.</summary>
    protected abstract void PlayPair(int index, float interpolation, float frametime);

    /// <summary>Answers how many frames the earlier spans hold. Before the first and after the last, the span stays.</summary>
    private int FindSpan(int frame)
    {
        int framesPassed = 0;
        for (int i = 0; i < startStopFrames.Count - 1; i++)
        {
            (int from, int to) = (startStopFrames[i], startStopFrames[i + 1]);
            bool isGap = i % 2 == 1;
            if (from <= frame && frame < to)
            {
                (firstTimeStampIdx, lastTimeStampIdx) = isGap ? (None, None) : (from, to);
                break;
            }

            framesPassed += isGap ? 0 : to - from;
        }

        return framesPassed;
    }

    private void PlayWithinSpan(int frame, int ownIndex)
    {
        if (lastFrameInterpolationState != FrameInterpolationState.DURING_PLAYBACK)
        {
            OnStarted?.Invoke();
            StartedPlayback();
            lastFrameInterpolationState = FrameInterpolationState.DURING_PLAYBACK;
        }

        float start = controller.frameTimestamps[frame];
        float frametime = controller.frameTimestamps[frame + 1] - start;
        if (frametime > float.Epsilon && !bIgnoreResults)
            PlayPair(ownIndex, (controller.Elapsed - start) / frametime, frametime);
    }

    private void LeaveSpan()
    {
        if (lastFrameInterpolationState == FrameInterpolationState.AFTER_PLAYBACK)
            return;

        OnFinished?.Invoke();
        if (bLastFrameSet)
            FinishedPlayback();
        lastFrameInterpolationState = FrameInterpolationState.AFTER_PLAYBACK;
    }

    /// <summary>What a channel keeps of one moment.</summary>
    public abstract class Frame;
}
